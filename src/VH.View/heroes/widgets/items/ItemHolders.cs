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

/// <summary>A cell of a fight's reward preview, under a tag that says why the reward is given.</summary>
public abstract class ATaggedReward : Component
{
    protected ATaggedReward(float size, Tone tone, string tagKey) =>
        Object
            .Size(size)
            .Containing(
                ItemSlot = ItemCell(size),
                Tag(tone, Number(tagKey)).MaxWidth(size).Anchor(Anchors.Bottom, 0, -32)
            );

    public ItemSlot ItemSlot { get; }
}

public sealed class GuaranteedRewardComponent(float size = CardWidth)
    : ATaggedReward(size, Tone.Go, "reward_guaranteed");

public sealed class DropEventRewardComponent(float size = CardWidth)
    : ATaggedReward(size, Tone.Gold, "reward_event_drop");
