using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>Runs a method's test cases (a theory's rows) side by side, each of xunit's own kinds in an isolate.</summary>
internal sealed class IsolatedMethodRunner : XunitTestMethodRunner
{
    private readonly IsolatePool _pool;
    private readonly IMessageSink _diagnosticMessageSink;
    private readonly object[] _constructorArguments;

    public IsolatedMethodRunner(
        IsolatePool pool,
        ITestMethod testMethod,
        IReflectionTypeInfo @class,
        IReflectionMethodInfo method,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource,
        object[] constructorArguments)
        : base(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource,
            constructorArguments)
    {
        _pool = pool;
        _diagnosticMessageSink = diagnosticMessageSink;
        _constructorArguments = constructorArguments;
    }

    protected override async Task<RunSummary> RunTestCasesAsync() =>
        Summaries.Sum(await Task.WhenAll(TestCases.Select(RunTestCaseAsync)));

    protected override Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
    {
        var caseAggregator = new ExceptionAggregator(Aggregator);
        var constructorArguments = OwnOutput(_constructorArguments);
        return testCase switch
        {
            XunitTheoryTestCase theory => new IsolatedTheoryCaseRunner(_pool, theory, theory.DisplayName, theory.SkipReason,
                constructorArguments, _diagnosticMessageSink, MessageBus, caseAggregator, CancellationTokenSource).RunAsync(),
            XunitTestCase single when single.GetType() == typeof(XunitTestCase) => new IsolatedTestCaseRunner(_pool, single,
                single.DisplayName, single.SkipReason, constructorArguments, single.TestMethodArguments, MessageBus, caseAggregator,
                CancellationTokenSource).RunAsync(),
            _ => testCase.RunAsync(_diagnosticMessageSink, MessageBus, constructorArguments, caseAggregator, CancellationTokenSource),
        };
    }

    /// <summary>
    /// The class's constructor arguments with an output of the case's own: xunit makes one output for a class, which
    /// its tests, running side by side here, cannot share.
    /// </summary>
    private static object[] OwnOutput(object[] arguments) =>
        arguments.Select(argument => argument is TestOutputHelper ? new TestOutputHelper() : argument).ToArray();
}
