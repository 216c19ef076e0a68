using System.Globalization;
using System.Text;
using Skyhook.Engine;

namespace Corvane.Internal.Analytics;

/// <summary>
/// The game's own analytics service client: every event becomes one JSON line in "analytics.jsonl" in the
/// data folder, such as {"time":12.5,"kind":"passed","name":"Level_0000","score":0}, and one log line.
/// Time is unscaled seconds since start. A file that cannot be written is reported and the game goes on.
/// </summary>
public sealed class AnalyticsFileClient : Behaviour, IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    protected override void Awake() => CorvaneInternal.Analytics.Register(this);

    protected override void OnDestroy() => CorvaneInternal.Analytics.Unregister(this);

    public void LevelStarted(string level) => Append(Line("started", level).Append('}'));

    public void LevelPassed(string level, int score) => Append(Line("passed", level).Append(",\"score\":").Append(score).Append('}'));

    public void LevelFailed(string level, int score) => Append(Line("failed", level).Append(",\"score\":").Append(score).Append('}'));

    public void ValueEvent(string name, float value) =>
        Append(Line("value", name).Append(",\"value\":").Append(Number(value)).Append('}'));

    public void Event(string name) => Append(Line("event", name).Append('}'));

    private static StringBuilder Line(string kind, string name) =>
        new StringBuilder("{\"time\":").Append(Number(Time.UnscaledTime))
            .Append(",\"kind\":\"").Append(kind).Append("\",\"name\":").Append(JsonString(name));

    /// <summary>Shortest round-trip text; JSON has no number for NaN or the infinities, so those become null.</summary>
    private static string Number(float value) =>
        float.IsFinite(value) ? value.ToString("R", CultureInfo.InvariantCulture) : "null";

    private static string JsonString(string text) =>
        "\"" + System.Text.Json.JsonEncodedText.Encode(text, System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping) + "\"";

    private static void Append(StringBuilder line)
    {
        var text = line.ToString();
        Log.Info("Analytics " + text);
        var path = Path.Combine(Application.PersistentDataPath, FileName);
        try
        {
            File.AppendAllText(path, text + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write analytics to '{path}': {e.Message}");
        }
    }
}
