using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Waits on the built stage for the first press, then starts play. A key starts it, except the back key and the controls key; a
/// click or a touch starts it only on the game screen's tap zone, so a press on a HUD button (pause, settings)
/// does what the button does and nothing more. Nothing starts while a window is open over the stage, nor on the key
/// that closed one (Enter on the menu's "Resume").
/// </summary>
public sealed class IdleState(StateMachine mainMachine) : BaseState(mainMachine)
{
    private static readonly Key[] StartKeys = [.. Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Escape or WindowControls.ToggleKey))];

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

    private static bool StartPressed()
    {
        foreach (var key in StartKeys)
        {
            if (Input.GetKeyDown(key))
                return true;
        }
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && OnTapZone(touch.Position))
                return true;
        }
        for (var button = 0; button < 3; button++)
        {
            if (Input.GetMouseButtonDown(button) && OnTapZone(Input.MousePosition))
                return true;
        }
        return false;
    }

    /// <summary>Whether a press at the point lands on the HUD's tap zone; anywhere counts while no HUD is up.</summary>
    private static bool OnTapZone(System.Numerics.Vector2 pixels) =>
        Game.UI.CurrentScreen is not ScreenGame { IsAlive: true } screen
        || screen.TapZone.GetComponent<CustomButton>() is not { } zone
        || zone.IsOnZone(pixels);
}
