namespace Skyhook.Engine;

/// <summary>
/// The host's frame, the one step every host runs (the window, the headless host and the window tests): the
/// focus is delivered; an application that is unfocused and must not run in the background runs no game frame;
/// otherwise the host's input source fills <see cref="Input"/> and the engine's frame runs.
/// </summary>
public static class HostFrame
{
    /// <summary>Runs one host frame; false when the unfocused application is held still.</summary>
    public static bool Run(bool focused, Action fillInput, float frameSeconds, IRenderer? renderer)
    {
        FrameLoop.DeliverFocus(focused);
        if (!Application.IsFocused && !Application.RunInBackground)
            return false;
        fillInput();
        FrameLoop.RunFrame(frameSeconds, renderer);
        return true;
    }
}
