using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sources;

/// <summary>Quoted JSON strings with quotes, backslashes and control characters escaped; other text stays readable.</summary>
internal static class JsonText
{
    public static string Quote(string text) =>
        "\"" + JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping) + "\"";
}
