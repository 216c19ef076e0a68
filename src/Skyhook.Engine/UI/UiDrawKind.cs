namespace Skyhook.Engine;

public enum UiDrawKind
{
    Image,
    Text,

    /// <summary>The outline of a (rounded) rectangle, <see cref="UiDrawCommand.LineWidth"/> thick: the focus highlight.</summary>
    Ring,
}
