namespace Skyhook.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// What each animated part looked like before any clip of this animator first moved it: recorded when a clip is
    /// first bound, one entry per transform and property.
    /// </summary>
    private readonly List<RestPose> _restPoses = [];

    /// <summary>
    /// Back to how the animator started: parameters at the values they were added with, every part its clips moved
    /// back in its rest pose, and no state playing, so the default state is entered again from its start. For an
    /// object that is reused (a pooled enemy) instead of made anew; the bindings are kept, so nothing is allocated.
    /// </summary>
    public void Rebind()
    {
        foreach (var parameter in _parameters.Values)
            parameter.Value = parameter.Initial;
        for (var i = _restPoses.Count - 1; i >= 0; i--)
        {
            var pose = _restPoses[i];
            if (pose.Target.IsAlive)
                TransformTrack.Write(pose.Target, pose.Property, pose.Value);
        }
        _current = null;
        _cursor.Start(null);
    }

    private void RecordRestPoses(ClipBinding binding)
    {
        var tracks = binding.Clip.Tracks;
        for (var i = 0; i < binding.Targets.Length; i++)
        {
            var target = binding.Targets[i];
            if (target is null || HasRestPose(target, tracks[i].Property))
                continue;
            _restPoses.Add(new RestPose(target, tracks[i].Property, TransformTrack.Read(target, tracks[i].Property)));
        }
    }

    private bool HasRestPose(Transform target, TrackProperty property)
    {
        foreach (var pose in _restPoses)
        {
            if (ReferenceEquals(pose.Target, target) && pose.Property == property)
                return true;
        }
        return false;
    }

    private readonly record struct RestPose(Transform Target, TrackProperty Property, System.Numerics.Vector3 Value);
}
