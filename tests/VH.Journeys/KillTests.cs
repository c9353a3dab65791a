namespace VH.Journeys;

/// <summary>The game ended by SIGKILL at random moments; the long form runs in the benchmarks.</summary>
public class KillTests
{
    const int ShortRun = 5;

    [Fact]
    public async Task A_game_killed_at_random_moments_starts_again_and_keeps_what_it_confirmed()
    {
        var figures = await KillRun.Runs("kills", ShortRun, seed: 1);

        Assert.Empty(figures.Findings);
        Assert.True(figures.AtWrites > 0, "No kill came in the middle of a write.");
        Assert.Equal((0, 0), (figures.LostProgress, figures.Unstartable));
    }
}
