/*
 * Shows a bar, its count and the next reward; GachaScreen passes amounts counted from the last
 * rung reached, so the bar starts over at each rung.
 */
namespace VH.View;

/// <summary>How much more of a resource must be spent for the next reward of a running event.</summary>
public sealed class ResourceSpentEventComponent : Component
{
    readonly Image fillImage = BarFill(Art.Ui.FillGold);
    readonly Image resourceIcon = Icon(80);
    readonly TamselText progressAmount = Number();
    readonly ItemSlot rewardItem = ItemCell(100);

    public ResourceSpentEventComponent() =>
        Object.Add(Row(gap: Space.S, resourceIcon, Bar(fillImage, progressAmount).Width(640), rewardItem));

    public void Setup(int current, int max, ResType collectResource, IItem? reward)
    {
        fillImage.FillAmount = Maths.Progress(current, max);
        // At or above max the localised text replaces the fraction, so 400 of 300 is never written
        // out.
        progressAmount.Text =
            current < max ? $"{current.Abbreviate()}/{max.Abbreviate()}" : LocaProvider.Localize("max_short");
        resourceIcon.Sprite = SpriteProvider.GetResourceIcon(collectResource);
        rewardItem.SetActive(reward is not null);
        // The hidden slot keeps its former item and click action until a reward comes.
        if (reward is null)
            return;

        rewardItem.SetItem(reward);
        rewardItem.OnClickAction = () => TooltipScreen.OpenForItem(reward, isOwnedByPlayer: false);
    }
}
