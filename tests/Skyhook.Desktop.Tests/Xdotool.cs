using System.Diagnostics;
using System.Text.RegularExpressions;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>Drives the test window from outside, as a person's mouse would, through the xdotool program.</summary>
internal static class Xdotool
{
    /// <summary>The X window id of the test window, titled "Skyhook" and the version.</summary>
    public static string WindowId() =>
        Run($"search --name \"^Skyhook {Regex.Escape(Application.Version)}$\"").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Runs xdotool with the arguments and returns what it printed; fails the test when it fails.</summary>
    public static string Run(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {arguments} failed with exit code {process.ExitCode}");
        return output;
    }
}
