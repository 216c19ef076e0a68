/*
 * Splits a class's test cases by method and starts an IsolatedMethodRunner for each without
 * waiting for the one before, then adds up their summaries.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>Runs a class's test methods side by side.</summary>
internal sealed class IsolatedClassRunner(
    IsolatePool pool,
    ITestClass testClass,
    IReflectionTypeInfo @class,
    IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnosticMessageSink,
    IMessageBus messageBus,
    ITestCaseOrderer testCaseOrderer,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource,
    IDictionary<Type, object> collectionFixtureMappings)
    : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator,
        cancellationTokenSource, collectionFixtureMappings)
{
    protected override async Task<RunSummary> RunTestMethodsAsync()
    {
        // Made once and shared by the methods. They are still the runner's copies here:
        // IsolatedMethodRunner swaps the test output for each case, and IsolatedTestInvoker
        // carries the rest into the isolate, which refuses a fixture object of the game's or the
        // tests' own types.
        var constructorArguments = CreateTestClassConstructorArguments();
        // GroupBy keeps the orderer's sequence, but that decides only the order of starting;
        // methods may overlap and finish in another order.
        var runs = TestCaseOrderer.OrderTestCases(TestCases)
            .GroupBy(testCase => testCase.TestMethod.Method.Name)
            .Select(cases => RunTestMethodAsync(cases.First().TestMethod, (IReflectionMethodInfo)cases.First().TestMethod.Method, cases, constructorArguments));
        return Summaries.Sum(await Task.WhenAll(runs));
    }

    protected override Task<RunSummary> RunTestMethodAsync(
        ITestMethod testMethod,
        IReflectionMethodInfo method,
        IEnumerable<IXunitTestCase> testCases,
        object[] constructorArguments) =>
        new IsolatedMethodRunner(pool, testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus,
            new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
}
