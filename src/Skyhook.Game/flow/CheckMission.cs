using System.Collections;
using System.Numerics;
using GameKit;
using Skyhook.Engine;

namespace Sources;

/// <summary>The won stage: celebrates with two bursts in front of the camera, then the result screen follows.</summary>
public sealed class CheckMission(StateMachine mainMachine) : BaseState(mainMachine)
{
    private const float BurstDistance = 30f;
    private const float BurstLifetime = 3f;

    /// <summary>How many winner routines have been started in this run.</summary>
    public int Celebrations { get; private set; }

    public override void Enter()
    {
        Celebrations++;
        Game.Session.MarkStageWon();
        Game.Save();
        Game.AudioManager.PlaySound(SoundNames.Win);
        Loop.StartRoutine(Winner());
    }

    public override void Exit()
    {
    }

    private static IEnumerator Winner()
    {
        // Its own wait: a wait's length can be changed, so one shared between runs could be changed under another.
        var oneSecond = new WaitForSeconds(1f);
        Gameplay.Instance.analitic?.ProgressionComplete();
        Burst();
        yield return oneSecond;
        Burst();
        yield return oneSecond;

        var session = Game.Session;
        float stages = Game.Config.LevelSettings[session.CurrentLevelIdx].Stages.Length;
        var result = Game.UI.Show<ScreenGameResult>();
        result.Bind(0, session.CurrentStageIdx / stages, isFail: false);
        // The count-up is made with the result screen: the player may already be on the next stage when it starts.
        var countUp = result.SetScoreValue(session.Money, (session.CurrentStageIdx + 1) / stages);
        yield return oneSecond;
        yield return countUp;
    }

    private static void Burst()
    {
        var camera = Camera.Main;
        if (camera is null)
            return;

        var position = camera.Transform.Position + camera.Transform.Forward * BurstDistance;
        var burst = StagePools.Spawn(Game.Config.WinParticle, position, Quaternion.Identity, BurstLifetime);
        if (burst.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.Looping = false;
            particles.Restart();
        }
    }
}
