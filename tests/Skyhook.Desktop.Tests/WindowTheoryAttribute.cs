namespace Skyhook.Desktop.Tests;

/// <summary>A table of cases that needs a real window: skipped, saying why, when there is no display to open one on.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
            Skip = problem;
    }
}
