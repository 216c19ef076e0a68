using Skyhook.Engine;

namespace Sources;

public abstract partial class FreeAimGrapple
{
    /// <summary>Draws one rope straight from where its start to where the head's rope point are drawn; hidden without a head.</summary>
    protected void DrawRope(LineRenderer? line, SceneObject? start)
    {
        if (line is null)
            return;
        if (TheHook is not { IsAlive: true } head)
        {
            line.Enabled = false;
            return;
        }
        var end = (head.Transform.FindDeep(Grapple_Base.RopePointName) ?? head.Transform).DrawnPosition;
        line.Enabled = true;
        line.PositionCount = 2;
        line.SetPosition(0, (start?.Transform ?? Transform).DrawnPosition);
        line.SetPosition(1, end);
    }
}
