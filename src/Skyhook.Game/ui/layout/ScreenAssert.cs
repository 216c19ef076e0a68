using Skyhook.Engine;

namespace Sources;

/// <summary>Notices window resizes: the pair starts at 0 x 0, so the first question always reports a change.</summary>
public sealed class ScreenAssert : SizeAssert<int>
{
    /// <summary>Whether the window size differs from the one last seen; the new size is remembered.</summary>
    public bool IsChangeAndUpdate()
    {
        if (Is(Screen.Width, Screen.Height))
            return false;
        Set(Screen.Width, Screen.Height);
        return true;
    }
}
