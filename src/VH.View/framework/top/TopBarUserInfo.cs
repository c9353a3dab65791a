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
        // Past the last rank there is no next one to count towards: the XP gained stands alone and the bar is full.
        xpText.Text = span > 0 ? $"{gained.Abbreviate()}/{span.Abbreviate()}" : gained.Abbreviate();
        xpFill.FillAmount = span > 0 ? Maths.Progress(gained, span) : 1;
    }
}
