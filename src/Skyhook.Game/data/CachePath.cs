using System.Text;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Where the file cache keeps the copy of an address: the cache folder followed by the address's decoded path.
/// Because decoding turns "%2f.." into "/..", a path is refused when it would leave the folder or when the
/// file system cannot hold it, before anything is written.
/// </summary>
internal static class CachePath
{
    /// <summary>The folder inside the cache where downloads are written before they are moved into place.</summary>
    public const string PartialFolderName = ".partial";

    private const int MaxNameBytes = 255;
    private const int MaxPathBytes = 4095;

    private static readonly char[] InvalidNameChars = Path.GetInvalidFileNameChars();

    /// <summary>False, with the reason, for an address that is not http(s) or whose path cannot be kept safely.</summary>
    public static bool TryResolve(string folder, string url, out Uri? uri, out string path, out string refusal)
    {
        path = "";
        refusal = "";
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            uri = null;
            refusal = "it is not an http or https address";
            return false;
        }
        refusal = Refusal(uri.LocalPath);
        if (refusal.Length == 0)
        {
            var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            path = Path.GetFullPath(folder + uri.LocalPath);
            if (!path.StartsWith(root, StringComparison.Ordinal))
                refusal = "its path leads out of the cache folder";
            else if (Encoding.UTF8.GetByteCount(path) > MaxPathBytes)
                refusal = "its path is too long for the file system";
        }
        if (refusal.Length == 0)
            return true;
        uri = null;
        path = "";
        return false;
    }

    private static string Refusal(string localPath)
    {
        if (localPath.Any(char.IsControl))
            return "its path holds a control character";
        if (localPath.Contains('\\', StringComparison.Ordinal))
            return "its path holds a backslash";
        var names = localPath.Split('/');
        if (names[^1].Length == 0)
            return "its path names a folder, not a file";
        for (var i = 0; i < names.Length; i++)
        {
            var name = names[i];
            if (name is "." or "..")
                return "its path leads out of the cache folder";
            if (name.IndexOfAny(InvalidNameChars) >= 0)
                return $"the name {LogQuote.Of(name)} holds a character the file system cannot store";
            if (Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
                return "a name in its path is too long for the file system";
        }
        if (names.SkipWhile(n => n.Length == 0).FirstOrDefault() == PartialFolderName)
            return "its path is inside the cache's own download folder";
        return "";
    }
}
