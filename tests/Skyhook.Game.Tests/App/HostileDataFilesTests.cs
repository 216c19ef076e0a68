using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Skyhook.Tests.Shared;

namespace Skyhook.Game.Tests.App;

/// <summary>The save, the profile and the preferences replaced by hostile entries: the game launches, and saves where it may.</summary>
public sealed class HostileDataFilesTests
{
    private static readonly string[] Saved = ["session.json", "profile.json", "preferences.json"];

    public static TheoryData<string> Hostile => HostileFile.All;

    [Theory]
    [MemberData(nameof(Hostile))]
    public void The_game_launches_past_hostile_saved_files_and_never_writes_through_a_link(string kind)
    {
        using var host = GameHost.Create();
        foreach (var name in Saved)
            HostileFile.Make(kind, Path.Combine(host.DataFolder, name));

        host.Launch();
        Sources.Game.Save();
        Preferences.Save();

        var replaceable = kind is not (HostileFile.Folder or HostileFile.LinkToFolder);
        foreach (var name in Saved)
        {
            var path = Path.Combine(host.DataFolder, name);
            Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{path}'", StringComparison.Ordinal));
            // The first save puts a file of its own in place of a link; it never creates or fills what the link named.
            Assert.Equal(replaceable, File.Exists(path) && new FileInfo(path).LinkTarget is null);
            Assert.False(File.Exists(path + ".target") && new FileInfo(path + ".target").Length > 0, $"{name}: the save went through the link");
        }
    }
}
