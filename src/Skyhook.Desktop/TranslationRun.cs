using System.Runtime.InteropServices;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// The data-preparation commands. They work on the source tree's assets/Resources (found from the working
/// folder or the executable's folder upwards), open no window and start no game.
/// </summary>
internal static class TranslationRun
{
    /// <summary>The temporary data folder a refresh downloads into, removed when it ends however it ends.</summary>
    public const string DownloadFolderPrefix = "skyhook-translation-downloads-";

    private static readonly string LocalizationInTree = Path.Combine("assets", "Resources", LocalizationLoader.FileName);

    public static int Run(CommandLineOptions options, TextWriter stdout, TextWriter stderr)
    {
        var localization = FindInSourceTree(Environment.CurrentDirectory) ?? FindInSourceTree(AppContext.BaseDirectory);
        if (localization == null)
        {
            stderr.WriteLine($"Cannot find the Skyhook source tree ({LocalizationInTree} beside Skyhook.slnx) from {Environment.CurrentDirectory}: run this inside the repository");
            return 1;
        }
        return Run(options, localization, stdout, stderr);
    }

    /// <summary>Runs the command asked for on the localization file at <paramref name="localizationPath"/>.</summary>
    internal static int Run(CommandLineOptions options, string localizationPath, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            if (options.ExportTranslations)
                Export(localizationPath, options.TranslationCsvFile ?? Path.ChangeExtension(localizationPath, ".csv"), stdout);
            else
                Update(localizationPath, options.TranslationSource, stdout);
            return 0;
        }
        catch (Exception e) when (e is TranslationSheetException or DataFileException)
        {
            stderr.WriteLine(e.Message);
            return 1;
        }
    }

    private static void Update(string localizationPath, string? source, TextWriter stdout)
    {
        // A fresh data folder of its own: the cache there holds no copy from an earlier run, so every sheet is fetched.
        // Frames run only so that the downloads complete.
        // The downloader's own log (each attempt, each retry) stays out of the output: a fetch that fails is the one
        // line of the error it ends with.
        using var scope = new EngineScope(captureLog: false, folderPrefix: DownloadFolderPrefix);
        // Interrupted, the run still removes its downloads: the handlers delete the folder and let the signal end it.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => RemoveFolder(scope.DataFolder));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => RemoveFolder(scope.DataFolder));
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, _ => RemoveFolder(scope.DataFolder));
        var host = new HeadlessHost(scope);
        Application.IsInternetReachable = true;
        TranslationUpdate.Run(localizationPath, source, () =>
        {
            host.Frame();
            Thread.Sleep(10);
        }, stdout);
    }

    private static void RemoveFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A download still being written holds its file; the system's temporary folder is cleaned in time.
        }
    }

    private static void Export(string localizationPath, string csvPath, TextWriter stdout)
    {
        var localization = LocalizationLoader.Load(localizationPath);
        var csv = TranslationCsv.Export(localization);
        try
        {
            File.WriteAllText(csvPath, csv);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TranslationSheetException($"Cannot write {csvPath}: {e.Message}");
        }
        stdout.WriteLine($"Wrote the {string.Join(", ", localization.Translations.Select(t => t.Language))} tables to {csvPath}");
    }

    private static string? FindInSourceTree(string start)
    {
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, LocalizationInTree);
            if (File.Exists(Path.Combine(folder.FullName, "Skyhook.slnx")) && File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
