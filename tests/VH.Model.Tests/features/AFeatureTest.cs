namespace VH.Model.Tests;

/// <summary>An empty model on a clock that stands still.</summary>
public abstract class AFeatureTest : AModelTest
{
    protected const int Now = 1_800_000_000;

    protected AFeatureTest() => Time.Clock = Clock;

    protected SteppedClock Clock { get; } = new(DateTime.UnixEpoch.AddSeconds(Now));

    protected static RewardlistT Gold(long amount) =>
        new() { Resources = [new() { ResourceId = (int)ResType.VC, Value = amount }] };
}
