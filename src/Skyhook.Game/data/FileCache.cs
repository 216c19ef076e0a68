using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Downloads files by address into the data folder and keeps them there, so each is fetched at most once
/// across runs. <see cref="Get"/> hands out one <see cref="FileHandler"/> per address; this component, made on
/// first use, starts the downloads: every frame while the network is reachable, at most
/// <see cref="MAX_LOADING_THREADS"/> are counted active, and a failed one is tried again
/// <see cref="DELAY_BETWEEN_LOAD_TRY"/> seconds after it failed.
/// </summary>
public sealed partial class FileCache : Behaviour
{
    public const int MAX_LOADING_THREADS = 5;

    public const float DELAY_BETWEEN_LOAD_TRY = 2.0f;

    private static FileCache? _handle;
    private static readonly List<FileHandler> _files = [];
    private static readonly List<FileHandler> _loading = [];
    private static readonly List<int> _finished = [];

    static FileCache() => StaticReset.Register(Reset);

    /// <summary>The cache folder: the persistent data folder followed by "/cache".</summary>
    public static string Folder => Application.PersistentDataPath + "/cache";

    /// <summary>The handler for <paramref name="url"/>, made on the first request for it.</summary>
    /// <param name="loadDelay">Seconds from now before the download may start, unless it is first in line; 0 for none.</param>
    public static FileHandler Get(string url, float loadDelay)
    {
        if (_handle is not { IsAlive: true })
            Initialize();
        foreach (var file in _files)
        {
            if (file.Url == url)
                return file;
        }
        if (loadDelay > 0)
            loadDelay = Time.UnscaledTime - DELAY_BETWEEN_LOAD_TRY + loadDelay;
        var handler = new FileHandler(url, loadDelay);
        _files.Add(handler);
        if (handler.State == State.None)
            _loading.Add(handler);
        return handler;
    }

    /// <summary>Makes the downloader: a "CacheBehaviour" object that survives scene loads.</summary>
    public static void Initialize()
    {
        var downloader = new SceneObject("CacheBehaviour");
        downloader.KeepAcrossScenes();
        _handle = downloader.AddComponent<FileCache>();
    }

    protected override void Update()
    {
        if (!Application.IsInternetReachable)
            return;
        var active = 0;
        for (var i = 0; i < _loading.Count && active < MAX_LOADING_THREADS; i++)
        {
            var handler = _loading[i];
            switch (handler.State)
            {
                case State.None:
                    // A delay only holds back a file behind others; the first in line starts at once.
                    if (handler.LoadDelay <= 0 || active == 0 || Time.UnscaledTime > handler.LoadDelay + DELAY_BETWEEN_LOAD_TRY)
                    {
                        StartRoutine(handler.Load());
                        active++;
                    }
                    break;
                case State.Loading:
                    active++;
                    break;
                case State.Cached:
                    _finished.Add(i);
                    break;
                case State.Error:
                    if (handler.MayRetry)
                        handler.ResetError();
                    break;
            }
        }
        for (var i = _finished.Count - 1; i >= 0; i--)
            _loading.RemoveAt(_finished[i]);
        _finished.Clear();
    }

    /// <summary>Downloads cut short with the downloader release their requests and wait to start again.</summary>
    protected override void OnDestroy()
    {
        foreach (var handler in _loading)
            handler.Abandon();
        if (_handle == this)
            _handle = null;
    }

    private static void Reset()
    {
        _handle = null;
        _files.Clear();
        _loading.Clear();
        _finished.Clear();
    }
}
