namespace Skyhook.Engine;

/// <summary>
/// The canvases of one frame as flat draw commands in back-to-front order (canvas sort order, then the
/// hierarchy). Rectangles are in screen pixels with the origin at the bottom-left corner. Reused every frame.
/// </summary>
public sealed class UiDrawList
{
    public List<UiDrawCommand> Commands { get; } = new(512);

    public void Clear() => Commands.Clear();
}
