namespace Skyhook.Engine;

/// <summary>Draws nothing; counts the frames it was asked to draw.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public int FramesRendered { get; private set; }

    public void Render() => FramesRendered++;
}
