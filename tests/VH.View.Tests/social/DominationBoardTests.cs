/*
 * Checks where the arena's ranking board puts its rows and bracket titles. Season builds a ranking
 * of a given length, and Show stores the seasons in the model, adds the board to the scene and
 * only then sets it up. The tests compare the list's own sums, ListGetY and ListGetHeight, with
 * the places where the rows and titles really stand. ListGetY counts down from the top as a
 * positive number, while the scene's Y is negative there, hence the minus signs.
 */
namespace VH.View.Tests;

/// <summary>The sample world rewards the ranks 1, 2 to 3, 4 to 10 and 11 to 25 of a season.</summary>
public sealed class DominationBoardTests : AProvidedTest
{
    /// <summary>
    /// The gap that one title opens in the list: its own height and the spacing.
    /// </summary>
    const float TitleHeight = HallOfFameDominationTitle.Height + HallOfFameDominationBoard.TitleSpacing;

    [Fact]
    public void Each_reward_bracket_the_season_reaches_opens_a_titled_gap_above_its_first_rank()
    {
        var board = Show(Season(ranks: 12));
        // Rank 2 opens a bracket, so the distance from rank 1 holds a title besides the row;
        // taking it off leaves the plain step from row to row.
        var step = board.ListGetY(1) - board.ListGetY(0) - TitleHeight;

        // Ranks 1, 2, 4 and 11 each have one more gap above them than the rank before.
        int[] gapsAbove = [1, 2, 2, 3, 3, 3, 3, 3, 3, 3, 4, 4];
        // Index 3, which is rank 4, has three titles above it, so it stands at step * 3 +
        // TitleHeight * 3.
        Assert.Equal(
            gapsAbove.Select((gaps, index) => step * index + TitleHeight * gaps),
            Enumerable.Range(0, 12).Select(board.ListGetY)
        );
        // Twelve ranks reach four brackets, the last only in part, and its title still counts in
        // full.
        Assert.Equal(step * 12 + TitleHeight * 4, board.ListGetHeight());
        Assert.Equal(["Rank 1", "Rank 2 - 3", "Rank 4 - 10", "Rank 11 - 25"], ShownTitles(board));

        HeadlessHost.Run(0.2f);
        var rows = board.Object.GetComponentsInChildren<HallOfFameDominationRankListItem>();
        // Rows with a negative index are not bound to a rank in the list; the own rank's row is
        // told apart this way below.
        var listed = rows.Where(row => row.Index >= 0 && row.Object.ActiveInHierarchy).ToList();
        Assert.NotEmpty(listed);
        foreach (var row in listed)
            Assert.Equal(-board.ListGetY(row.Index), Top(row.Object), 2);

        // Every shown title fills the gap over the first rank of its bracket, clear of the rows on both sides.
        foreach (var (title, first) in board.Titles.Where(title => title.Object.ActiveSelf).Zip([0, 1, 3, 10]))
        {
            // A title starts one title height above its first rank. For the first bracket, rank 1
            // lies at TitleHeight, so the title stands at 0.
            Assert.Equal(TitleHeight - board.ListGetY(first), title.YPos);
            Assert.Equal(-board.ListGetY(first) + TitleHeight, Top(title.Object), 2);
            // The title's lower edge stays above the row it heads, the spacing keeping them apart.
            Assert.True(Top(title.Object) - HallOfFameDominationTitle.Height > -board.ListGetY(first));
            // The first bracket has no row above it to run into.
            if (first > 0)
                Assert.True(Top(title.Object) <= -board.ListGetY(first - 1) - HallOfFameDominationRankListItem.Height);
        }

        // The own rank keeps its fixed row below the list.
        var own = rows.Single(row => row.Object.ActiveInHierarchy && !listed.Contains(row));
        // Rank 40 is the own rank that Season sets, well beyond the twelve listed, so it cannot
        // come from a list row.
        Assert.Contains(own.Object.GetComponentsInChildren<TamselText>(), text => text.Text == "40");
        SavePicture("domination-titles");
    }

    [Fact]
    public void A_season_short_of_a_bracket_shows_no_title_for_it_and_a_season_past_the_last_one_names_the_rest()
    {
        // The board starts on the season with 30 ranks, given second and with the higher id. Ranks
        // 26 to 30 lie past the last bracket and share the title "Rank 26+".
        var board = Show(Season(ranks: 8), Season(ranks: 30, id: 2));
        Assert.Equal(["Rank 1", "Rank 2 - 3", "Rank 4 - 10", "Rank 11 - 25", "Rank 26+"], ShownTitles(board));

        // Scrolled to the end, the last ranks are bound where their gaps put them.
        board.Object.GetComponentInChildren<TamselScrollList>()!.NormalizedPosition = 0;
        HeadlessHost.Run(0.2f);
        // Index 29 is rank 30, which is bound to a row only after the scroll.
        var last = board
            .Object.GetComponentsInChildren<HallOfFameDominationRankListItem>()
            .Single(row => row.Index == 29 && row.Object.ActiveInHierarchy);
        Assert.Equal(-board.ListGetY(29), Top(last.Object), 2);

        board.SetSeason(1);
        // Going back to the shorter season has to hide the titles that the longer one had shown.
        // Eight ranks stop inside the bracket of 4 to 10, so three titles are left.
        Assert.Equal(["Rank 1", "Rank 2 - 3", "Rank 4 - 10"], ShownTitles(board));
        // Ranks 4 and 5 share a bracket, so their distance is the plain step with no title in it.
        var step = board.ListGetY(4) - board.ListGetY(3);
        Assert.Equal(step * 8 + TitleHeight * 3, board.ListGetHeight());

        // With the rankings gone, a season of -1 must empty the board: no titles and no height,
        // and no failure.
        Model.Arena.Rankings = default;
        board.SetSeason(-1);
        Assert.Empty(ShownTitles(board));
        Assert.Equal(0, board.ListGetHeight());
    }

    /// <summary>Rivals whose names are written in each script that a name may hold are listed as they typed them.</summary>
    [Fact]
    public void Rivals_named_in_any_script_that_a_name_may_hold_are_listed_with_every_letter_drawn()
    {
        string[] names =
        [
            "\u0391\u03bb\u03ad\u03be\u03b7\u03c2",
            "\u0531\u0580\u0561\u0574",
            "\u10dc\u10d8\u10dc\u10dd",
            "\u5c71\u7530\u592a\u90ce",
            "\u3055\u304f\u3089",
            "\uae40\ubbfc\uc900",
        ];
        var board = Show(Season(ranks: names.Length, name: rank => names[rank - 1]));
        HeadlessHost.Run(0.2f);

        var labels = board.Object.GetComponentsInChildren<TamselText>();
        foreach (var name in names)
        {
            // Exactly one active label may carry the name unchanged.
            var label = Assert.Single(labels, label => label.Text == name && label.Object.ActiveInHierarchy);
            // Letters are checked by rune, so one made of two chars would count once. A label
            // without a font of its own is checked against the default font.
            Assert.DoesNotContain(name.EnumerateRunes(), letter => !(label.Font ?? Font.Default!).Draws(letter.Value));
            Assert.False(label.Overflows, $"{name} overflows its row.");
        }
        SavePicture("domination-scripts");
    }

    static List<string> ShownTitles(HallOfFameDominationBoard board) =>
        [
            .. board
                .Titles.Where(title => title.Object.ActiveSelf)
                .Select(title => title.Object.GetComponentsInChildren<TamselText>()[0].Text),
        ];

    /// <summary>The upper edge, in the list's content.</summary>
    static float Top(SceneObject item) => item.AnchoredPosition.Y + (1 - item.Pivot.Y) * item.Size.Y;

    /// <summary>
    /// Builds a season that is running now, from an hour ago to an hour ahead, with ranks counted
    /// from 1. The own rank is fixed at 40 whatever the length, and unnamed players are numbered
    /// fighters.
    /// </summary>
    static ArenaSeasonRankingT Season(int ranks, uint id = 1, Func<int, string>? name = null)
    {
        var now = (uint)UnixTimestamp.UtcSeconds;
        return new()
        {
            SeasonId = id,
            StartTime = now - 3600,
            EndTime = now + 3600,
            Ranks =
            [
                .. Enumerable
                    .Range(1, ranks)
                    .Select(rank => new ArenaRankingPlayerT
                    {
                        Rank = (uint)rank,
                        Player = new() { Name = name?.Invoke(rank) ?? $"Fighter {rank}" },
                    }),
            ],
            OwnRank = new()
            {
                Rank = 40,
                Player = new() { Name = "Ada" },
            },
        };
    }

    /// <summary>
    /// The rankings must be in the model before Setup, which reads them. One step comes before it
    /// so that the board is laid out, and one after so that its rows and titles are in place.
    /// </summary>
    static HallOfFameDominationBoard Show(params ArenaSeasonRankingT[] seasons)
    {
        Model.Arena.Rankings = RootTable.Of(new ArenaRankingT { Seasons = [.. seasons] }, ArenaRanking.Pack);
        var board = new HallOfFameDominationBoard();
        Scene.Current.Add(UILayers.Create(UILayers.Scene, board.Stretch()));
        HeadlessHost.Step();
        board.Setup();
        HeadlessHost.Step();
        return board;
    }
}
