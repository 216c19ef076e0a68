using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>
/// The animators of an enemy. The body stands, shoots while "Shoot" is on (each pass of the shooting clip
/// fires one shot through its event calling Shoot) and falls over on "Die"; the jet pack flickers while
/// "Fly" is on, which it is from the start because enemies arrive flying.
/// </summary>
internal static class EnemyAnimation
{
    public const float ShotInterval = 0.8f;
    private const float ShotMoment = 0.35f;

    public static void Attach(SceneObject root, Enemy enemy, SceneObject pack, string weaponPath)
    {
        var body = root.AddComponent<Animator>();
        body.AddParameter("Shoot", AnimatorParameterType.Bool);
        body.AddParameter("Die", AnimatorParameterType.Trigger);
        body.AddState("Stand", new AnimationClip("Stand", 1f, looping: true));
        body.AddState("Shoot", ShootClip(weaponPath));
        body.AddState("Die", DieClip());
        body.AddTransition("Stand", "Shoot", null, AnimatorCondition.IsTrue("Shoot"));
        body.AddTransition("Shoot", "Stand", null, AnimatorCondition.IsFalse("Shoot"));
        body.AddTransition(null, "Die", null, AnimatorCondition.Triggered("Die"));

        var jet = pack.AddComponent<Animator>();
        jet.AddParameter("Fly", AnimatorParameterType.Bool, 1f);
        jet.AddState("Off", new AnimationClip("Jet off", 1f, looping: true));
        jet.AddState("Fly", FlyClip(pack.Transform.LocalScale));
        jet.DefaultState = "Fly";
        jet.AddTransition("Off", "Fly", null, AnimatorCondition.IsTrue("Fly"));
        jet.AddTransition("Fly", "Off", null, AnimatorCondition.IsFalse("Fly"));
        enemy._animJet = jet;
    }

    /// <summary>One shot per pass: the weapon kicks back at the moment the event fires.</summary>
    private static AnimationClip ShootClip(string weaponPath)
    {
        var clip = new AnimationClip("Shoot", ShotInterval, looping: true);
        clip.AddEvent(ShotMoment, nameof(Enemy.Shoot));
        clip.AddTrack(weaponPath, TrackProperty.LocalEulerAngles)
            .Key(0f, Vector3.Zero)
            .Key(ShotMoment, Vector3.Zero)
            .Key(ShotMoment + 0.08f, new Vector3(-12f, 0f, 0f))
            .Key(ShotInterval, Vector3.Zero);
        return clip;
    }

    /// <summary>The kill: knocked back off its feet with a little hop, then flat on its back.</summary>
    private static AnimationClip DieClip()
    {
        var clip = new AnimationClip("Die", 0.8f);
        clip.AddTrack("Figure", TrackProperty.LocalEulerAngles, TrackInterpolation.Smooth)
            .Key(0f, Vector3.Zero)
            .Key(0.12f, new Vector3(-25f, 0f, 0f))
            .Key(0.55f, new Vector3(-90f, 0f, 0f))
            .Key(0.8f, new Vector3(-86f, 0f, 0f));
        clip.AddTrack("Figure", TrackProperty.LocalPosition, TrackInterpolation.Smooth)
            .Key(0f, Vector3.Zero)
            .Key(0.2f, new Vector3(0f, 5f, -12f))
            .Key(0.55f, new Vector3(0f, 1f, -22f))
            .Key(0.8f, new Vector3(0f, 0f, -24f));
        return clip;
    }

    private static AnimationClip FlyClip(Vector3 packScale)
    {
        var clip = new AnimationClip("Jet fly", 0.3f, looping: true);
        clip.AddTrack("", TrackProperty.LocalScale)
            .Key(0f, packScale)
            .Key(0.15f, packScale * 1.06f)
            .Key(0.3f, packScale);
        return clip;
    }
}
