/*
 * Builds the panel: the tiers in a scroll view, and below it the counter and the button that pays
 * with duplicates of the hero. The paths array stays in tier order, with index 0 the first tier to
 * unlock, and only the column reverses it.
 */
namespace VH.View;

public sealed partial class TalentsPanel
{
    /// <summary>The room between the counter's icon and the unlock button, in which a long counter shrinks.</summary>
    const float CounterWidth = 280;

    readonly TalentPath[] paths = Repeat(TiersTotal, Tier);
    readonly TamselText talentsCounter = Heading("talents_counter");
    readonly UnitDuplicateCard heroDuplicate = DuplicateCard(64);
    readonly PunchfeedbackTween investFeedback = new();
    readonly ScrollView scrollRect;
    readonly CostButton investButton;

    public TalentsPanel(TavernScreen tavern)
    {
        this.tavern = tavern;
        scrollRect = Scroll(Column([.. Enumerable.Reverse(paths)]).FillAcross().Padding(0, Space.S));
        investButton = PriceButton(Tone.Go, "talent_unlock", OnInvestClicked)
            .Width(520)
            .With(investFeedback)
            .WithCurrency(heroDuplicate);
        // Reads the data field at each call, so the check follows the hero that UpdateData last
        // stored.
        investButton.CanAffordOverride = (_, cost) => data.Duplicates >= cost;
        Object
            .Background(Art.Ui.Panel)
            .With(new NonDrawingGraphic())
            .Containing(
                Box(Box(scrollRect).Stretch(Space.XS)).Stretch(new(40, 40, 40, 184)).Background(Art.Ui.Well),
                Row(gap: Space.S, Icon(Art.Menu.Talents, 72), talentsCounter.Left().Width(CounterWidth))
                    .Anchor(Anchors.BottomLeft, Space.XXL, 70),
                investButton.Anchor(Anchors.BottomRight, -Space.XL, 44)
            );
    }

    /// <summary>
    /// Every third tier holds a single talent: tiers 2 and 5 get one, tiers 0, 1, 3 and 4 get two.
    /// </summary>
    static TalentPath Tier(int tier) =>
        new(talents: (tier + 1) % TalentsPerLoop == 0 ? 1 : 2, isFirst: tier == 0, isLast: tier == TiersTotal - 1);
}
