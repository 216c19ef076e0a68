using Raylib_cs;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// The menus in the real window at 1280 x 720 with keys alone, typed through xdotool: the waiting screen's menu, the
/// pause window with the settings and the quit question over it, and the result screen after a loss and after a win. The frames with the
/// focus ring are written into the test output's "screenshots" folder for a person to look at.
/// </summary>
[Collection("Engine")]
public sealed class KeyboardMenusWindowTests(WindowFixture window)
{
    [WindowFact(NeedsXdotool = true)]
    public void The_pause_window_and_the_result_screen_are_worked_with_keys_alone()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        using (TestWindow.Resize(refocus: true))
        {
            var game = new GameWindowDriver(window, windowInput: true);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game), "the window did not take the size");

            Key(game, "Escape");
            var menu = Opened<WindowMenu>(game);
            TestWindow.Screenshot(game, "keys-waiting-menu.png", image => AssertRinged(image, menu.BtnResume));
            Key(game, "Return");
            Assert.True(game.RunUntil(() => !menu.IsActive(), 60), "Enter did not resume");
            game.RunFrames(10);
            Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);

            Key(game, "space");
            Assert.True(game.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 60), "Space did not start the stage");
            game.RunFrames(30);
            Key(game, "Escape");
            var pause = Opened<WindowPause>(game);
            Key(game, "Down");
            Key(game, "Down");
            Assert.Same(pause.BtnSettings, UiFocus.ActiveScope?.Focused);
            TestWindow.Screenshot(game, "keys-pause-window.png", image => AssertRinged(image, pause.BtnSettings));
            Key(game, "Return");
            var settings = Opened<WindowSettings>(game);
            Key(game, "Tab");
            Key(game, "Tab");
            TestWindow.Screenshot(game, "keys-settings-window.png");
            Key(game, "Escape");
            Assert.True(game.RunUntil(() => !settings.IsActive(), 60), "Escape did not close the settings");
            Key(game, "Down");
            Assert.Same(pause.BtnSaveReplay, UiFocus.ActiveScope?.Focused);
            Key(game, "Down");
            Key(game, "Return");
            var confirm = Opened<WindowQuitConfirm>(game);
            TestWindow.Screenshot(game, "keys-quit-question.png", image => AssertRinged(image, confirm.BtnCancel));
            Key(game, "Escape");
            Assert.True(game.RunUntil(() => !confirm.IsActive(), 60), "Escape did not cancel the question");
            Assert.False(Application.QuitRequested);
            for (var i = 0; i < 4; i++)
                Key(game, "Up");
            Key(game, "Return");
            Assert.True(game.RunUntil(() => !pause.IsActive() && Time.TimeScale == 1f, 60), "Enter on resume did not resume");
            Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);

            Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
            var lost = Result(game);
            TestWindow.Screenshot(game, "keys-result-lost.png", image => AssertRinged(image, lost.BtnRestart));
            Key(game, "Return");
            Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGame && Gameplay.Instance.CurrentState is IdleState, 120), "Enter did not restart");
            Assert.Equal(0, Sources.Game.Session.CurrentStageIdx);

            Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
            var won = Result(game);
            TestWindow.Screenshot(game, "keys-result-won.png", image => AssertRinged(image, won.BtnContinue));
            Key(game, "Return");
            Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGame && Gameplay.Instance.CurrentState is IdleState, 120), "Enter did not continue");
            Assert.Equal(1, Sources.Game.Session.CurrentStageIdx);
        }
    }

    /// <summary>Types one key into the window and lets a few frames take it.</summary>
    private static void Key(GameWindowDriver game, string key)
    {
        Xdotool.Run($"key --window {Xdotool.WindowId()} {key}");
        game.RunFrames(4);
    }

    private static T Opened<T>(GameWindowDriver game) where T : Sources.UI.UiControl
    {
        Assert.True(game.RunUntil(() => Sources.Game.UI.OpenWindows.Count > 0 && Sources.Game.UI.OpenWindows[^1] is T { } w && !w.IsAnimated(), 60), $"{typeof(T).Name} did not open");
        game.Frame();
        return (T)Sources.Game.UI.OpenWindows[^1];
    }

    /// <summary>The result screen once it is up and takes keys (a press as it appears is ignored on purpose).</summary>
    private static ScreenGameResult Result(GameWindowDriver game)
    {
        Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 5), "no result screen");
        game.RunFrames(60);
        return (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
    }

    /// <summary>The ring shows as pixels of the accent gold (255, 199, 51) just above the middle of the element's top edge.</summary>
    private static void AssertRinged(Raylib_cs.Image image, Button element)
    {
        var rect = element.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var x = (int)rect.Center.X;
        var gold = 0;
        for (var y = (int)rect.YMax + 1; y <= (int)rect.YMax + 24; y++)
        {
            var c = Raylib.GetImageColor(image, x, image.Height - 1 - y);
            if (Math.Abs(c.R - 255) < 40 && Math.Abs(c.G - 199) < 40 && Math.Abs(c.B - 51) < 50)
                gold++;
        }
        Assert.True(gold >= 2, $"no focus ring above {element.Name}: {gold} gold pixels over its top edge at x {x}");
    }
}
