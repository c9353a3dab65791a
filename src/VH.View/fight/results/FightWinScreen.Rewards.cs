namespace VH.View;

public sealed partial class FightWinScreen
{
    /// <summary>Five cards fill the shelf; more go on two lines of smaller cards, so that every reward is in sight.</summary>
    const int CardsOnOneLine = 5;

    /// <summary>As long as a card takes to grow to half its size.</summary>
    const float HeadingDuration = 0.15f;

    float rewardShelfHeight = ShelfHeight;

    void ShowRewards()
    {
        var hasChests = Properties.HasChests;
        var found = Properties.FoundOnTheWay.ToList();
        // What a run found on the way is listed beside what its end pays, on the narrow shelves that chests take.
        var isStacked = hasChests || found.Count > 0;
        chestRewardContainer.SetActive(isStacked);

        var rewards = ListRewards();
        var lines = isStacked ? [chestRewardHolder] : LinesFor(rewards.Count);
        var cell =
            isStacked ? FitLine(chestRewardHolder, rewards.Count, InnerWidth)
            : lines.Length > 1 ? LineCell
            : CardWidth;
        FillLines(lines, rewards, cell);
        // A hunt that reached no streak reward brought nothing to list: its damage takes the place of an empty shelf.
        var broughtNothing = !isStacked && rewards.Count == 0;
        rewardContainer.SetActive(!isStacked && !broughtNothing);
        bonusHint.SetActive(!broughtNothing && IsRaisedByVipPass(rewards));
        List<(SceneObject Headline, SceneObject[] Lines)> shelves = [(rewardHeadline, lines)];
        if (isStacked)
        {
            chestRewardHeader.TextID = Properties.FightType == FightType.Dungeon ? "dungeon_won" : "rewards";
            var contents = ListChestContents().ToList();
            var width = ShareLowerLine(contents.Count, found.Count);
            FillLines([chestContentHolder], contents, FitLine(chestContentHolder, contents.Count, width));
            FillLines([foundHolder], found, FitLine(foundHolder, found.Count, width));
            shelves = ListedShelves(
                (chestRewardHeadline, chestRewardShelf, chestRewardHolder, rewards.Count),
                (chestContentHeadline, chestContentShelf, chestContentHolder, contents.Count),
                (foundHeadline, foundShelf, foundHolder, found.Count)
            );
            chestRewardContainer.SetActive(shelves.Count > 0);
        }
        HandleTutorialWin();
        ShowShelves(shelves);
    }

    /// <summary>The chests' contents and what the run found share the lower line, half each if both are there.</summary>
    float ShareLowerLine(int contents, int found)
    {
        chestContentSection.SetActive(contents > 0);
        foundSection.SetActive(found > 0);
        var width = contents > 0 && found > 0 ? (InnerWidth - LowerGap) / 2 : InnerWidth;
        foreach (
            var (headline, shelf, line) in new[]
            {
                (chestContentHeadline, chestContentShelf, chestContentHolder),
                (foundHeadline, foundShelf, foundHolder),
            }
        )
        {
            headline.Width(width);
            shelf.Width(width);
            line.MinWidth(width);
        }
        return width;
    }

    /// <summary>
    /// A chest's loot and its contents each have a heading: a chest that held nothing beyond the loot, or loot that was
    /// all in chests, leaves that shelf out together with its heading.
    /// </summary>
    static List<(SceneObject Headline, SceneObject[] Lines)> ListedShelves(
        params (SceneObject Headline, SceneObject Shelf, SceneObject Line, int Count)[] sections
    ) =>
        [
            .. sections
                .Where(section => ResultTemplate.ShowWhileListing(section.Count, section.Headline, section.Shelf))
                .Select(section => (section.Headline, new[] { section.Line })),
        ];

    /// <summary>
    /// The cards come in one after another, shelf after shelf, and each shelf's heading with its first card: a heading
    /// over a shelf that is still empty would name what is not there.
    /// </summary>
    void ShowShelves(List<(SceneObject Headline, SceneObject[] Lines)> shelves)
    {
        // The shelf that the tutorial's hero takes stands apart from those of the fight.
        foreach (var headline in new[] { rewardHeadline, chestRewardHeadline, chestContentHeadline, foundHeadline })
            headline.LocalScale = Vector3.One;
        var start = seq.FullDuration;
        var cards = shelves.Select(shelf => shelf.Lines.SelectMany(line => line.Children).ToList()).ToList();
        cards
            .SelectMany(shelf => shelf)
            .PlayDisplayFx(seq, LootSounds.CountClips, delay: TransformFxExtensions.DelayRewards);
        var place = 0;
        foreach (var ((headline, _), shelf) in shelves.Zip(cards))
        {
            headline.KillTweens();
            headline.LocalScale = Vector3.Zero;
            seq.Insert(
                start + place * TransformFxExtensions.DelayRewards,
                headline.TweenScale(1, HeadingDuration).Ease(Ease.OutQuad)
            );
            place += shelf.Count(card => card.ActiveSelf);
        }
    }

    /// <summary>
    /// Everything that the fight gave, as the server granted it: medals and adventure experience first, then heroes,
    /// equipment and the other prizes, then each resource once. A chest is shown by what it held.
    /// </summary>
    List<IItem> ListRewards()
    {
        List<(ResType Type, long Amount)> entries = [];
        if (Properties.Data is ArenaFinishFight { Medals: > 0 and var medals })
            entries.Add((ResType.ArenaMedals, medals));
        if (AdventureXpGained > 0)
            entries.Add((ResType.AXP, AdventureXpGained));
        entries.AddRange(RewardedResources().Where(entry => entry.Type != ResType.AXP));
        var resources = entries
            .GroupBy(
                entry => entry.Type,
                (type, alike) => (IItem)new ResourceItem(type, alike.Sum(entry => entry.Amount))
            )
            .ToList();
        var prizes = Properties.Rewards.ToItemList().Where(item => item is not (ResourceItem or ChestItem));
        var leading = resources.TakeWhile(item => item.ResourceType is ResType.ArenaMedals or ResType.AXP).Count();
        return [.. resources.Take(leading), .. prizes, .. resources.Skip(leading)];
    }

    /// <summary>
    /// The VIP pass raises the gold and essence that stages and dungeons drop; the hint tells it only where it did.
    /// </summary>
    bool IsRaisedByVipPass(List<IItem> rewards) =>
        Properties.Data is StageFinish
        && RewardBoosts.RaisedByVipPass(rewards.OfType<ResourceItem>().Select(resource => resource.ResourceType));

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

    SceneObject[] LinesFor(int count)
    {
        var twoLines = count > CardsOnOneLine;
        rewardLowerHolder.SetActive(twoLines);
        rewardShelfHeight = twoLines ? TwoLineShelfHeight : ShelfHeight;
        rewardShelf.Height(rewardShelfHeight);
        return twoLines ? [rewardHolder, rewardLowerHolder] : [rewardHolder];
    }

    /// <summary>The upper line takes the larger half.</summary>
    static void FillLines(SceneObject[] lines, List<IItem> items, float cellSize)
    {
        var perLine = (items.Count + lines.Length - 1) / Math.Max(1, lines.Length);
        foreach (var (index, item) in items.Index())
        {
            var slot = lines[index / Math.Max(1, perLine)].Add(ItemCell(cellSize));
            slot.SetItem(item);
            slot.OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: true);
        }
    }

    /// <summary>
    /// A chest's shelves have one line each: a crowded line closes up and its cells shrink until all of them fit, and
    /// it scrolls only past the least size.
    /// </summary>
    static float FitLine(SceneObject line, int count, float width)
    {
        var room = width - 2 * Space.XS;
        var isCrowded = count * SmallCell + (count - 1) * Space.S > room;
        var gap = isCrowded ? Space.XS : Space.S;
        line.GetComponent<LinearLayout>()!.Spacing = gap;
        return isCrowded ? Math.Max(LeastCell, MathF.Floor((room - gap * (count - 1)) / count)) : SmallCell;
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

        TutorialMapProgress.MoveOnAfter(Stage.Id);
        if (
            Stage.Id == TutorialModel.Stage1ID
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
