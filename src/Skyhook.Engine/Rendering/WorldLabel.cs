namespace Skyhook.Engine;

/// <summary>
/// A text that floats in the world at its object's position, facing the camera (what a bonus ring pays, "+844").
/// A number that changes during play is set with <see cref="SetNumber"/>, which makes no string.
/// </summary>
public sealed class WorldLabel : Component, IRegistered
{
    private readonly ShownCharacters _shown = new();

    public string Text
    {
        get => _shown.Value;
        set => _shown.Value = value;
    }

    /// <summary>What is drawn, without making a string.</summary>
    public ReadOnlyMemory<char> Characters => _shown.Characters;

    /// <summary>Height of the text in the object's own units: the object's scale enlarges it.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public bool Enabled { get; set; } = true;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>Shows a whole number between a prefix and a suffix ("+844"), without allocating once warm.</summary>
    public void SetNumber(long number, string prefix = "", string suffix = "") => _shown.SetNumber(number, prefix, suffix);

    protected internal override void OnAttached() => RenderRegistry.Labels.Add(this);

    protected internal override void OnDetached() => RenderRegistry.Labels.Remove(this);
}
