/*
 * Builds the animator that poses the hero figure and puts it on the model. Attach declares the
 * flags, makes one looping clip for each state and joins the states with transitions that test
 * those flags. The clips find "Leg L", "Leg R", "Arm L", "Arm R" and "Body" by name, so these must
 * match the parts HeroFigure.Build hangs under the model. Limb keys are angles in degrees about X,
 * and zero is the pose the figure is built in.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Content.Player;

/// <summary>
/// The player's animator: running, standing, shooting with both guns (the left and right shot frames call
/// ShootL and ShootR), falling and hanging on the hook, switched by the movement and shooting flags.
/// </summary>
internal static class PlayerAnimation
{
    /// <summary>
    /// Each name serves both a state and its clip. The flags in Attach are separate literals, even
    /// where "Shoot", "Fall" and "Hook" read the same, so renaming a constant does not rename its
    /// flag.
    /// </summary>
    public const string Walk = "Walk Player";
    public const string Idle = "Idle";
    public const string Shoot = "Shoot";
    public const string Fall = "Fall";
    public const string Hook = "Hook";

    /// <summary>Seconds of one shooting cycle: a shot from each gun.</summary>
    public const float ShootCycle = 0.3f;

    public static Animator Attach(SceneObject model)
    {
        var animator = model.AddComponent<Animator>();
        foreach (var flag in new[] { "Running", "Shoot", "Jump", "Fall", "Hook" })
            animator.AddParameter(flag, AnimatorParameterType.Bool);
        animator.AddParameter("Hooking", AnimatorParameterType.Trigger);

        animator.AddState(Idle, IdleClip());
        animator.AddState(Walk, WalkClip());
        animator.AddState(Shoot, ShootClip());
        animator.AddState(Fall, FallClip());
        animator.AddState(Hook, HookClip());
        animator.DefaultState = Idle;

        // The three transitions with a null source are not tied to one starting state, and their
        // conditions rank them: Hook beats Shoot, and Shoot beats Fall. With all three flags set
        // only Hook's conditions hold; once Hook clears, Shoot's do.
        animator.AddTransition(null, Hook, null, AnimatorCondition.IsTrue("Hook"));
        animator.AddTransition(null, Shoot, null, AnimatorCondition.IsTrue("Shoot"), AnimatorCondition.IsFalse("Hook"));
        animator.AddTransition(null, Fall, null, AnimatorCondition.IsTrue("Fall"), AnimatorCondition.IsFalse("Hook"), AnimatorCondition.IsFalse("Shoot"));
        // Running splits the way out of Shoot, so exactly one of these two transitions holds once
        // the Shoot flag is false.
        animator.AddTransition(Shoot, Walk, null, AnimatorCondition.IsFalse("Shoot"), AnimatorCondition.IsTrue("Running"));
        animator.AddTransition(Shoot, Idle, null, AnimatorCondition.IsFalse("Shoot"), AnimatorCondition.IsFalse("Running"));
        animator.AddTransition(Walk, Idle, null, AnimatorCondition.IsFalse("Running"));
        animator.AddTransition(Idle, Walk, null, AnimatorCondition.IsTrue("Running"));
        animator.AddTransition(Fall, Walk, null, AnimatorCondition.IsFalse("Fall"), AnimatorCondition.IsTrue("Running"));
        animator.AddTransition(Hook, Fall, null, AnimatorCondition.IsFalse("Hook"), AnimatorCondition.IsTrue("Fall"));
        // Running is not tested here: a player who leaves the hook standing still enters Walk, and
        // the Walk to Idle transition then takes over.
        animator.AddTransition(Hook, Walk, null, AnimatorCondition.IsFalse("Hook"), AnimatorCondition.IsFalse("Fall"));
        return animator;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(Idle, 1.2f, looping: true);
        Arms(clip, 0f, 0f);
        Legs(clip, 0f);
        var body = HeroFigure.BodyScale;
        // The track sets the scale itself, not a factor on it, so the breath is multiplied into
        // BodyScale: the width goes from 7 to 7.21 and back. Equal first and last keys close the
        // loop without a jump.
        clip.AddTrack("Body", TrackProperty.LocalScale, TrackInterpolation.Smooth)
            .Key(0f, body).Key(0.6f, body * new Vector3(1.03f, 1.03f, 1.02f)).Key(1.2f, body);
        return clip;
    }

    private static AnimationClip WalkClip()
    {
        var clip = new AnimationClip(Walk, 0.5f, looping: true);
        // The legs swing 35 degrees each way in opposite phase, one full stride in each 0.5 second
        // loop.
        clip.AddTrack("Leg L", TrackProperty.LocalEulerAngles, TrackInterpolation.Smooth)
            .Key(0f, 35f, 0f, 0f).Key(0.25f, -35f, 0f, 0f).Key(0.5f, 35f, 0f, 0f);
        clip.AddTrack("Leg R", TrackProperty.LocalEulerAngles, TrackInterpolation.Smooth)
            .Key(0f, -35f, 0f, 0f).Key(0.25f, 35f, 0f, 0f).Key(0.5f, -35f, 0f, 0f);
        // The arms stay raised and sway 10 degrees either side of -70, also in opposite phase.
        clip.AddTrack("Arm L", TrackProperty.LocalEulerAngles, TrackInterpolation.Smooth)
            .Key(0f, -60f, 0f, 0f).Key(0.25f, -80f, 0f, 0f).Key(0.5f, -60f, 0f, 0f);
        clip.AddTrack("Arm R", TrackProperty.LocalEulerAngles, TrackInterpolation.Smooth)
            .Key(0f, -80f, 0f, 0f).Key(0.25f, -60f, 0f, 0f).Key(0.5f, -80f, 0f, 0f);
        return clip;
    }

    private static AnimationClip ShootClip()
    {
        var clip = new AnimationClip(Shoot, ShootCycle, looping: true);
        clip.AddTrack("Arm L", TrackProperty.LocalEulerAngles)
            .Key(0f, -90f, 0f, 0f).Key(0.03f, -100f, 0f, 0f).Key(0.1f, -90f, 0f, 0f);
        // The right arm waits level until 0.13 and peaks at 0.18, so its kick spans the right
        // gun's shot at 0.15.
        clip.AddTrack("Arm R", TrackProperty.LocalEulerAngles)
            .Key(0f, -90f, 0f, 0f).Key(0.13f, -90f, 0f, 0f).Key(0.18f, -100f, 0f, 0f).Key(0.25f, -90f, 0f, 0f);
        // The left gun fires as the clip starts, so the shortest press there is, one frame long, still fires a shot.
        clip.AddEvent(0f, "ShootL");
        // Half of the 0.3 second cycle, so held fire gives a shot every 0.15 seconds, across the
        // loop's seam too. Key and event times are plain seconds and do not follow ShootCycle;
        // change them together.
        clip.AddEvent(0.15f, "ShootR");
        return clip;
    }

    private static AnimationClip FallClip()
    {
        var clip = new AnimationClip(Fall, 0.6f, looping: true);
        Arms(clip, -150f, -130f);
        clip.AddTrack("Leg L", TrackProperty.LocalEulerAngles, TrackInterpolation.Smooth)
            .Key(0f, 20f, 0f, 0f).Key(0.3f, -10f, 0f, 0f).Key(0.6f, 20f, 0f, 0f);
        clip.AddTrack("Leg R", TrackProperty.LocalEulerAngles, TrackInterpolation.Smooth)
            .Key(0f, -10f, 0f, 0f).Key(0.3f, 20f, 0f, 0f).Key(0.6f, -10f, 0f, 0f);
        return clip;
    }

    /// <summary>
    /// Every track here has a single key, so the hanging pose is still.
    /// </summary>
    private static AnimationClip HookClip()
    {
        var clip = new AnimationClip(Hook, 1f, looping: true);
        Arms(clip, -170f, -170f);
        Legs(clip, 25f);
        return clip;
    }

    /// <summary>
    /// Adds one key at time 0 to each arm, which holds that angle for the whole clip; a clip that
    /// swings its arms writes its own tracks instead.
    /// </summary>
    private static void Arms(AnimationClip clip, float left, float right)
    {
        clip.AddTrack("Arm L", TrackProperty.LocalEulerAngles).Key(0f, left, 0f, 0f);
        clip.AddTrack("Arm R", TrackProperty.LocalEulerAngles).Key(0f, right, 0f, 0f);
    }

    private static void Legs(AnimationClip clip, float angle)
    {
        clip.AddTrack("Leg L", TrackProperty.LocalEulerAngles).Key(0f, angle, 0f, 0f);
        clip.AddTrack("Leg R", TrackProperty.LocalEulerAngles).Key(0f, angle, 0f, 0f);
    }
}
