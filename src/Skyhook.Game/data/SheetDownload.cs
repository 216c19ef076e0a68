using Skyhook.Engine;

namespace Sources;

/// <summary>Fetches a sheet export through the file cache, running frames until its copy is in place.</summary>
public static class SheetDownload
{
    /// <summary>Failed attempts after which a fetch gives up.</summary>
    public const int MaxAttempts = 3;

    /// <param name="runFrame">Runs one frame of the host the cache's downloader lives on.</param>
    public static string Fetch(string url, Action runFrame)
    {
        if (!Application.IsInternetReachable)
            throw new TranslationSheetException($"Cannot download {url}: the network is not reachable");
        var handler = FileCache.Get(url, 0);
        if (handler.IsRefused)
            throw new TranslationSheetException($"Cannot download {url}: {handler.LastError}");
        while (handler.State != FileCache.State.Cached)
        {
            if (handler.State == FileCache.State.Error && handler.IsRejected)
                throw new TranslationSheetException($"Cannot download {url}: {handler.LastError}");
            if (handler.State == FileCache.State.Error && handler.Attempt >= MaxAttempts)
                throw new TranslationSheetException($"Cannot download {url} (tried {handler.Attempt} times): {handler.LastError}");
            runFrame();
        }
        try
        {
            var text = BoundedFile.ReadText(handler.Path, BoundedFile.SourceLimit);
            // Every sheet of a document maps to the same cache path: drop the copy so the next sheet is fetched.
            File.Delete(handler.Path);
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TranslationSheetException($"Cannot read the download of {url}: {e.Message.ReplaceLineEndings(" ")}");
        }
    }
}
