/*
 * The point where a test crosses from the runner's copy of the code into the isolate's. Instance
 * and method must come from the same isolate, or reflection rejects the call.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>Makes the isolate's copy of the test class and calls its copy of the test method with the row's values.</summary>
internal sealed class IsolatedTestInvoker(
    Isolate isolate,
    ITest test,
    IMessageBus messageBus,
    Type testClass,
    object[] constructorArguments,
    MethodInfo testMethod,
    object[] testMethodArguments,
    IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellationTokenSource)
    : XunitTestInvoker(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, beforeAfterAttributes,
        aggregator, cancellationTokenSource)
{
    protected override object CreateTestClass()
    {
        object? instance = null;
        // A static method needs no instance, and after an earlier failure none is made; null is
        // returned then. The timer adds construction to the test's time.
        if (!TestMethod.IsStatic && !Aggregator.HasExceptions)
            Timer.Aggregate(() => instance = Activator.CreateInstance(isolate.Twin(TestClass), isolate.Carry(ConstructorArguments)));
        return instance!;
    }

    /// <summary>
    /// The result passes back unchanged: a Task is a runtime type both copies share, so xunit can
    /// await it.
    /// </summary>
    protected override object CallTestMethod(object testClassInstance) =>
        isolate.Twin(TestMethod).Invoke(testClassInstance, isolate.Carry(TestMethodArguments))!;
}
