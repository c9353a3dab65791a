namespace VH.Journeys;

/// <summary>The local server with many players at once; the long form runs in the benchmarks.</summary>
public class ServerLoadTests
{
    public const int Players = 50;
    static readonly TimeSpan ShortRun = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Fifty_players_at_once_lose_double_and_break_nothing()
    {
        var figures = await ServerLoad.Runs(Players, ShortRun, seed: 1);

        Assert.Empty(figures.ErrorSamples);
        Assert.Equal((0, 0, 0, 0), (figures.Errors, figures.Lost, figures.Doubled, figures.Obeyed));
        Assert.True(figures.RequestsPerSecond > 0);
    }
}
