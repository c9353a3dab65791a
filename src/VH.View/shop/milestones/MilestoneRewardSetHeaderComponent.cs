/*
 * Draws a ribbon across the progress line, either naming a pass's ranks or, for two negative
 * ranks, closing the list without a line.
 */
namespace VH.View;

/// <summary>The header above a pass's run of ranks, or the last row that promises more.</summary>
public sealed class MilestoneRewardSetHeaderComponent : Component
{
    readonly TamselText headerText = Heading().Size(800, 60);
    readonly Image continuePath = MilestoneRewardListItem.Path();

    public MilestoneRewardSetHeaderComponent() =>
        Box(MilestoneRewardListItem.Track(continuePath), Ribbon(headerText, 800, Art.Ui.RibbonGold))
            .Height(MilestoneRewardListItem.Height)
            .With(this);

    public void Setup(int index, int from, int to)
    {
        var isEnd = from < 0 && to < 0;
        continuePath.Object.Parent!.SetActive(!isEnd);
        if (isEnd)
        {
            headerText.TextID = "more_rewards_coming";
            return;
        }
        // The offset squeezes the fill into the upper half of its range: halfway from rank 15 to a
        // pass starting at 16, the line is filled to 0.75.
        MilestoneRewardListItem.ShowProgressToNextRank(index, from, continuePath, useHeaderOffset: true);
        headerText.Text = LocaProvider.Localize("milestone_set_header", from.ToNumberString(), to.ToNumberString());
    }
}
