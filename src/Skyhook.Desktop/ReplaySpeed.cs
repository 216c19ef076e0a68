namespace Skyhook.Desktop;

/// <summary>The speeds a replay plays at in the window, from a quarter to eight times the recorded pace.</summary>
internal sealed class ReplaySpeed
{
    private static readonly float[] Steps = [0.25f, 0.5f, 1f, 2f, 4f, 8f];
    private int _index = Array.IndexOf(Steps, 1f);

    public float Factor => Steps[_index];

    public void Faster() => _index = Math.Min(_index + 1, Steps.Length - 1);

    public void Slower() => _index = Math.Max(_index - 1, 0);

    public override string ToString() => Factor.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "x";
}
