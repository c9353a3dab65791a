/*
 * Turns costs, rewards or plain items into item cells on screen. The overloads for costs and
 * rewards convert their input and end in the one that takes items, which hands the entries to
 * ShowEach along with the first cell's Clone as the source of further cells. That first cell is
 * read even when there are no items, so an empty list throws; Init can supply the cells
 * beforehand.
 */
namespace VH.View;

/// <summary>Fills rows of item cells. A list must hold a first cell, beside which more are added as needed.</summary>
public static class ItemSlotListExtensions
{
    /// <summary>
    /// A null list is ignored. The cells stay in the list, so a later Populate can use them again.
    /// </summary>
    public static void HideAll(this List<ItemSlot>? list) => list?.ForEach(slot => slot.SetActive(false));

    extension(List<ItemSlot> list)
    {
        public void Init(SceneObject parent, Func<ItemSlot> template, int count)
        {
            // Only the shortfall is added: with 2 cells and a count of 5, three are made. A list
            // that is already long enough is left as it is, so calling this again adds nothing.
            while (list.Count < count)
                list.Add(parent.Add(template()));
        }

        public void Populate(Costs costs) => list.Populate(costs.Items, isCost: true);

        public void Populate(
            Rewardlist? rewardList,
            bool showTooltip = true,
            bool tooltipIsOwnedByPlayer = false,
            bool animate = true,
            int animationOffset = 0
        ) =>
            list.Populate(
                rewardList.ToItemList(),
                showTooltip,
                tooltipIsOwnedByPlayer,
                isCost: false,
                animate,
                animationOffset
            );

        /// <param name="chances">In percent, by the items' index.</param>
        /// <param name="boosts">By the items' index.</param>
        public void Populate(
            IReadOnlyList<IItem>? items,
            bool showTooltip = true,
            bool tooltipIsOwnedByPlayer = false,
            bool isCost = false,
            bool animate = true,
            int animationOffset = 0,
            IReadOnlyList<int>? chances = null,
            IReadOnlyList<Boost>? boosts = null
        ) => list.ShowEach([.. (items ?? []).Index()], list[0].Clone, (slot, entry) =>
            {
                var (index, item) = entry;
                slot.SetItem(item, isCost);
                if (showTooltip)
                    slot.OnClickAction = () => TooltipScreen.OpenForItem(item, tooltipIsOwnedByPlayer);
                // A null list makes this comparison false, and a list shorter than the items
                // leaves the rest without a chance: with 2 chances for 3 items, the third gets
                // none.
                if (index < chances?.Count)
                    slot.SetChance(chances[index]);
                if (index < boosts?.Count)
                    ShowBoost(slot, boosts[index]);
                if (animate)
                    slot.DisplayTweenOffset(index + animationOffset);
            });
    }

    static void ShowBoost(ItemSlot slot, Boost boost)
    {
        // An amount of zero or less clears the text, so a boost that has only a source shows no
        // percentage.
        slot.TopText = boost.Amount > 0 ? boost.Amount.ToPercentString(signed: true) : "";
        // The icon is appended to the amount text already there, so this has to run after SetItem.
        if (boost.Sources.HasFlag(BoostSource.VipPass))
            slot.AmountText += VipPassUtils.GetTextIcon(sup: false);
    }
}
