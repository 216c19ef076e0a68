namespace Skyhook.Engine;

/// <summary>
/// One clip tied to one animated object: each event's receivers as a ready delegate and each track's target
/// transform. Built once, when the clip is first played there, so nothing is looked up per frame.
/// </summary>
internal sealed class ClipBinding
{
    private ClipBinding(AnimationClip clip, Action?[] receivers, Transform?[] targets)
    {
        Clip = clip;
        Receivers = receivers;
        Targets = targets;
    }

    public AnimationClip Clip { get; }

    /// <summary>Per event, every receiving method on the object combined; null when nothing receives it.</summary>
    public Action?[] Receivers { get; }

    /// <summary>Per track, the transform it drives; null when the path names no descendant.</summary>
    public Transform?[] Targets { get; }

    public static ClipBinding Bind(AnimationClip clip, SceneObject owner)
    {
        var receivers = new Action?[clip.Events.Count];
        for (var i = 0; i < receivers.Length; i++)
        {
            var animationEvent = clip.Events[i];
            foreach (var component in owner.Components)
            {
                if (component is IAnimationEventReceiver receiver)
                    receivers[i] = (Action?)Delegate.Combine(receivers[i], receiver.ReceiverFor(animationEvent.MethodName, animationEvent.Argument));
            }
            if (receivers[i] == null)
                Log.Warning($"Animation event '{animationEvent.MethodName}' of clip '{clip.Name}' on '{owner.Name}' has no receiver: no component there receives it with {ArgumentTypeName(animationEvent)}.");
        }

        var targets = new Transform?[clip.Tracks.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            targets[i] = path.Length == 0 ? owner.Transform : owner.Transform.Find(path);
            if (targets[i] == null)
                Log.Warning($"Track '{path}' of clip '{clip.Name}' names no child of '{owner.Name}'.");
        }
        return new ClipBinding(clip, receivers, targets);
    }

    public void ApplyTracks(float time)
    {
        var tracks = Clip.Tracks;
        for (var i = 0; i < Targets.Length; i++)
        {
            var target = Targets[i];
            if (target != null && target.IsAlive)
                tracks[i].Apply(target, time);
        }
    }

    private static string ArgumentTypeName(AnimationEvent animationEvent) =>
        animationEvent.Argument == null ? "no argument" : $"an argument of type {animationEvent.Argument.GetType().Name}";
}
