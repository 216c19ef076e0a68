using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>The environment variables the game reads, set as the recording had them while a replay plays, and put back after.</summary>
internal sealed class ReplayEnvironment : IDisposable
{
    private readonly List<(string Name, string? Value)> _before = [];

    private ReplayEnvironment(ReplayHeader header)
    {
        foreach (var name in RunRecording.EnvironmentVariables)
        {
            _before.Add((name, Environment.GetEnvironmentVariable(name)));
            Environment.SetEnvironmentVariable(name, header.Environment.TryGetValue(name, out var value) ? value : null);
        }
    }

    public static ReplayEnvironment Apply(ReplayHeader header) => new(header);

    public void Dispose()
    {
        foreach (var (name, value) in _before)
            Environment.SetEnvironmentVariable(name, value);
    }
}
