namespace VH.View;

public sealed partial class FightWinScreen
{
    void ShowRewards()
    {
        var hasChests = Properties.HasChests;
        chestRewardContainer.SetActive(hasChests);

        var holder = hasChests ? chestRewardHolder : rewardHolder;
        var resources = ListResources().ToList();
        FillHolder(holder, resources, hasChests ? SmallCell : CardWidth);
        // A hunt that reached no streak reward brought nothing to list: its damage takes the place of an empty shelf.
        var broughtNothing = !hasChests && resources.Count == 0;
        rewardContainer.SetActive(!hasChests && !broughtNothing);
        bonusHint.SetActive(RewardBoosts.IsRepeatableBoostActive && !broughtNothing);
        if (hasChests)
        {
            chestRewardHeader.TextID = Properties.FightType == FightType.Dungeon ? "dungeon_loot" : "rewards";
            FillHolder(chestContentHolder, ListChestContents(), SmallCell);
        }
        HandleTutorialWin();
        holder.PlayDisplayFxForChildren(seq, LootSounds.CountClips, delay: TransformFxExtensions.DelayRewards);
    }

    /// <summary>Medals and adventure experience first, and each resource once.</summary>
    IEnumerable<IItem> ListResources()
    {
        List<(ResType Type, long Amount)> entries = [];
        if (Properties.Data is ArenaFinishFight { Medals: > 0 and var medals })
            entries.Add((ResType.ArenaMedals, medals));
        if (AdventureXpGained > 0)
            entries.Add((ResType.AXP, AdventureXpGained));
        entries.AddRange(RewardedResources().Where(entry => entry.Type != ResType.AXP));
        return entries.GroupBy(
            entry => entry.Type,
            (type, alike) => new ResourceItem(type, alike.Sum(entry => entry.Amount))
        );
    }

    IEnumerable<(ResType Type, long Amount)> RewardedResources() =>
        Properties.Rewards is var rewards && rewards.IsSet()
            ? FlatVector.Rows(rewards.ResourcesLength, rewards.Resources, row => ((ResType)row.ResourceId, row.Value))
            : [];

    long RewardedResource(ResType type) =>
        RewardedResources().Where(entry => entry.Type == type).Sum(entry => entry.Amount);

    IEnumerable<IItem> ListChestContents()
    {
        var rewards = Properties.Rewards;
        var granted = rewards.IsSet()
            ? FlatVector.Rows(rewards.ChestsLength, rewards.Chests, chest => new ChestData(chest))
            : [];
        return granted
            .Concat(Properties.Chests ?? [])
            .SelectMany(chest => chest.Resources.Concat<IItem>(chest.Equipment));
    }

    static void FillHolder(SceneObject holder, IEnumerable<IItem> items, float cellSize)
    {
        foreach (var item in items)
        {
            var slot = holder.Add(ItemCell(cellSize));
            slot.SetItem(item);
            slot.OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: true);
        }
    }

    /// <summary>The server knows nothing of the tutorial's fights, so the map is moved on here.</summary>
    void HandleTutorialWin()
    {
        if (
            Properties.FightType != FightType.CampaignStage
            || !Stage.IsSet()
            || !Stage.IsTutorialStage()
            || !IsTutorial
        )
            return;

        var (won, stages) = (Stage.Id, GameModel.WorldMapModel.GetArea(Area.CoralCoast).UnlockedStages);
        for (var id = TutorialModel.Stage1ID; id <= TutorialModel.DungeonID; id++)
        {
            stages.Remove(id);
            if (id <= won + 1)
                stages[id] = new(id, Stars: id <= won ? 1 : 0, CurrentXp: 0);
        }
        if (
            won == TutorialModel.Stage1ID
            && GameModel.Players.Own.Units.ElementAtOrDefault(TutorialModel.ChosenUnitIndex) is { } hero
        )
            ShowHeroAsReward(hero);
    }

    void ShowHeroAsReward(UnitData hero)
    {
        rewardContainer.SetActive(true);
        chestRewardContainer.SetActive(false);
        var card = rewardHolder.Add(HeroCard());
        card.SetCanShowAlignedLevel(false);
        card.Setup(null, hero);
    }
}
