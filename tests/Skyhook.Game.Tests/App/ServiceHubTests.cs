/*
 * Checks that touching any one of the game's services before launch creates the whole set, and
 * that the launch then reuses it instead of building a second one.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;

namespace Skyhook.Game.Tests.App;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because Sources.Game is
/// static state.
/// </summary>
[Collection("Game")]
public sealed class ServiceHubTests
{
    /// <summary>Whichever service is asked for first, the hub makes them all at once: the translations find their table, the UI manager hears the scenes.</summary>
    [Theory]
    [InlineData("UI")]
    [InlineData("Session")]
    [InlineData("Localization")]
    [InlineData("Analitics")]
    [InlineData("AudioManager")]
    public void Asking_for_any_service_makes_every_service_once(string first)
    {
        using var host = GameHost.Create();
        var service = Service(first);
        // The language line is counted before Launch and again after it; both counts must be 1, so
        // the localization was set up by the first request and not repeated.
        var languageLines = host.Log.Lines.Count(l => l.StartsWith("Set current language", StringComparison.Ordinal));

        host.Launch();

        Assert.Equal(1, languageLines);
        Assert.NotNull(Sources.Game.Localization.Translation);
        Assert.Equal(1, host.Log.Lines.Count(l => l.StartsWith("Set current language", StringComparison.Ordinal)));
        Assert.NotNull(Sources.Game.UI.CurrentScreen);
        Assert.Same(service, Service(first));
    }

    private static object Service(string name) => name switch
    {
        "UI" => Sources.Game.UI,
        "Session" => Sources.Game.Session,
        "Localization" => Sources.Game.Localization,
        "Analitics" => Sources.Game.Analitics,
        _ => Sources.Game.AudioManager,
    };
}
