using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Nightstand.Reader.Tests;

public sealed class AppFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new AppTestCase(DiagnosticMessageSink, options, method, null);
}

public sealed class AppTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new AppTestCase(DiagnosticMessageSink, options, method, row)];

    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
    [
        new ExecutionErrorTestCase(
            DiagnosticMessageSink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method,
            "The rows of an [AppTheory] can hold only plain values and enums."),
    ];
}

/// <summary>Runs a test method, and its class, as they are in a fresh <see cref="Sandbox"/>.</summary>
public sealed class AppTestCase : XunitTestCase
{
    [Obsolete("For the test runner's deserializer.")]
    public AppTestCase()
    {
    }

    public AppTestCase(IMessageSink diagnostics, ITestFrameworkDiscoveryOptions options, ITestMethod method, object[]? row)
        : base(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), InOwnCollection(method), row)
    {
    }

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] fixtures, ExceptionAggregator errors, CancellationTokenSource cancellation)
    {
        using var sandbox = new Sandbox();
        return await new Runner(this, sandbox, fixtures, bus, errors, cancellation).RunAsync();
    }

    // Only collections run side by side, and the runner tells them apart by name.
    private static TestMethod InOwnCollection(ITestMethod method)
    {
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, $"{Guid.NewGuid()}");
        return new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
    }

    private sealed class Runner : XunitTestCaseRunner
    {
        public Runner(
            AppTestCase test, Sandbox sandbox, object[] fixtures, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource stop)
            : base(test, test.DisplayName, test.SkipReason, fixtures, test.TestMethodArguments, bus, errors, stop)
        {
            TestClass = sandbox.Twin(TestClass);
            TestMethod = (MethodInfo)sandbox.Twin(TestMethod);
            TestMethodArguments = TestMethodArguments?.Select(sandbox.Carry).ToArray();
        }
    }
}
