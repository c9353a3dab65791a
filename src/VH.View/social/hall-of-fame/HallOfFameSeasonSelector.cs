/*
 * Fills one season row and gives it a tap that selects that season on the domination board.
 * IsRunning and GetDateRangeText are static and read only the season, so they work without a row.
 */
namespace VH.View;

/// <summary>One season in the drop-down: its name, its dates and the own rank in it.</summary>
public sealed class HallOfFameSeasonSelector : Component
{
    readonly TamselText seasonText = Heading().Left().StretchX();
    readonly TamselText seasonDuration = Caption().Left().StretchX();
    readonly TamselText playerRank = Number();
    readonly TamselButton button;

    public HallOfFameSeasonSelector()
    {
        button = Tappable(
            Row(gap: Space.M, Column(seasonText, seasonDuration).Width(0).Flexible(), playerRank.Width(140))
                .Padding(Space.L, Space.XS)
                .Size(820, 120)
                .Background(Art.Ui.Row)
        );
        Box(button).Size(820, 120).As(this);
    }

    /// <summary>
    /// The start counts and the end does not: with a start of 100 and an end of 200, second 100 is
    /// running and second 200 is not.
    /// </summary>
    public static bool IsRunning(ArenaSeasonRanking season)
    {
        var now = UnixTimestamp.UtcSeconds;
        return now >= season.StartTime && now < season.EndTime;
    }

    public static string GetDateRangeText(ArenaSeasonRanking season) =>
        UnixTimestamp.ToDateTime(season.StartTime).LocalizeDate()
        + " - "
        + UnixTimestamp.ToDateTime(season.EndTime).LocalizeDate();

    public void Setup(ArenaSeasonRanking season, HallOfFameDominationBoard board)
    {
        var running = IsRunning(season);
        seasonText.TextID = running ? "season_current" : "season";
        seasonDuration.Text = GetDateRangeText(season);
        seasonText.Color = running ? Palette.Text : Palette.Quiet;
        playerRank.Text = season.OwnRank is { } own ? own.Rank.ToNumberString() : "-";
        // Setup may run again on the same row; without clearing, a tap would also select the
        // seasons set up earlier.
        button.OnClick.Clear();
        var id = (int)season.SeasonId;
        button.OnClick.Add(() => board.SetSeason(id));
        Object.Named($"Season {id}");
    }
}
