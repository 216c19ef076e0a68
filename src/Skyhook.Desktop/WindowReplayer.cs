using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// A replay playing in the window: the recorded steps run through the host frame at the recorded pace times the
/// speed, and the picture is drawn once per shown frame from the last one. It can pause, step a frame on, and step
/// one back, which plays the recording again from its start up to the frame before (the game only runs forwards).
/// A file named after a stage first goes quickly through the run before that stage, to the mark where it begins.
/// </summary>
internal sealed class WindowReplayer : IDisposable
{
    /// <summary>Most recorded frames run per shown frame; beyond, the replay falls behind rather than stall the window.</summary>
    private const int MaxFramesPerShow = 64;

    /// <summary>Real time per shown frame spent going to the stage's mark or back to a frame.</summary>
    private const double SeekSecondsPerShow = 0.03;

    private readonly ReplayFile _file;
    private readonly ReplayFolder _folder;
    private readonly RaylibRenderer _renderer;
    private readonly TextWriter _stderr;
    private readonly RaylibAudioDevice? _audio;
    private GameSession? _session;
    private double _owed;
    private int _seekTo;

    public WindowReplayer(ReplayFile file, ReplayFolder folder, RaylibRenderer renderer, RaylibAudioDevice? audio, TextWriter stderr)
    {
        _file = file;
        _folder = folder;
        _renderer = renderer;
        _audio = audio;
        _stderr = stderr;
        Launch();
        _seekTo = file.Marks.Count > 0 ? file.Marks[^1] : 0;
    }

    public ReplayPlayback Playback { get; private set; } = null!;

    public ReplaySpeed Speed { get; } = new();

    public bool Paused { get; set; }

    /// <summary>Going quickly to a frame (the stage's mark, or one frame back) rather than playing.</summary>
    public bool Seeking => !Playback.IsDone && Playback.FramesPlayed < _seekTo;

    public int SeekTarget => _seekTo;

    /// <summary>Runs what is due in <paramref name="realSeconds"/> of the window's time; true when a frame ran.</summary>
    public bool Advance(double realSeconds)
    {
        if (Seeking)
            return Seek();
        if (Paused || Playback.IsDone)
            return false;
        _owed = Math.Min(_owed + realSeconds * Speed.Factor, Time.MaxFrameTime * 2);
        var ran = false;
        for (var frames = 0; frames < MaxFramesPerShow && !Playback.IsDone; frames++)
        {
            var due = Playback.NextFrameSeconds;
            if (Playback.NextKind == RecordKind.Frame && due > _owed)
                break;
            _owed -= due;
            ran |= Playback.NextKind == RecordKind.Frame;
            Playback.Step(null);
        }
        return ran;
    }

    /// <summary>Plays the next frame (and any focus or quit step before it), then holds.</summary>
    public bool StepOn()
    {
        Paused = true;
        var ran = false;
        while (!Playback.IsDone && !ran)
        {
            ran = Playback.NextKind == RecordKind.Frame;
            Playback.Step(null);
        }
        return ran;
    }

    /// <summary>Goes back one frame: the recording plays again from its start, quickly, up to the frame before this one.</summary>
    public void StepBack()
    {
        Paused = true;
        var target = Math.Max(0, Playback.FramesPlayed - 1);
        Relaunch();
        _seekTo = target;
    }

    /// <summary>Draws the last frame's scene and canvases (collected afresh when a frame ran).</summary>
    public void Draw(bool ran)
    {
        if (ran)
            _renderer.Render();
        else
            _renderer.Redraw();
    }

    public void Dispose()
    {
        _session?.Dispose();
        _session = null;
        Recording.Stop();
    }

    private bool Seek()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var ran = false;
        while (Seeking && watch.Elapsed.TotalSeconds < SeekSecondsPerShow)
        {
            ran |= Playback.NextKind == RecordKind.Frame;
            Playback.Step(null);
        }
        return ran;
    }

    private void Launch()
    {
        var (session, playback) = ReplayRun.Launch(_file, _folder.FolderPath, _stderr);
        _session = session;
        Playback = playback;
        if (_audio is not null)
            Audio.Device = _audio;
        StartupHooks.RunStartup();
    }

    /// <summary>Every static back to its start, the start files back in the folder, and the replay launched again.</summary>
    private void Relaunch()
    {
        _session?.Dispose();
        _session = null;
        _audio?.StopAll();
        _folder.Fill(_file.Header);
        StaticReset.RunAll();
        Application.PersistentDataPath = _folder.FolderPath;
        _owed = 0;
        Launch();
    }
}
