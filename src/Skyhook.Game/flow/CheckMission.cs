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
        Loop.StartRoutine(Winner());
    }

    public override void Exit()
    {
    }

    private static IEnumerator Winner()
    {
        Gameplay.Instance.analitic?.ProgressionComplete();
        Burst();
        yield return new WaitForSeconds(1f);
        Burst();
        yield return new WaitForSeconds(1f);

        // The result screen is shown and counts the money up here once the UI lands.
    }

    private static void Burst()
    {
        var camera = Camera.Main;
        if (camera is null)
            return;

        var position = camera.Transform.Position + camera.Transform.Forward * BurstDistance;
        var burst = Templates.Spawn(Game.Config.WinParticle, position);
        if (burst.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.Looping = false;
            particles.Play();
        }
        SceneObject.Destroy(burst, BurstLifetime);
    }
}
