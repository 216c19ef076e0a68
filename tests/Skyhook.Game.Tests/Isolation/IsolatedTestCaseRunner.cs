/*
 * Replaces one step of xunit's case runner, the making of the test runner, so that the test rents
 * an isolate; the rest of the case's handling stays xunit's.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>A fact or a theory row known at discovery, run in an isolate.</summary>
internal sealed class IsolatedTestCaseRunner(
    IsolatePool pool,
    IXunitTestCase testCase,
    string displayName,
    string skipReason,
    object[] constructorArguments,
    object[] testMethodArguments,
    IMessageBus messageBus,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource)
    : XunitTestCaseRunner(testCase, displayName, skipReason, constructorArguments, testMethodArguments, messageBus, aggregator,
        cancellationTokenSource)
{
    /// <summary>
    /// Only the pool comes from the primary constructor; the other values are this method's
    /// parameters, which hide the constructor's of the same names. Types and arguments are still
    /// the runner's copies, and IsolatedTestInvoker turns them into the isolate's.
    /// </summary>
    protected override XunitTestRunner CreateTestRunner(
        ITest test,
        IMessageBus messageBus,
        Type testClass,
        object[] constructorArguments,
        MethodInfo testMethod,
        object[] testMethodArguments,
        string skipReason,
        IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource) =>
        new IsolatedTestRunner(pool, test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments,
            skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource);
}
