using Sources;

namespace Corvane.Internal;

/// <summary>
/// Reads the "CorvaneSettings" asset from its JSON file: "AnalyticsGameKey", "AttributionAppId" and
/// "AdvertisementAppKey", texts that may be empty and default to empty. A fault raises one
/// <see cref="DataFileException"/> naming the file and the field.
/// </summary>
public static class CorvaneSettingsLoader
{
    public const string FileName = "CorvaneSettings.json";

    /// <summary>The copy that ships next to the executable: assets/Resources/CorvaneSettings.json in the output folder.</summary>
    public static string ShippedPath => DataFile.ShippedPath(FileName);

    public static CorvaneSettings LoadShipped() => Load(ShippedPath);

    public static CorvaneSettings Load(string path) => Parse(DataFile.ReadText(path), Path.GetFileName(path));

    public static CorvaneSettings Parse(string json, string fileName) => DataFile.Parse(json, fileName, Read);

    private static CorvaneSettings Read(DataObject root)
    {
        root.Expect(nameof(CorvaneSettings.AnalyticsGameKey), nameof(CorvaneSettings.AttributionAppId), nameof(CorvaneSettings.AdvertisementAppKey));
        root.RejectUnknown();
        return new CorvaneSettings
        {
            AnalyticsGameKey = Key(root, nameof(CorvaneSettings.AnalyticsGameKey)),
            AttributionAppId = Key(root, nameof(CorvaneSettings.AttributionAppId)),
            AdvertisementAppKey = Key(root, nameof(CorvaneSettings.AdvertisementAppKey)),
        };
    }

    private static string Key(DataObject root, string name) =>
        root.Member(name, required: false) is { } value ? root.ReadText(value, name, allowEmpty: true) : "";
}
