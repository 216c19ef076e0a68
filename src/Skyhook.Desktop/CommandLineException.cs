namespace Skyhook.Desktop;

/// <summary>A command line that cannot be run; the message names the flag and what is wrong.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
