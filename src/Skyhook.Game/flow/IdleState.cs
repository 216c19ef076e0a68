using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Waits on the built stage for the first press of the tap, then starts play. A key or gamepad button of the tap starts
/// it (no other key: not a modifier, nor a shortcut such as Alt+Enter); a click or a touch starts it only on the game
/// screen's tap zone, so a press on a HUD button (pause, settings) does what the button does and nothing more.
/// Nothing starts while a window is open over the stage, nor on the key that closed one (Enter on the menu's "Resume").
/// </summary>
public sealed class IdleState(StateMachine mainMachine) : BaseState(mainMachine)
{
    public override void Enter()
    {
        Game.UI.Show<ScreenGame>();
        GameMusic.Menu();
        Translator.Send(ScreenMessageProtocol.Start);
    }

    public override void Update()
    {
        if (Game.UI.ActiveWindowsCount == 0 && !UiFocus.TookInputThisFrame && StartPressed())
            Gameplay.Instance.SetState(Gameplay.TypeStates.Move);
    }

    public override void Exit()
    {
        if (Game.UI.CurrentScreen is ScreenGame screen)
            screen.TxtTapToStart.Enabled = false;
    }

    /// <summary>A fresh press of the tap: a key or pad button anywhere, a click or a finger on the HUD's tap zone.</summary>
    private static bool StartPressed() => TapInput.PressedOn(TapZone);

    /// <summary>The HUD's tap zone; none while no HUD is up, when a press anywhere counts.</summary>
    private static CustomButton? TapZone =>
        Game.UI.CurrentScreen is ScreenGame { IsAlive: true } screen ? screen.TapZone.GetComponent<CustomButton>() : null;
}
