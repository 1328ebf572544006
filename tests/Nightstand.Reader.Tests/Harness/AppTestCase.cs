/*
 * Plugs into xUnit so that each test marked with the app's attributes is run by Worker instead of
 * by xUnit's own invoker. The discoverers turn a fact, or each row of a theory, into an
 * AppTestCase. When run, that passes through Runner to WorkerRunner, which hands the class, method
 * and row to Worker.Run and reports time and failures in the usual way.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Nightstand.Reader.Tests;

public sealed class AppFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    /// <summary>
    /// The base discoverer calls this only for a method without parameters or type parameters; it
    /// reports the others as errors itself.
    /// </summary>
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new AppTestCase(DiagnosticMessageSink, options, method, null);
}

public sealed class AppTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new AppTestCase(DiagnosticMessageSink, options, method, row)];

    /// <summary>
    /// xUnit comes here when it cannot list the rows one by one at discovery, as with values it
    /// cannot serialize. A single failing case then tells the writer why, since only separate rows
    /// can become separate cases.
    /// </summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
    [
        new ExecutionErrorTestCase(
            DiagnosticMessageSink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method,
            "The rows of an [AppTheory] can hold only plain values and enums."),
    ];
}

/// <summary>Hands a test to a <see cref="Worker"/>.</summary>
public sealed class AppTestCase : XunitTestCase
{
    /// <summary>
    /// xUnit creates the case through this constructor and then fills it in from its serialized
    /// form, so it must stay public and without parameters.
    /// </summary>
    [Obsolete("For the test runner's deserializer.")]
    public AppTestCase()
    {
    }

    public AppTestCase(IMessageSink diagnostics, ITestFrameworkDiscoveryOptions options, ITestMethod method, object[]? row)
        : base(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), InOwnCollection(method), row)
    {
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] fixtures, ExceptionAggregator errors, CancellationTokenSource cancellation) =>
        new Runner(this, bus, errors, cancellation).RunAsync();

    // Only collections run side by side, and the runner tells them apart by name.
    private static TestMethod InOwnCollection(ITestMethod method)
    {
        // Every case gets a fresh name, so even the five rows of one theory land in five
        // collections. The null means no collection definition, hence no collection fixtures.
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, $"{Guid.NewGuid()}");
        return new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
    }

    private sealed class Runner(AppTestCase test, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, [], test.TestMethodArguments, bus, errors, stop)
    {
        /// <summary>
        /// A fact has no row, so null becomes an empty one. The new aggregator starts with the
        /// errors gathered so far but keeps this test's own from flowing back.
        /// </summary>
        protected override Task<RunSummary> RunTestAsync() => new WorkerRunner(
            CreateTest(TestCase, DisplayName), MessageBus, TestClass, TestMethod, TestMethodArguments ?? [], SkipReason,
            new ExceptionAggregator(Aggregator), CancellationTokenSource).RunAsync();
    }

    private sealed class WorkerRunner(
        ITest test, IMessageBus bus, Type testClass, MethodInfo method, object[] row, string skipReason,
        ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestRunner(test, bus, testClass, [], method, row, skipReason, [], errors, stop)
    {
        /// <summary>
        /// Replacing this step skips xUnit's invoker, so no test class instance is built here and
        /// no before or after attributes run.
        /// </summary>
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            var timer = new ExecutionTimer();
            // The aggregator catches what Worker.Run throws, and the base runner reports it as the
            // test's failure. The call blocks until the test is over, so the returned task is
            // already complete.
            timer.Aggregate(() => aggregator.Run(() => Worker.Run(TestClass, TestMethod, TestMethodArguments)));
            return Task.FromResult(timer.Total);
        }
    }
}
