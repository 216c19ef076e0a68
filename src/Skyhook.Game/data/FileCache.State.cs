/*
 * Tracks one file's download; the downloader's frame update branches on it.
 */
namespace Sources;

public sealed partial class FileCache
{
    public enum State
    {
        None = 0,
        Loading = 1,
        Cached = 2,
        Error = 3,
    }
}
