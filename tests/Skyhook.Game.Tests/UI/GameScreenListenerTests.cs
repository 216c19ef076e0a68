/*
 * Calls the HUD's gameplay callbacks directly through IGameplayListener and checks the effect on
 * its buttons. The callbacks run in pairs, each end undoing its begin, on one HUD that keeps its
 * state between steps.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>The HUD as a gameplay listener: taps locked during a level's presentation, the pause button only while throwing.</summary>
public sealed class GameScreenListenerTests : UiFixture
{
    [Fact]
    public void Presentation_locks_the_hud_and_throwing_swaps_settings_for_pause()
    {
        IGameplayListener hud = ShowHud();
        var screen = (ScreenGame)hud;
        var pause = screen.BtnRestart.Transform;

        hud.OnBeginPresentationLevel();
        Assert.False(CanvasGroup.InteractableAt(pause));
        hud.OnEndPresentationLevel();
        Assert.True(CanvasGroup.InteractableAt(pause));

        // The end of throwing comes first, so that the begin after it has a visible swap to make.
        hud.OnEndActionThrowing();
        Assert.False(screen.BtnRestart.SceneObject.ActiveSelf);
        Assert.True(screen.BtnSettings.SceneObject.ActiveSelf);
        hud.OnBeginActionThrowing();
        Assert.True(screen.BtnRestart.SceneObject.ActiveSelf);
        Assert.False(screen.BtnSettings.SceneObject.ActiveSelf);

        // Even a failed game leaves the HUD up; this callback does not change the screen.
        hud.OnEndGame(isFail: true);
        Assert.Same(screen, Sources.Game.UI.CurrentScreen);
        Assert.True(screen.IsActive());
    }
}
