/*
 * Draws one entry of an arena ranking, both as a recycled row of the board's list and as the
 * separate own-rank row below it. The constructor builds the layout once, and Setup then writes an
 * entry into it. Because a row is reused for other entries while scrolling, Setup has to set each
 * text and both backgrounds every time; a field set only in some cases would keep the former
 * fighter's value.
 */
namespace VH.View;

/// <summary>One ranked fighter: place, portrait, name, medals, wins, losses and streak.</summary>
public sealed class HallOfFameDominationRankListItem : TamselListItem
{
    /// <summary>
    /// The board also sizes its own-rank box by this, so both change together.
    /// </summary>
    public const float Height = 150;

    readonly SceneObject portraitContainer = Box().Size(110);
    readonly TamselText rank = Number().Golden();
    readonly TamselText userName = Paragraph().Literal().Left().StretchX();
    readonly TamselText medalCount = Number();
    readonly TamselText winCount = Caption();
    readonly TamselText loseCount = Caption();
    readonly TamselText streakCount = Caption();
    readonly Image firstOverlay = Picture(Art.Ui.RowGold).Stretch();
    readonly Image notFirstOverlay = Picture(Art.Ui.Row).Stretch();

    public HallOfFameDominationRankListItem() =>
        Box(
                notFirstOverlay,
                firstOverlay,
                Row(
                        gap: Space.M,
                        rank.Width(110),
                        portraitContainer,
                        Column(userName.Height(48), Row(gap: Space.M, winCount, loseCount, streakCount))
                            .Width(0)
                            .Flexible(),
                        Row(gap: Space.XS, Icon(SpriteProvider.ResourceArt(ResType.ArenaMedals), 48), medalCount)
                            .Width(200)
                    )
                    .Stretch(new(Space.L, 0, Space.L, 0))
            )
            .Size(960, Height)
            .As(this);

    public void Setup(ArenaRankingPlayer entry)
    {
        // An entry may come without a player: the portrait is then spawned with null and the name
        // becomes a question mark, while place, medals and counts are still shown.
        var player = entry.Player;
        CharacterPortraitProvider.Spawn(portraitContainer, player is { } shown ? new PlayerData(shown) : null, true);
        rank.Text = entry.Rank.ToNumberString();
        userName.Text = player is { } named ? named.Name.Parse().ToCharacterName() : "?";
        medalCount.Text = ((long)entry.Medals).ToNumberString();
        winCount.SetIDAndValues("hof_wins", entry.Wins.ToLocaNumber());
        loseCount.SetIDAndValues("hof_losses", entry.Losses.ToLocaNumber());
        streakCount.SetIDAndValues("hof_streak", entry.WinStreak.ToLocaNumber());
        // Places count from 1, so only the leader gets the gold background. Both are set each
        // time, since a reused row may have shown the leader before.
        firstOverlay.SetActive(entry.Rank == 1);
        notFirstOverlay.SetActive(entry.Rank != 1);
    }
}
