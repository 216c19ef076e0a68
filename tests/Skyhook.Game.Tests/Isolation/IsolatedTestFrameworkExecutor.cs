/*
 * Puts IsolatedAssemblyRunner in the place of xunit's own assembly runner.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>Runs the discovered tests through <see cref="IsolatedAssemblyRunner"/>.</summary>
internal sealed class IsolatedTestFrameworkExecutor(
    AssemblyName assemblyName,
    ISourceInformationProvider sourceInformationProvider,
    IMessageSink diagnosticMessageSink)
    : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
{
    /// <summary>
    /// The base method returns void, so the caller cannot await the run; its progress and end are
    /// reported through executionMessageSink. The await keeps the runner from being disposed before
    /// the run ends.
    /// </summary>
    protected override async void RunTestCases(
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions)
    {
        using var runner = new IsolatedAssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
        await runner.RunAsync();
    }
}
