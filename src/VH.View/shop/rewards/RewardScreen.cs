namespace VH.View;

/// <summary>Shows rewards that the server has granted, then leads on to the chests among them.</summary>
public sealed partial class RewardScreen : AScreen<RewardScreenProps>
{
    public override ScreenType Type => ScreenType.Reward;
    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        FitGrid(Properties.Rewards.Count);
        itemGrid.DestroyAllChildren();
        foreach (var (index, reward) in Properties.Rewards.Index())
        {
            if (reward is UnitItem { Unit: var hero } && CountNewDuplicates(hero) is > 0 and var count)
                AddDuplicateCard(hero, count, index);
            else
                AddItemCell(reward, index);
            LootSounds.PlayCount();
        }
    }

    int CountNewDuplicates(UnitData hero) =>
        Properties.DuplicateDict is { } before && before.TryGetValue(hero.Type, out var held)
            ? hero.Duplicates - held
            : 0;

    void AddDuplicateCard(UnitData hero, int count, int index)
    {
        var card = itemGrid.Add(DuplicateCard());
        card.SetUnit(hero);
        card.SetCount(count);
        card.DisplayTweenOffset(index);
    }

    void AddItemCell(IItem reward, int index)
    {
        var cell = itemGrid.Add(ItemCell());
        cell.SetItem(reward);
        cell.OnClickAction = () => TooltipScreen.OpenForItem(reward, isOwnedByPlayer: true);
        cell.DisplayTweenOffset(index);
    }

    void OnScreenTapped()
    {
        if (GameModel.Chest.HasChests)
            ScreenType.Chest.Open(new ChestScreenProps(transparentMode: false, _ => CloseScreen()));
        else
            CloseScreen();
    }

    void CloseScreen()
    {
        if (Properties.ScreenToClose != ScreenType.None)
            ScreenManager.Instance.CloseScreenType(Properties.ScreenToClose);
        Close();
        Properties.OnClose?.Invoke();
    }
}
