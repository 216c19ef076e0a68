namespace Sources;

public sealed partial class Gameplay
{
    /// <summary>Plays the same stage again from its start.</summary>
    public void Restart() => Rebuild();

    /// <summary>Moves the session on to the next stage (the next level after a level's last) and plays it.</summary>
    public void Continue()
    {
        Game.Session.SetNextStageIdx();
        Rebuild();
    }

    /// <summary>
    /// The one road from a stage to a fresh one: the session is saved, the old stage is taken down, the bus drops
    /// every listener the old stage left on it, the new stage is built and the idle state waits for the first tap.
    /// The bus is emptied before the build, so what the new stage's objects subscribe while they are made (in
    /// Awake or OnEnable) is kept. A HUD that stays up through the rebuild (a restart from the pause window) lost
    /// its listeners with the rest, so it starts over before the idle state greets the stage.
    /// </summary>
    private void Rebuild()
    {
        Game.Save();
        Stage.Clear();
        Translator.RemoveAll();
        var session = Game.Session;
        Stage.Build(session.CurrentLevelIdx, session.CurrentStageIdx);
        if (Game.UI.CurrentScreen is ScreenGame { IsActiveAndEnabled: true } hud)
            hud.StartOver();
        SetState(TypeStates.Idle);
    }
}
