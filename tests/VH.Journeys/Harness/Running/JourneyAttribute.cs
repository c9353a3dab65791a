using Xunit.Abstractions;
using Xunit.Sdk;

namespace VH.Journeys;

/// <summary>Marks a test that takes a <see cref="Player"/>. It runs in a process of its own, beside the others.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("VH.Journeys." + nameof(JourneyDiscoverer), "VH.Journeys")]
public sealed class JourneyAttribute : FactAttribute;

public sealed class JourneyDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions discoveryOptions,
        ITestMethod testMethod,
        IAttributeInfo factAttribute
    )
    {
        // Tests of one collection run in turn, so each journey gets a collection to itself.
        var collection = new TestCollection(
            testMethod.TestClass.TestCollection.TestAssembly,
            null,
            testMethod.Method.Name
        );
        var alone = new TestMethod(new TestClass(collection, testMethod.TestClass.Class), testMethod.Method);
        yield return new JourneyTestCase(diagnostics, alone);
    }
}

public sealed class JourneyTestCase : XunitTestCase
{
    [Obsolete("For the test runner's deserialiser alone.")]
    public JourneyTestCase() { }

    public JourneyTestCase(IMessageSink diagnostics, ITestMethod method)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method) { }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource
    )
    {
        // To the runner, the test is a call of the method that plays the journey elsewhere.
        var play = JourneyProcess.Play;
        return new XunitTestRunner(
            new XunitTest(this, DisplayName),
            messageBus,
            typeof(JourneyProcess),
            [],
            play.Method,
            [Method.ToRuntimeMethod()],
            SkipReason,
            [],
            aggregator,
            cancellationTokenSource
        ).RunAsync();
    }
}
