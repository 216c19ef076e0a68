using System.Reflection;

namespace Skyhook.Engine;

/// <summary>
/// One clip tied to one animated object: each event's receivers as a ready delegate and each track's target
/// transform. Built once, when the clip is first played there, so nothing is looked up per frame.
/// </summary>
internal sealed class ClipBinding
{
    private const BindingFlags InstanceMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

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
                receivers[i] = (Action?)Delegate.Combine(receivers[i], BindReceiver(component, animationEvent));
            if (receivers[i] == null)
                Log.Warning($"Animation event '{animationEvent.MethodName}' of clip '{clip.Name}' on '{owner.Name}' has no receiver: no component there has such a method taking no argument or one {ArgumentTypeName(animationEvent)}.");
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

    /// <summary>The first method of that name along the component's own type chain that can take the event.</summary>
    private static Action? BindReceiver(Component component, AnimationEvent animationEvent)
    {
        foreach (var candidate in CandidatesFor(component.GetType(), animationEvent.MethodName))
        {
            var receiver = TryCreate(component, candidate, animationEvent.Argument);
            if (receiver != null)
                return receiver;
        }
        return null;
    }

    /// <summary>
    /// The methods of that name along the type chain, most derived first, found by reflection once per type and
    /// name for the life of the process: every enemy made during play binds the same clips.
    /// </summary>
    private static Candidate[] CandidatesFor(Type componentType, string methodName)
    {
        if (Candidates.TryGetValue((componentType, methodName), out var found))
            return found;
        var list = new List<Candidate>();
        for (var type = componentType; type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(InstanceMethods))
            {
                if (method.Name != methodName || method.IsGenericMethodDefinition)
                    continue;
                var parameters = method.GetParameters();
                list.Add(new Candidate(method, parameters.Length, parameters.Length == 1 ? parameters[0].ParameterType : null));
            }
        }
        found = [.. list];
        Candidates[(componentType, methodName)] = found;
        return found;
    }

    private static Action? TryCreate(Component component, Candidate candidate, object? argument)
    {
        if (candidate.ParameterCount == 0)
            return (Action)Delegate.CreateDelegate(typeof(Action), component, candidate.Method);
        if (candidate.ParameterCount != 1 || argument == null || !candidate.ParameterType!.IsInstanceOfType(argument))
            return null;
        var bind = BindWithArgumentMethod.MakeGenericMethod(candidate.ParameterType);
        return (Action)bind.Invoke(null, [component, candidate.Method, argument])!;
    }

    private static readonly Dictionary<(Type, string), Candidate[]> Candidates = [];

    private readonly record struct Candidate(MethodInfo Method, int ParameterCount, Type? ParameterType);

    private static readonly MethodInfo BindWithArgumentMethod =
        typeof(ClipBinding).GetMethod(nameof(BindWithArgument), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>A typed delegate with the argument captured once, so raising the event neither boxes nor reflects.</summary>
    private static Action BindWithArgument<T>(Component component, MethodInfo method, object argument)
    {
        var receiver = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), component, method);
        var value = (T)argument;
        return () => receiver(value);
    }

    private static string ArgumentTypeName(AnimationEvent animationEvent) =>
        animationEvent.Argument == null ? "argument" : $"argument of type {animationEvent.Argument.GetType().Name}";
}
