/*
 * Splits a collection's test cases by class and starts an IsolatedClassRunner for each at once,
 * then adds up their summaries. Being in one collection therefore does not keep two classes from
 * running at the same time.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>Runs a collection's classes side by side.</summary>
internal sealed class IsolatedCollectionRunner(
    IsolatePool pool,
    ITestCollection testCollection,
    IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnosticMessageSink,
    IMessageBus messageBus,
    ITestCaseOrderer testCaseOrderer,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource)
    : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
{
    protected override async Task<RunSummary> RunTestClassesAsync()
    {
        // The cases of a group share a class, so the first one supplies the class objects for the
        // whole group.
        var runs = TestCases
            .GroupBy(testCase => testCase.TestMethod.TestClass.Class.Name)
            .Select(cases => RunTestClassAsync(cases.First().TestMethod.TestClass, (IReflectionTypeInfo)cases.First().TestMethod.TestClass.Class, cases));
        return Summaries.Sum(await Task.WhenAll(runs));
    }

    /// <summary>
    /// The classes get the same collection fixtures, so tests that overlap may use one fixture
    /// object together.
    /// </summary>
    protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
        new IsolatedClassRunner(pool, testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer,
            new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
}
