/*
 * Top of the chain of runners: it makes the one IsolatePool of the run and hands it down through
 * the collection, class, method and case runners to the test runner, which rents from it. Nothing
 * above that point limits how much starts.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>
/// Starts every collection at once; the isolates' pool, sized by xunit's thread limit, decides how many tests
/// really run together.
/// </summary>
internal sealed class IsolatedAssemblyRunner(
    ITestAssembly testAssembly,
    IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnosticMessageSink,
    IMessageSink executionMessageSink,
    ITestFrameworkExecutionOptions executionOptions)
    : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
{
    private IsolatePool? _pool;

    protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
    {
        // A limit of zero or less becomes the processor count, because the pool's semaphore needs
        // a maximum of at least one.
        var threads = ExecutionOptions.DisableParallelizationOrDefault() ? 1 : ExecutionOptions.MaxParallelThreadsOrDefault();
        // The pool must exist before the collections start, since RunTestCollectionAsync reads it.
        _pool = new IsolatePool(threads > 0 ? threads : Environment.ProcessorCount);
        // Select is lazy: Task.WhenAll walks it and so starts the collections.
        var runs = OrderTestCollections()
            .Select(collection => RunTestCollectionAsync(messageBus, collection.Item1, collection.Item2, cancellationTokenSource));
        return Summaries.Sum(await Task.WhenAll(runs));
    }

    /// <summary>
    /// The copied aggregator carries earlier failures down while keeping each collection's own
    /// failures apart.
    /// </summary>
    protected override Task<RunSummary> RunTestCollectionAsync(
        IMessageBus messageBus,
        ITestCollection testCollection,
        IEnumerable<IXunitTestCase> testCases,
        CancellationTokenSource cancellationTokenSource) =>
        new IsolatedCollectionRunner(Pool, testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer,
            new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();

    private IsolatePool Pool => _pool ?? throw new InvalidOperationException("The isolates are made when the run starts");
}
