using Sources;

namespace Skyhook.Game.Tests.Messaging;

/// <summary>Starts and ends every bus test with empty registries, and records what the listeners heard.</summary>
public abstract class BusFixture : IDisposable
{
    protected BusFixture() => Translator.RemoveAll();

    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Translator.RemoveAll();
        GC.SuppressFinalize(this);
    }

    protected CustomSignal Signal(string name) => code => Heard.Add($"{name}:{code}");

    protected CustomEvent Event(string name) => (code, data) => Heard.Add($"{name}:{code}={data}");
}
