/*
 * Checks which folder DataFolder.Resolve picks, with the system, the environment lookup and the
 * special folder lookup passed in as arguments, so that the cases for the three systems run on any
 * machine.
 */
namespace Skyhook.Engine.Tests.Platform;

public sealed class DataFolderTests
{
    private const string Home = "/home/jo";

    /// <summary>
    /// A relative XDG path is ignored in favour of the one under home, and Windows and macOS do not
    /// look at the variable.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.Linux, null, "/home/jo/.local/share/skyhook")]
    [InlineData(DesktopOs.Linux, "/data/xdg", "/data/xdg/skyhook")]
    [InlineData(DesktopOs.Linux, "relative/xdg", "/home/jo/.local/share/skyhook")]
    [InlineData(DesktopOs.Windows, "/data/xdg", "/roaming/Skyhook")]
    [InlineData(DesktopOs.MacOS, "/data/xdg", "/home/jo/Library/Application Support/Skyhook")]
    public void Each_system_keeps_the_data_in_its_own_place(DesktopOs os, string? xdgDataHome, string expected)
    {
        var folder = DataFolder.Resolve(null, os, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, special => special switch
        {
            Environment.SpecialFolder.UserProfile => Home,
            Environment.SpecialFolder.ApplicationData => "/roaming",
            _ => "",
        });

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_requested_folder_wins_on_every_system()
    {
        // The lookups return nothing useful, so the result can only come from the requested path.
        foreach (var os in Enum.GetValues<DesktopOs>())
            Assert.Equal("/srv/saves", DataFolder.Resolve("/srv/saves", os, _ => null, _ => ""));
    }
}
