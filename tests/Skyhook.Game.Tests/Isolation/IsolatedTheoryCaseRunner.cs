/*
 * Serves theories whose rows were not split into cases at discovery. xunit's base runner reads the
 * rows in the runner's copy of the code and asks here for a test runner for each.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>A theory whose rows are read when it runs, each row run in an isolate.</summary>
internal sealed class IsolatedTheoryCaseRunner(
    IsolatePool pool,
    IXunitTestCase testCase,
    string displayName,
    string skipReason,
    object[] constructorArguments,
    IMessageSink diagnosticMessageSink,
    IMessageBus messageBus,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource)
    : XunitTheoryTestCaseRunner(testCase, displayName, skipReason, constructorArguments, diagnosticMessageSink, messageBus,
        aggregator, cancellationTokenSource)
{
    /// <summary>
    /// Called once per row, with that row's arguments and, for a generic theory, the method closed
    /// over the row's types. Each row rents its isolate separately, so rows of one theory may land
    /// in different isolates.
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
