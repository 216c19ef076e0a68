namespace Skyhook.Engine;

/// <summary>What <see cref="AtomicFile.TryRead"/> found.</summary>
public enum FileRead
{
    /// <summary>No file: start from the defaults.</summary>
    Missing,

    /// <summary>The bytes were read.</summary>
    Read,

    /// <summary>Empty, or not a regular file (a pipe, a device): nothing to read, and nothing lost by replacing it.</summary>
    Empty,

    /// <summary>There, but this process may not read it: leave it alone and do not write over it.</summary>
    Unreadable,
}
