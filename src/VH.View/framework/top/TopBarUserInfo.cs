namespace VH.View;

/// <summary>The player's world, name and progress to the next adventure rank.</summary>
public sealed class TopBarUserInfo : Component
{
    readonly TamselText rank;
    readonly TamselText server;
    readonly TamselText playerName;
    readonly TamselText xpText;
    readonly Image xpFill;

    /// <param name="rank">The number on the rank badge, which is seen even while the rest is not.</param>
    public TopBarUserInfo(TamselText rank)
    {
        const float RoomForBadge = 72;
        this.rank = rank;
        Row(
                gap: Space.S,
                server = Number().Colored(Palette.Quiet).Width(164),
                Box().Width(RoomForBadge),
                playerName = Heading().Literal().Left().Width(0).Flexible(),
                Bar(xpFill = BarFill(Art.Ui.FillViolet), xpText = Number().Sized(TextSize.Small)).Width(340)
            )
            .Padding(Space.L, 0)
            .Height(92)
            .Background(Art.Ui.PlateDark)
            .As(this);
    }

    public void Setup()
    {
        playerName.Text = GameModel.Instance.Players.Own.Name;
        server.Text = GameModel.Instance.World.WorldId;
    }

    public void UpdateAdventureRank()
    {
        var own = GameModel.Instance.Players.Own;
        var gained = GameModel.Instance.Inventory.GetResource(ResType.AXP) - own.AdventureRankXpStart;
        var span = own.AdventureRankXpNext - own.AdventureRankXpStart;
        rank.Text = own.AdventureRank.ToNumberString();
        xpText.Text = RankProgressText();
        xpFill.FillAmount = span > 0 ? Maths.Progress(gained, span) : 1;
    }

    /// <summary>
    /// The experience gained towards the next rank, of all it takes. At the last rank there is no next one to count
    /// towards, and the count is all the experience there is: from that rank's start it would read 0.
    /// </summary>
    public static string RankProgressText()
    {
        var own = GameModel.Instance.Players.Own;
        var experience = GameModel.Instance.Inventory.GetResource(ResType.AXP);
        var span = (long)own.AdventureRankXpNext - own.AdventureRankXpStart;
        return span > 0
            ? $"{(experience - own.AdventureRankXpStart).Abbreviate()}/{span.Abbreviate()}"
            : experience.Abbreviate();
    }
}
