namespace VH.View;

/// <summary>An item's cell as an entry of a recycling list.</summary>
public sealed class ItemListItem : TamselListItem
{
    public ItemListItem(float size = CardWidth) => Slot = Object.Size(size).Add(ItemCell(size));

    public ItemSlot Slot { get; }

    public override bool IsSelected
    {
        get => Slot.IsSelected;
        set => Slot.IsSelected = value;
    }

    public static void UpdateItem(int index, TamselListItem entry, object? data)
    {
        if (entry is not ItemListItem item)
            return;
        item.Slot.SetItem(data as IItem);
        item.Slot.OnClickAction = item.OnClick;
    }
}

/// <summary>
/// A cell of a fight's reward preview, under a tag that says why the reward is given. The tag may reach over the
/// cell's edges into half the gap beside it, and the tags of one preview share one size.
/// </summary>
public abstract class ATaggedReward : Component
{
    protected ATaggedReward(float size, Tone tone, string tagKey, SharedTextSize tags) =>
        Object
            .Size(size)
            .Containing(
                ItemSlot = ItemCell(size),
                Tag(tone, Number(tagKey).SharingSize(tags)).MaxWidth(size + Space.S).Anchor(Anchors.Bottom, 0, -32)
            );

    public ItemSlot ItemSlot { get; }
}

public sealed class GuaranteedRewardComponent(float size, SharedTextSize tags)
    : ATaggedReward(size, Tone.Go, "reward_guaranteed", tags);

public sealed class DropEventRewardComponent(float size, SharedTextSize tags)
    : ATaggedReward(size, Tone.Gold, "reward_event_drop", tags);
