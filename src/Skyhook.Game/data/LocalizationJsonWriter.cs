/*
 * Turns a JSON tree into text by walking it recursively and choosing for each node whether it goes
 * on one line or is spread over several. Write starts the walk at indent 0 and ends the text with
 * a newline. Append calls itself for what a spread-out container holds, and passes keys and plain
 * values to helpers that share one encoder.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sources;

/// <summary>
/// Writes the localization file in the layout it ships in: two-space indents, an object of plain values (a
/// translation) on one line, an array of plain values on one line, letters outside ASCII as they are.
/// </summary>
public static class LocalizationJsonWriter
{
    private static readonly JsonSerializerOptions ValueOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode root)
    {
        var text = new StringBuilder();
        Append(text, root, 0);
        return text.Append('\n').ToString();
    }

    /// <summary>
    /// The caller has already written the indent and any key, so the node starts at the current
    /// position; indent places only later lines, with members at indent + 2 and the closing bracket
    /// at indent.
    /// </summary>
    private static void Append(StringBuilder text, JsonNode? node, int indent)
    {
        switch (node)
        {
            // Must precede the next case: All is true for an empty object, which would come out
            // with two spaces between the braces.
            case JsonObject obj when obj.Count == 0:
                text.Append("{}");
                break;
            case JsonObject obj when obj.All(member => IsPlain(member.Value)):
                text.Append("{ ").AppendJoin(", ", obj.Select(member => Name(member.Key) + Plain(member.Value))).Append(" }");
                break;
            case JsonObject obj:
                text.Append("{\n");
                var i = 0;
                foreach (var member in obj)
                {
                    text.Append(' ', indent + 2).Append(Name(member.Key));
                    Append(text, member.Value, indent + 2);
                    text.Append(++i < obj.Count ? ",\n" : "\n");
                }
                text.Append(' ', indent).Append('}');
                break;
            // An empty array also matches and gives "[]".
            case JsonArray array when array.All(IsPlain):
                text.Append('[').AppendJoin(", ", array.Select(Plain)).Append(']');
                break;
            case JsonArray array:
                text.Append("[\n");
                for (var j = 0; j < array.Count; j++)
                {
                    text.Append(' ', indent + 2);
                    Append(text, array[j], indent + 2);
                    text.Append(j + 1 < array.Count ? ",\n" : "\n");
                }
                text.Append(' ', indent).Append(']');
                break;
            default:
                text.Append(Plain(node));
                break;
        }
    }

    private static bool IsPlain(JsonNode? node) => node is null or JsonValue;

    private static string Plain(JsonNode? node) => node?.ToJsonString(ValueOptions) ?? "null";

    /// <summary>
    /// Encode escapes the key but adds no quotes, so they are written here.
    /// </summary>
    private static string Name(string name) => $"\"{JsonEncodedText.Encode(name, ValueOptions.Encoder)}\": ";
}
