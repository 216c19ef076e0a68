using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Skyhook.Engine;
using Sources;

namespace Corvane.Internal.Analytics;

/// <summary>
/// The game's own analytics service client: every event becomes one JSON line in "analytics.jsonl" in the
/// data folder, such as {"time":12.5,"kind":"passed","name":"Level_0000","score":0}. Time is unscaled seconds
/// since start. The file stays open, each line reaches it whole with one write, and it is capped (the older
/// lines move to "analytics.jsonl.1"). A file that cannot be written is one warning and the game goes on.
/// Once the first line has been written, an event allocates nothing.
/// </summary>
public sealed class AnalyticsFileClient : Behaviour, IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The file's cap: a few hundred thousand events, far below what a disk holds.</summary>
    public const long MaxBytes = 8 << 20;

    private static readonly JsonEncodedText TimeName = JsonEncodedText.Encode("time");
    private static readonly JsonEncodedText KindName = JsonEncodedText.Encode("kind");
    private static readonly JsonEncodedText NameName = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText ScoreName = JsonEncodedText.Encode("score");
    private static readonly JsonEncodedText ValueName = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText Started = JsonEncodedText.Encode("started");
    private static readonly JsonEncodedText Passed = JsonEncodedText.Encode("passed");
    private static readonly JsonEncodedText Failed = JsonEncodedText.Encode("failed");
    private static readonly JsonEncodedText ValueKind = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText EventKind = JsonEncodedText.Encode("event");

    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ArrayBufferWriter<byte> _line = new(256);
    private Utf8JsonWriter? _json;
    private RotatingLineFile? _file;

    protected override void Awake() => CorvaneInternal.Analytics.Register(this);

    protected override void OnDestroy()
    {
        CorvaneInternal.Analytics.Unregister(this);
        Close();
    }

    /// <summary>Every line is on disk already; closing lets the data folder go (an event after this opens it again).</summary>
    protected override void OnApplicationQuit() => Close();

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    public void LevelStarted(string level) => End(Begin(Started, level));

    public void LevelPassed(string level, int score)
    {
        var json = Begin(Passed, level);
        json.WriteNumber(ScoreName, score);
        End(json);
    }

    public void LevelFailed(string level, int score)
    {
        var json = Begin(Failed, level);
        json.WriteNumber(ScoreName, score);
        End(json);
    }

    public void ValueEvent(string name, float value)
    {
        var json = Begin(ValueKind, name);
        WriteNumber(json, ValueName, value);
        End(json);
    }

    public void Event(string name) => End(Begin(EventKind, name));

    private Utf8JsonWriter Begin(JsonEncodedText kind, string name)
    {
        _line.ResetWrittenCount();
        if (_json is null)
            _json = new Utf8JsonWriter(_line, Options);
        else
            _json.Reset(_line);
        _json.WriteStartObject();
        WriteNumber(_json, TimeName, Time.UnscaledTime);
        _json.WriteString(KindName, kind);
        _json.WriteString(NameName, name);
        return _json;
    }

    /// <summary>JSON has no number for NaN or the infinities, so those become null.</summary>
    private static void WriteNumber(Utf8JsonWriter json, JsonEncodedText name, float value)
    {
        if (float.IsFinite(value))
            json.WriteNumber(name, value);
        else
            json.WriteNull(name);
    }

    private void End(Utf8JsonWriter json)
    {
        json.WriteEndObject();
        json.Flush();
        _file ??= new RotatingLineFile(Path.Combine(Application.PersistentDataPath, FileName), MaxBytes, startFresh: false);
        _file.Append(_line.WrittenSpan);
        // A replay is held to the same lines.
        RunEvents.AnalyticsLine(_line.WrittenSpan);
    }
}
