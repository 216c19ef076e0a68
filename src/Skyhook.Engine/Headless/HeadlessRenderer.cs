namespace Skyhook.Engine;

/// <summary>
/// Draws nothing; counts the frames it was asked to draw. With <see cref="CollectsScene"/> on it also collects
/// each frame's scene as a window's renderer would, for tests and benchmarks that look at what is drawn.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    public int FramesRendered { get; private set; }

    public bool CollectsScene { get; set; }

    /// <summary>The scene of the last frame, while <see cref="CollectsScene"/> is on.</summary>
    public RenderList Scene { get; } = new();

    public void Render()
    {
        FramesRendered++;
        if (CollectsScene)
            RenderCollector.Collect(Scene);
    }
}
