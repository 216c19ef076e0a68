/*
 * Drives the static UI module of a launched game through Show, the back key and a safe-area
 * change, then checks its state and its log. A screen change has two stages that the tests keep
 * apart: CurrentScreen and ScreenHistory change inside the Show call, while visibility changes
 * only as frames run. Tests that count log lines clear the log after the HUD is up, so that the
 * launch's own lines do not count.
 */
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Game.Tests.UI;

/// <summary>The module's screen history, screen changes and its errors, on the launched game's anchor.</summary>
public sealed class ModuleUiTests : UiFixture
{
    [Fact]
    public void A_screen_change_is_current_at_once_and_visible_only_once_the_old_screen_has_gone()
    {
        var hud = ShowHud();

        // No frame runs between this call and the three checks below, so they see the module in
        // the middle of the change.
        var result = Sources.Game.UI.Show<ScreenGameResult>();
        Assert.Same(result, Sources.Game.UI.CurrentScreen);
        Assert.False(result.IsActive());
        Assert.True(hud.IsActive());

        Host.RunUntil(() => result.IsActive(), 120);
        Assert.False(hud.IsActive());

        Assert.Same(hud, Sources.Game.UI.Show<ScreenGame>());
        Settle();
        Assert.True(hud.IsActive());
        Assert.False(result.IsActive());
        // The history records visits, not distinct screens: the reused HUD instance stands in it
        // twice.
        Assert.Equal([hud, result, hud], Sources.Game.UI.ScreenHistory.ToArray());
    }

    [Fact]
    public void Showing_the_screen_on_top_again_does_nothing()
    {
        var hud = ShowHud();
        Host.Log.Clear();

        Sources.Game.UI.Show<ScreenGame>();

        Assert.Single(Sources.Game.UI.ScreenHistory);
        Assert.False(Logged("#Hide"));
        Assert.True(hud.IsActive());
    }

    [Fact]
    public void The_history_keeps_the_last_thirteen_screens()
    {
        ShowHud();
        for (var i = 0; i < 14; i++)
        {
            // Even turns show the result and odd ones the HUD, so each call asks for a screen
            // other than the top one and adds an entry. The last turn, i = 13, ends on the HUD.
            if (i % 2 == 0)
                Sources.Game.UI.Show<ScreenGameResult>();
            else
                Sources.Game.UI.Show<ScreenGame>();
        }

        Assert.Equal(ModuleUi.ScreenHistoryLimit, Sources.Game.UI.ScreenHistory.Count);
        Assert.IsType<ScreenGame>(Sources.Game.UI.ScreenHistory[^1]);
        // Fifteen entries were made (the first HUD and fourteen changes); the two oldest went.
        Assert.IsType<ScreenGame>(Sources.Game.UI.ScreenHistory[0]);
        Assert.IsType<ScreenGameResult>(Sources.Game.UI.ScreenHistory[1]);
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen!.IsActive() && !Sources.Game.UI.CurrentScreen.IsAnimated(), 600));
    }

    [Fact]
    public void Missing_templates_unknown_controls_and_backgrounds_fail_with_their_messages()
    {
        // The screen message carries the type's short name, the control message the full name with
        // its namespace.
        var screen = Assert.Throws<InvalidOperationException>(() => Sources.Game.UI.Show<UnbuiltScreen>());
        Assert.Equal("Screen prefab UnbuiltScreen not found", screen.Message);
        var control = Assert.Throws<InvalidOperationException>(() => Sources.Game.UI.Show<string>());
        Assert.Equal("Control not found: System.String", control.Message);
        var background = Assert.Throws<InvalidOperationException>(() => Sources.Game.UI.ShowBackground("Sky"));
        Assert.Equal("Background Sky not found", background.Message);
    }

    /// <summary>With no window open the back key opens the exit windows that agree: on the waiting screen the menu, not the pause window.</summary>
    [Fact]
    public void The_back_key_with_no_window_open_opens_only_the_exit_window_that_agrees()
    {
        var hud = ShowHud();

        Host.PressKey(Key.Escape);

        Assert.IsType<WindowMenu>(Assert.Single(Sources.Game.UI.OpenWindows));
        Assert.True(hud.IsActive());
    }

    [Fact]
    public void A_changed_safe_area_is_applied_once_to_the_top_screen()
    {
        ShowHud();
        Host.Log.Clear();

        Screen.SetSafeArea(40, 0, 1200, 720);
        Host.RunFrames(3);

        // Three frames ran after the change but one line is logged, so an unchanged area is not
        // applied again.
        Assert.Single(Host.Log.Lines, l => l == "Update safe area");
    }

    private sealed class UnbuiltScreen : UiScreen;
}
