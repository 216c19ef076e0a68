using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>A translator's placeholder typo that reached the tables: the text shows as written and play goes on unharmed.</summary>
public sealed class BadTranslationTests : IDisposable
{
    private const string TypoStage = "Level {0} · Etappe {1}/{3}";

    private readonly HeadlessHost _host = GameHost.Create();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Etappe {1}/{3}", "Etappe {1}/{3}")]
    [InlineData("Etappe {0", "Etappe {0")]
    [InlineData("Etappe 0}", "Etappe 0}")]
    [InlineData("Etappe {x}", "Etappe {x}")]
    [InlineData("Etappe {0}/{1}", "Etappe 1/2")]
    [InlineData("{{Etappe}} {1}", "{Etappe} 2")]
    public void A_text_that_does_not_fit_its_values_is_shown_as_written_with_one_warning_per_key(string text, string shown)
    {
        Assert.Equal(shown, TextFormat.Fill("key_a", text, 1, 2));
        Assert.Equal(shown, TextFormat.Fill("key_a", text, 1, 2));

        var warnings = _host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("[key_a]", StringComparison.Ordinal));
        Assert.Equal(text == shown ? 1 : 0, warnings);
    }

    /// <summary>
    /// With the typo in the stage label, every start of a stage still resets the stage's score: a ring pays the
    /// score earned in its own stage, never what an earlier stage left behind.
    /// </summary>
    [Fact]
    public void A_typo_in_the_stage_label_never_carries_a_stage_score_into_the_next()
    {
        Resources.Register(Localization.ResourceName, WithTypo(LocalizationLoader.LoadShipped()));
        _host.Launch();
        Sources.Game.Localization.Set(SystemLanguage.German);
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);

        for (var stage = 0; stage < 3; stage++)
        {
            hud.StartOver();
            Assert.Equal(0, hud.Score);
            var before = Sources.Game.Session.Money;
            hud.SetScore(10);
            Translator.Send(ScreenMessageProtocol.GetBonus);
            Assert.Equal(20, Sources.Game.Session.Money - before);
        }

        Assert.Equal(TypoStage, hud.TxtStage.Value);
        Assert.Single(_host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"[{StageTitle.LevelStageKey}]", StringComparison.Ordinal));
    }

    /// <summary>The shipped tables with the German stage label broken, as a table that bypassed the loader's check would be.</summary>
    private static DataLocalization WithTypo(DataLocalization shipped)
    {
        var tables = shipped.Translations.Select(table => table.Language != SystemLanguage.German ? table
            : new DataTranslation(table.Language, [.. table.Aliases], [.. table.Translations.Select(t =>
                t.Key == StageTitle.LevelStageKey ? t with { Value = TypoStage } : t)])).ToArray();
        return new DataLocalization(tables, shipped.Default, []);
    }
}
