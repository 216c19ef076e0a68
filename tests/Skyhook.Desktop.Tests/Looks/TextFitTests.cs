using System.Reflection;
using Raylib_cs;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Play;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Desktop.Tests.Looks;

/// <summary>
/// Every text of every screen and window, each page of it, in every language, measured in the shipped font: none is
/// wider than its rectangle, so no word runs out of its button, plate or panel (or off the screen) however narrow the
/// screen makes the layout. The HUD's texts set during play are measured with each of their wordings.
/// </summary>
[Collection("Engine")]
public sealed class TextFitTests(WindowFixture window)
{
    /// <summary>How far past its rectangle a text may reach, in canvas units: rounding, not a word.</summary>
    private const float Slack = 2f;

    [WindowFact]
    public void No_text_of_any_screen_or_window_is_wider_than_its_rectangle_in_any_language()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        using var fonts = new FontCache(FontCache.DefaultPath);
        var game = new GameWindowDriver(window);
        PlayedGame.LaunchToIdle(game);
        var names = Resources.Names.Where(static n => n.StartsWith("UI/Screens/", StringComparison.Ordinal) || n.StartsWith("UI/Windows/", StringComparison.Ordinal)).Order().ToList();
        var faults = new List<string>();

        foreach (var table in Sources.Game.Localization.Tables)
        {
            Sources.Game.Localization.Set(table);
            foreach (var name in names)
            {
                var control = Show(game, name);
                var pages = control is WindowSettings settings ? settings.Pages.Count : 1;
                for (var page = 0; page < pages; page++)
                {
                    if (control is WindowSettings paged)
                        paged.ShowPage(page);
                    game.Frame();
                    foreach (var text in ((Component)control).SceneObject.GetComponentsInChildren<Text>())
                        Measure(fonts, text, text.Value, $"{table.Language} {name} page {page}", faults);
                }
                if (control is ScreenGame hud)
                    MeasureHudWordings(fonts, hud, table.Language.ToString(), faults);
                if (control is IWindow shown)
                    Sources.Game.UI.Hide(shown);
                game.RunFrames(20);
            }
        }
        Assert.True(faults.Count == 0, "texts wider than their rectangles:\n" + string.Join('\n', faults.Distinct()));
    }

    /// <summary>The hint, the banner, the gain, its note and the stage's name with every wording they take.</summary>
    private static void MeasureHudWordings(FontCache fonts, ScreenGame hud, string language, List<string> faults)
    {
        var l = Sources.Game.Localization;
        foreach (var key in new[] { ScreenGame.HookHintKey, ScreenGame.ShootHintKey, ScreenGame.ShootToggleHintKey })
            Measure(fonts, hud.TxtTapToStart, l.Translate(key), $"{language} hint", faults);
        foreach (var key in new[] { ScreenGame.BonusBannerKey, ScreenGame.BossBannerKey })
            Measure(fonts, hud.TxtBonus, l.Translate(key), $"{language} banner", faults);
        foreach (var key in new[] { "gain_kill", "gain_smash", "gain_anchor", "gain_ring", "gain_boss" })
            Measure(fonts, hud.TxtGain, l.Translate(key, 8888888), $"{language} gain", faults);
        foreach (var key in new[] { "gain_bonus_note", "gain_boss_note" })
            Measure(fonts, hud.TxtGainNote!, l.Translate(key), $"{language} gain note", faults);
        Measure(fonts, hud.TxtStage, l.Translate("hud_level_stage", 3, 3, 3), $"{language} stage", faults);
    }

    private static void Measure(FontCache fonts, Text text, string value, string where, List<string> faults)
    {
        if (string.IsNullOrEmpty(value))
            return;
        var font = fonts.Get(FontCache.Snap(text.FontSize));
        var width = Raylib.MeasureTextEx(font, value, text.FontSize, 0f).X;
        var room = text.Rect.Size.X;
        if (width > room + Slack)
            faults.Add($"{where}: \"{value}\" in {text.SceneObject.Name} is {width:0} units wide, its rectangle {room:0}");
    }

    private static IControl Show(GameWindowDriver game, string name)
    {
        var shortName = name[(name.LastIndexOf('/') + 1)..];
        var type = typeof(ModuleUi).Assembly.GetTypes().Single(t => t.Name == shortName);
        var show = typeof(ModuleUi).GetMethod(nameof(ModuleUi.Show), Type.EmptyTypes)!.MakeGenericMethod(type);
        var control = (IControl)show.Invoke(Sources.Game.UI, null)!;
        Assert.True(game.RunUntil(() => control.IsActive() && !control.IsAnimated(), 120), $"{name} did not finish showing");
        return control;
    }
}
