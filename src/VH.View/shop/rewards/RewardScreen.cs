namespace VH.View;

/// <summary>Shows rewards that the server has granted, then leads on to the chests among them.</summary>
public sealed partial class RewardScreen : AScreen<RewardScreenProps>
{
    /// <summary>
    /// How long the card takes no tap once it has opened, in the game's unscaled time: long enough to pop up and be seen
    /// whole, short enough not to seem stuck. A quick second tap on what paid would otherwise close it before it was
    /// drawn, and leave the player to wonder where the gold came from. Such a tap is swallowed, not kept for later.
    /// </summary>
    public const float SeenBeforeTaps = 0.4f;

    double openedAt;

    public override ScreenType Type => ScreenType.Reward;
    public override bool IsTransparent => true;

    /// <summary>Whether the card has been shown long enough to take taps.</summary>
    bool IsSeen => Time.Unscaled - openedAt >= SeenBeforeTaps;

    public override void OnOpen()
    {
        // Also when a new reward reuses the open card: what it shows has changed.
        openedAt = Time.Unscaled;
        unseen.SetActive(true);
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

    protected override void OnUpdate()
    {
        if (unseen.Object.ActiveSelf && IsSeen)
            unseen.SetActive(false);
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
