namespace Skyhook.Desktop;

/// <summary>What the player asked for on the command line; null means "not given, use the default".</summary>
internal sealed class CommandLineOptions
{
    public bool Help { get; set; }

    public bool Version { get; set; }

    public string? DataDir { get; set; }

    public int? Seed { get; set; }

    /// <summary>True for --fullscreen, false for --windowed, null for the default (windowed).</summary>
    public bool? Fullscreen { get; set; }

    public (int Width, int Height)? Resolution { get; set; }

    public bool NoVsync { get; set; }

    public bool Headless { get; set; }

    public double? QuitAfterSeconds { get; set; }

    public string? ScreenshotFile { get; set; }

    public bool Autoplay { get; set; }

    /// <summary>--record: also write the whole run to this file as a replay.</summary>
    public string? RecordFile { get; set; }

    /// <summary>--replay: play this replay back instead of a new run.</summary>
    public string? ReplayFile { get; set; }

    /// <summary>Start in the playground scene instead of the stages.</summary>
    public bool Playground { get; set; }

    /// <summary>--update-translations: refresh the shipped translation tables from sheets, then exit.</summary>
    public bool UpdateTranslations { get; set; }

    /// <summary>The one sheet to read instead of those the Localization asset lists.</summary>
    public string? TranslationSource { get; set; }

    /// <summary>--export-translations: write the shipped translation tables as CSV, then exit.</summary>
    public bool ExportTranslations { get; set; }

    public string? TranslationCsvFile { get; set; }
}
