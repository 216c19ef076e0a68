namespace Sources;

/// <summary>
/// Reads the "Config" tuning asset from its JSON file, whose keys are the record's field names. Every fault
/// (bad JSON, a wrong type, a missing or unknown field, an empty list the game draws from, a count or speed out
/// of range, a template that does not exist) raises one <see cref="DataFileException"/> that names the file
/// and the field.
/// </summary>
public static partial class ConfigLoader
{
    public const string FileName = "Config.json";

    /// <summary>The copy that ships next to the executable: assets/Resources/Config.json in the output folder.</summary>
    public static string ShippedPath => DataFile.ShippedPath(FileName);

    /// <param name="templateExists">Whether a template of that name is registered; names are only checked when given.</param>
    public static Config LoadShipped(Func<string, bool>? templateExists = null) => Load(ShippedPath, templateExists);

    public static Config Load(string path, Func<string, bool>? templateExists = null) =>
        Parse(DataFile.ReadText(path), Path.GetFileName(path), templateExists);

    public static Config Parse(string json, string fileName, Func<string, bool>? templateExists = null) =>
        DataFile.Parse(json, fileName, ReadConfig, templateExists);
}
