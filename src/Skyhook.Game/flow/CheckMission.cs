using System.Collections;
using System.Numerics;
using GameKit;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The won stage: keeps its stars and best coins in the profile, celebrates with two bursts in front of the camera,
/// then the result screen follows; after the campaign's last boss the ending opens over it. A replay's win keeps
/// its stars and best but moves no saved progress.
/// </summary>
public sealed class CheckMission(StateMachine mainMachine) : BaseState(mainMachine)
{
    private const float BurstDistance = 30f;
    private const float BurstLifetime = 3f;

    private int _stars;
    private int _bestBefore;

    /// <summary>How many winner routines have been started in this run.</summary>
    public int Celebrations { get; private set; }

    /// <summary>The stars of the last win, by the health the player had left.</summary>
    public int Stars => _stars;

    public override void Enter()
    {
        Celebrations++;
        var stage = Gameplay.Instance.Stage;
        _stars = StageBest.StarsFor(PlayerHealth(), Loadout.MaxHealth);
        _bestBefore = Game.Profile.Best(stage.LevelIdx, stage.StageIdx)?.Coins ?? 0;
        Game.Profile.RecordWin(stage.LevelIdx, stage.StageIdx, _stars, stage.CoinsEarned);
        Game.Profile.Figures.CountWin();
        RunRecording.StageEnded(won: true, LossReason.None, stage);
        if (!stage.IsReplay)
            Game.Session.MarkStageWon();
        Game.Save();
        Game.AudioManager.PlaySound(SoundNames.Win);
        Loop.StartRoutine(Winner());
    }

    public override void Exit()
    {
    }

    private IEnumerator Winner()
    {
        // Its own wait: a wait's length can be changed, so one shared between runs could be changed under another.
        var oneSecond = new WaitForSeconds(1f);
        var (stars, bestBefore) = (_stars, _bestBefore);
        Gameplay.Instance.analitic?.ProgressionComplete();
        Burst();
        yield return oneSecond;
        Burst();
        yield return oneSecond;

        var stage = Gameplay.Instance.Stage;
        var coins = stage.CoinsEarned;
        var endsCampaign = !stage.IsReplay && Game.Config.IsCampaignEnd(stage.LevelIdx, stage.StageIdx);

        float stages = Stage.PlayedLevel.Stages.Length;
        var result = Game.UI.Show<ScreenGameResult>();
        result.Bind(0, stage.StageIdx / stages, isFail: false);
        result.ShowStars(stars, coins > bestBefore);
        // The count-up is made with the result screen: the player may already be on the next stage when it starts.
        var countUp = result.SetScoreValue(Game.Session.Money, (stage.StageIdx + 1) / stages);
        yield return oneSecond;
        yield return countUp;
        if (endsCampaign && Game.UI.CurrentScreen == result)
            Game.UI.Show<WindowCampaignComplete>();
    }

    /// <summary>The player's health as the stage was won; full when there is no player to ask.</summary>
    private static int PlayerHealth() =>
        Gameplay.Instance.player?.GetComponent<Grapple_Base>() is { } hook ? hook.health : Loadout.MaxHealth;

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
