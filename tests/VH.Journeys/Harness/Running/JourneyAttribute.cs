using Xunit.Abstractions;
using Xunit.Sdk;

namespace VH.Journeys;

/// <summary>Marks a test that takes a <see cref="Player"/>. It runs in a process of its own, beside the others.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("VH.Journeys." + nameof(JourneyDiscoverer), "VH.Journeys")]
public sealed class JourneyAttribute : FactAttribute;

/// <summary>Marks a journey that is played once in each language of the game, by a player whose computer speaks it.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("VH.Journeys." + nameof(JourneyDiscoverer), "VH.Journeys")]
public sealed class JourneyInEveryLanguageAttribute : FactAttribute;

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
        if (!testMethod.Method.GetCustomAttributes(typeof(JourneyInEveryLanguageAttribute)).Any())
        {
            yield return new JourneyTestCase(diagnostics, alone);
            yield break;
        }
        foreach (var language in Config.Languages)
        {
            var inOne = new TestCollection(
                testMethod.TestClass.TestCollection.TestAssembly,
                null,
                $"{testMethod.Method.Name}.{language}"
            );
            var method = new TestMethod(new TestClass(inOne, testMethod.TestClass.Class), testMethod.Method);
            yield return new JourneyTestCase(diagnostics, method, language);
        }
    }
}

public sealed class JourneyTestCase : XunitTestCase
{
    [Obsolete("For the test runner's deserialiser alone.")]
    public JourneyTestCase() { }

    /// <param name="language">The language of the player's computer; the test's one argument, so that it travels.</param>
    public JourneyTestCase(IMessageSink diagnostics, ITestMethod method, string? language = null)
        : base(
            diagnostics,
            TestMethodDisplay.ClassAndMethod,
            TestMethodDisplayOptions.None,
            method,
            language is null ? null : [language]
        ) { }

    string? Language => TestMethodArguments is [string language] ? language : null;

    protected override string GetDisplayName(IAttributeInfo factAttribute, string displayName) =>
        Language is { } language ? $"{displayName}.{language}" : displayName;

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
            [Method.ToRuntimeMethod(), Language],
            SkipReason,
            [],
            aggregator,
            cancellationTokenSource
        ).RunAsync();
    }
}
