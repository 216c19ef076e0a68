using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>
/// Runs one test in an isolate of its own for its whole life (construction, the test, disposal). The test runs on a
/// pool thread, so a test that blocks holds no thread of the runner's.
/// </summary>
internal sealed class IsolatedTestRunner(
    IsolatePool pool,
    ITest test,
    IMessageBus messageBus,
    Type testClass,
    object[] constructorArguments,
    MethodInfo testMethod,
    object[] testMethodArguments,
    string skipReason,
    IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource)
    : XunitTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
        beforeAfterAttributes, aggregator, cancellationTokenSource)
{
    protected override async Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
    {
        var isolate = await pool.RentAsync();
        try
        {
            var invoker = new IsolatedTestInvoker(isolate, Test, MessageBus, TestClass, ConstructorArguments, TestMethod,
                TestMethodArguments, BeforeAfterAttributes, aggregator, CancellationTokenSource);
            return await Task.Run(invoker.RunAsync);
        }
        finally
        {
            pool.Return(isolate);
        }
    }
}
