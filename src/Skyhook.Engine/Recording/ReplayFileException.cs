namespace Skyhook.Engine;

/// <summary>A file that cannot be replayed, with why in one line (it does not name the file; the caller does).</summary>
public sealed class ReplayFileException(ReplayFault fault, string message) : Exception(message)
{
    public ReplayFault Fault { get; } = fault;
}
