using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Skyhook.Game.Tests.Isolation.IsolatedTestFramework", "Skyhook.Game.Tests")]

namespace Skyhook.Game.Tests.Isolation;

/// <summary>
/// xunit's own framework, except that each test runs in an <see cref="Isolate"/>: tests that launch the game no
/// longer share its process-wide state, so they all run side by side, as many at once as xunit's thread limit
/// allows (one with parallel runs switched off).
/// </summary>
public sealed class IsolatedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new IsolatedTestFrameworkExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
