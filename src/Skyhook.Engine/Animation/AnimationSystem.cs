namespace Skyhook.Engine;

/// <summary>
/// Advances every live animator and clip player once per frame, each by the scaled or unscaled frame time its update
/// mode asks for, posing tracks and firing clip events. Components added during the walk first advance next frame.
/// </summary>
internal static class AnimationSystem
{
    private static readonly List<Animator> Animators = [];
    private static readonly List<ClipPlayer> Players = [];

    static AnimationSystem() => StaticReset.Register(Reset);

    internal static void Add(Animator animator) => Animators.Add(animator);

    internal static void Remove(Animator animator) => Animators.Remove(animator);

    internal static void Add(ClipPlayer player) => Players.Add(player);

    internal static void Remove(ClipPlayer player) => Players.Remove(player);

    internal static void Advance()
    {
        var count = Animators.Count;
        for (var i = 0; i < count && i < Animators.Count; i++)
        {
            var animator = Animators[i];
            if (animator.IsActiveAndEnabled)
                animator.Advance(FrameTime(animator.UpdateMode));
        }
        count = Players.Count;
        for (var i = 0; i < count && i < Players.Count; i++)
        {
            var player = Players[i];
            if (player.IsActiveAndEnabled)
                player.Advance(FrameTime(player.UpdateMode));
        }
    }

    private static float FrameTime(AnimatorUpdateMode mode) =>
        mode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    private static void Reset()
    {
        Animators.Clear();
        Players.Clear();
    }
}
