using Skyhook.Engine;

namespace Sources;

/// <summary>Waits on the built stage for the first touch, key or click, then starts play.</summary>
public sealed class IdleState(StateMachine mainMachine) : BaseState(mainMachine)
{
    public override void Enter()
    {
        Game.UI.Show<ScreenGame>();
        GameMusic.Menu();
        Translator.Send(ScreenMessageProtocol.Start);
    }

    /// <summary>A window open over the waiting stage (settings, controls) takes the input: it does not start play.</summary>
    public override void Update()
    {
        if (Game.UI.ActiveWindowsCount > 0)
            return;
        if (Input.AnyKey || Input.TouchCount > 0)
            Gameplay.Instance.SetState(Gameplay.TypeStates.Move);
    }

    public override void Exit()
    {
        if (Game.UI.CurrentScreen is ScreenGame screen)
            screen.TxtTapToStart.Enabled = false;
    }
}
