using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sources;

/// <summary>
/// Quoted JSON strings for the providers' text forms, escaped by System.Text.Json's encoder as every JSON the
/// game writes is: quotes, backslashes and control characters escaped, other text left readable. Those forms
/// put a space after each colon and comma, which the JSON writer does not, so they are joined here.
/// </summary>
internal static class JsonText
{
    public static string Quote(string text) =>
        "\"" + JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping) + "\"";
}
