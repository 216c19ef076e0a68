using Skyhook.Engine;

namespace Sources;

/// <summary>Before its first frame, moves its object in world space onto an edge of the <see cref="ScreenRectangle"/>.</summary>
public sealed partial class ScreenAnchor : Behaviour
{
    public AnchorHorizontal Horizontal { get; set; }

    public AnchorVertical Vertical { get; set; }

    protected override void Start()
    {
        var position = Transform.Position;
        position.X = Horizontal switch
        {
            AnchorHorizontal.Left => ScreenRectangle.xMin,
            AnchorHorizontal.Right => ScreenRectangle.xMax,
            _ => position.X,
        };
        position.Y = Vertical switch
        {
            AnchorVertical.Top => ScreenRectangle.yMax,
            AnchorVertical.Bottom => ScreenRectangle.yMin,
            _ => position.Y,
        };
        Transform.Position = position;
    }
}
