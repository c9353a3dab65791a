/*
 * Draws one rank of the ladder for both the rewards tab and the season popup. The constructor
 * builds the row once, and Setup refills it whenever the recycling list gives it another rank.
 * SetHighlight is separate, because only the season popup marks a row.
 */
namespace VH.View;

/// <summary>One arena rank: the medals it needs, the rewards of reaching it first and of holding it at a season's end.</summary>
public sealed class ArenaRewardListItem : TamselListItem
{
    const float Cell = 96;

    readonly TamselText rank = Title().Sized(TextSize.Heading);
    readonly TamselText requirementText = Caption();
    readonly Image rankTagImg = Picture(Art.Ui.BadgeRank).Size(112);
    readonly Image lockIcon = Icon(Art.Ui.Lock, 40);
    /// <summary>
    /// The empty lists are placeholders: the constructor replaces both with the slots that ItemRow
    /// creates.
    /// </summary>
    readonly List<ItemSlot> rewardsRank = [];
    readonly List<ItemSlot> rewardsEndOfSeasons = [];
    /// <summary>
    /// Starts hidden and stays so in a list that never calls SetHighlight.
    /// </summary>
    readonly SceneObject highlight = Picture(Art.Ui.Selection).Stretch().Floating().Hidden().Object;

    public ArenaRewardListItem() =>
        Row(
                gap: Space.M,
                Column(
                        gap: 0,
                        Box(rankTagImg, rank, lockIcon.Anchor(Anchors.TopRight, Space.S, Space.S)).Size(120),
                        requirementText.Height(40)
                    )
                    .Width(150),
                Column(gap: Space.XS, Caption("arena_first_reward"), ItemRow(out rewardsRank, Cell)).Width(360),
                Column(gap: Space.XS, Caption("arena_season_reward"), ItemRow(out rewardsEndOfSeasons, Cell)).Width(360)
            )
            .Padding(Space.M, Space.S)
            .Size(980, 200)
            .Background(Art.Ui.Row)
            .Containing(highlight)
            .As(this);

    public void Setup(StaticArenaRank? rankDataNullable, AssetReference unachieved, AssetReference achieved)
    {
        // Without rank data the row keeps whatever it showed before.
        if (rankDataNullable is not { } row)
            return;
        // Compares with the highest rank reached, not the current one. With a highest rank of 5,
        // ranks 1 to 5 get the achieved badge and no lock, and 6 upwards get the other badge and
        // the lock.
        var highest = GameModel.Instance.Arena.HighestRank;
        rank.Text = row.Rank.ToNumberString();
        requirementText.Text = $"{RichTextHelper.Medal} {row.MedalsNeeded.ToNumberString()}";
        rankTagImg.Sprite = SpriteOf(row.Rank <= highest ? achieved : unachieved);
        lockIcon.SetActive(row.Rank > highest);
        rewardsRank.Populate(row.FirstTimeRewards, showTooltip: true, tooltipIsOwnedByPlayer: false, animate: false);
        rewardsEndOfSeasons.Populate(
            row.SeasonRewards,
            showTooltip: true,
            tooltipIsOwnedByPlayer: false,
            animate: false
        );
    }

    public void SetHighlight(bool isCurrent) => highlight.SetActive(isCurrent);
}
