using System.Text.Json.Serialization;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The source-generated contracts of the data folder's saved records ("session.json", "profile.json"): fields in
/// declaration order, no reflection, so the trimmed release keeps and writes every one of them.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(Session))]
[JsonSerializable(typeof(Profile))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
    /// <summary>The contracts with RecordJson's options, which add the readable escaping.</summary>
    public static SaveJsonContext Files { get; } = new(RecordJson.Options());
}
