/*
 * Severities of log lines; MemoryLogSink indexes its counts by these values.
 */
namespace Skyhook.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
