using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A line over everything for a few seconds, such as where a saved replay went. Made from its template on first use
/// and kept across scenes; it catches no clicks, so what it covers still works.
/// </summary>
public sealed class ReplayNotice : Behaviour
{
    public const string TemplateName = "ReplayNotice";

    /// <summary>How long a notice stays, in real seconds.</summary>
    public const float ShowSeconds = 6f;

    private static ReplayNotice? _shown;

    private float _left;

    static ReplayNotice() => StaticReset.Register(static () => _shown = null);

    /// <summary>The panel shown while a notice is up; set by the template.</summary>
    public SceneObject Panel { get; init; } = null!;

    public Text Message { get; init; } = null!;

    /// <summary>The notice up now, or null.</summary>
    public static string? Current => _shown is { IsAlive: true, Panel.ActiveSelf: true } notice ? notice.Message.Value : null;

    public static void Show(string message)
    {
        if (_shown is not { IsAlive: true })
        {
            if (Resources.Load<Template>(TemplateName) is not { } template)
                return;
            _shown = SceneObject.Instantiate(template).GetComponent<ReplayNotice>();
        }
        if (_shown is null)
            return;
        _shown.Message.Value = message;
        _shown._left = ShowSeconds;
        _shown.Panel.SetActive(true);
    }

    protected override void Awake()
    {
        SceneObject.KeepAcrossScenes();
        Panel.SetActive(false);
    }

    protected override void Update()
    {
        if (_left <= 0f)
            return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
            Panel.SetActive(false);
    }
}
