namespace Skyhook.Engine;

/// <summary>
/// Plays clips directly, without states or parameters: the simple player for one-off effects such as a pulse on a
/// label. With <see cref="PlayAutomatically"/> it plays its default <see cref="Clip"/> when it starts. Tracks and
/// events work as on an <see cref="Animator"/>.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly List<AnimationClip> _clips = [];
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private readonly ClipCursor _cursor = new();
    private bool _playing;

    /// <summary>The default clip, played by <see cref="Play()"/>; it is added to the player's clips when set.</summary>
    public AnimationClip? Clip
    {
        get;
        set
        {
            field = value;
            if (value != null && !_clips.Contains(value))
                _clips.Add(value);
        }
    }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    public bool PlayAutomatically { get; set; } = true;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>True from a play until a one-pass clip ends or the player is stopped.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The clip playing now, or the last one played.</summary>
    public AnimationClip? CurrentClip => _cursor.Binding?.Clip;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (FindClip(clip.Name) != null)
            throw new ArgumentException($"Clip player already has a clip named '{clip.Name}'.", nameof(clip));
        _clips.Add(clip);
        return this;
    }

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play()
    {
        if (Clip == null)
        {
            Log.Warning($"Clip player on '{Name}' has no default clip to play.");
            return false;
        }
        Start(Clip);
        return true;
    }

    /// <summary>Plays the named clip from its start; false when the player has no such clip.</summary>
    public bool Play(string clipName)
    {
        var clip = FindClip(clipName);
        if (clip == null)
        {
            Log.Warning($"Clip player on '{Name}' has no clip '{clipName}'.");
            return false;
        }
        Start(clip);
        return true;
    }

    public void Stop() => _playing = false;

    protected internal override void Start()
    {
        if (PlayAutomatically && Clip != null && !_playing)
            Start(Clip);
    }

    protected internal override void OnAttached() => AnimationSystem.Add(this);

    protected internal override void OnDetached() => AnimationSystem.Remove(this);

    internal void Advance(float seconds)
    {
        if (!_playing)
            return;
        _cursor.Advance(seconds);
        if (_cursor.Finished)
            _playing = false;
    }

    private void Start(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = ClipBinding.Bind(clip, SceneObject);
            _bindings.Add(clip, binding);
        }
        _cursor.Start(binding);
        _playing = true;
    }

    private AnimationClip? FindClip(string name)
    {
        foreach (var clip in _clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }
}
