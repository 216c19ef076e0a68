namespace Skyhook.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, saying why, when there is no display to open one on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
            Skip = problem;
    }

    /// <summary>The test drives the window with xdotool; skipped when it is not installed.</summary>
    public bool NeedsXdotool
    {
        get => false;
        init
        {
            if (value && Skip == null && !OnPath("xdotool"))
                Skip = "xdotool is not installed (apt-get install xdotool)";
        }
    }

    /// <summary>The test reads the window's X properties with xprop; skipped when it is not installed.</summary>
    public bool NeedsXprop
    {
        get => false;
        init
        {
            if (value && Skip == null && !OnPath("xprop"))
                Skip = "xprop is not installed (apt-get install x11-utils)";
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
