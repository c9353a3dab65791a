namespace VH.Journeys;

/// <summary>What a fight's card promises and what its victory then shows, read as a player reads them.</summary>
public static class Victories
{
    const float ShowLasts = 8;

    static GameModel Model => GameModel.Instance;

    /// <summary>The card's certain rewards by icon.</summary>
    public static Dictionary<Sprite, string> Promised(PreFightScreen card) =>
        Amounts(
            card.GetComponentInChildren<PreFightRewardSpawner>()!
                .GetComponentsInChildren<GuaranteedRewardComponent>()
                .Select(cell => cell.ItemSlot)
        );

    /// <summary>Every reward that the card names, certain, event drop or likely, with what its cell reads.</summary>
    public static Dictionary<Sprite, List<string>> Named(PreFightScreen card) =>
        card.GetComponentInChildren<PreFightRewardSpawner>()!
            .GetComponentsInChildren<ItemSlot>()
            .Where(slot => slot.Object.ActiveInHierarchy && slot.ItemSprite is not null)
            .GroupBy(slot => slot.ItemSprite!)
            .ToDictionary(alike => alike.Key, alike => Texts(alike.First()));

    static List<string> Texts(ItemSlot slot) =>
        [
            .. (slot.GetComponentInParents<ATaggedReward>()?.Object ?? slot.Object)
                .GetComponentsInChildren<Label>()
                .Select(Sight.TextOf)
                .Where(text => text != ""),
        ];

    /// <summary>The icons of what the card's fight itself offers, certain and likely, without an event's drops beside them.</summary>
    public static HashSet<Sprite> Offered(PreFightScreen card)
    {
        var spawner = card.GetComponentInChildren<PreFightRewardSpawner>()!;
        var certain = spawner.GetComponentsInChildren<GuaranteedRewardComponent>().Select(cell => cell.ItemSlot);
        var likely = spawner
            .GetComponentsInChildren<ItemSlot>()
            .Where(slot => slot.GetComponentInParents<ATaggedReward>() is null);
        return [.. certain.Concat(likely).Where(Shows).Select(slot => slot.ItemSprite!)];
    }

    static bool Shows(ItemSlot slot) => slot.Object.ActiveInHierarchy && slot.ItemSprite is not null;

    /// <summary>The icon of each item that the server gave for the fight, chests as chests.</summary>
    public static IEnumerable<Sprite> Given(FightWinScreenProps victory) =>
        victory
            .Rewards.ToItemList()
            .Select(item =>
                item switch
                {
                    ResourceItem => SpriteProvider.GetResourceIcon(item.ResourceType),
                    ChestItem chest => SpriteProvider.GetChestIcon(chest.ChestType),
                    EquipmentItem piece when Model.StaticData.TryGetEquipmentData(piece.TypeID, out var row) =>
                        SpriteProvider.GetEquipmentIcon(row.Identifier, out _),
                    _ => SpriteProvider.Unknown,
                }
            );

    /// <summary>
    /// What of a card's promise its victory lists among the rewards: hero experience goes to each hero, as far as its
    /// rank lets it rise, and shows on the portraits, and a chest opens before the victory, which lists what it held.
    /// </summary>
    public static IEnumerable<KeyValuePair<Sprite, string>> AmongTheRewards(Dictionary<Sprite, string> promised)
    {
        HashSet<Sprite> elsewhere =
        [
            SpriteProvider.GetResourceIcon(ResType.EXP),
            .. Enum.GetValues<ChestType>().Select(SpriteProvider.GetChestIcon),
        ];
        return promised.Where(cell => !elsewhere.Contains(cell.Key));
    }

    /// <summary>What the player holds of each resource.</summary>
    public static Dictionary<ResType, long> Holdings() =>
        Enum.GetValues<ResType>().Distinct().ToDictionary(type => type, Model.Inventory.GetResource);

    /// <summary>The amounts that the cells in sight within a part of the screen read, by icon.</summary>
    public static Dictionary<Sprite, string> Shown(Target part) =>
        Amounts(The<ItemSlot>().In(part).Visible.Select(cell => cell.GetComponent<ItemSlot>()!));

    /// <summary>Each resource of a list once, with its whole amount.</summary>
    public static Dictionary<ResType, long> Sum(IEnumerable<IItem> items) =>
        items
            .OfType<ResourceItem>()
            .GroupBy(item => item.ResourceType)
            .ToDictionary(alike => alike.Key, alike => alike.Sum(item => item.Count));

    public static Dictionary<ResType, long> Sum(Rewardlist rewards) => Sum(rewards.ToItemList());

    extension(Player player)
    {
        /// <summary>
        /// Taps through any chest onto the victory and lets its show run. Every reward that it lists is in sight, each
        /// promised one in the promised amount, and each resource as much as the holdings gained since
        /// <paramref name="before"/>.
        /// </summary>
        public async Task SeesTheVictoryKeep(
            Dictionary<Sprite, string> promised,
            Dictionary<ResType, long> before,
            string picture
        )
        {
            await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()) || player.CanSee(The<ChestScreen>()));
            await player.TapsOnTo(ScreenType.FightWin);
            await player.Waits(ShowLasts);
            await player.Picture(picture);
            var slots = ScreenManager
                .Instance.GetScreen(ScreenType.FightWin)!
                .GetComponentsInChildren<ItemSlot>()
                .Where(slot => slot.Object.ActiveInHierarchy)
                .ToList();
            Assert.All(slots, slot =>
                Assert.True(IsWhollyInSight(slot.Object), $"{slot.ItemSprite} lies out of sight")
            );
            var listed = Amounts(slots);
            Assert.All(AmongTheRewards(promised), cell => Assert.Equal(cell.Value, listed.GetValueOrDefault(cell.Key)));
            var after = Holdings();
            Assert.All(ResourceIcons().Where(resource => listed.ContainsKey(resource.Icon)), resource =>
                Assert.Equal(
                    listed[resource.Icon],
                    (after.GetValueOrDefault(resource.Type) - before.GetValueOrDefault(resource.Type)).Abbreviate()
                )
            );
        }
    }

    extension(Player player)
    {
        /// <summary>
        /// Waits for the defeat: under its heading it names each kind of thing that the card offered, once, every cell
        /// in sight.
        /// </summary>
        public async Task SeesTheDefeatName(HashSet<Sprite> offered, string picture)
        {
            var defeat = await player.Sees<FightDefeatScreen>();
            await player.Waits(1.5f);
            await player.Picture(picture);
            var cells = defeat.GetComponentsInChildren<ItemSlot>().Where(Shows).ToList();
            Assert.NotEmpty(offered);
            Assert.True(player.CanSee(LocaProvider.Localize("defeat_rewards_at_risk")));
            Assert.Equal(offered, cells.Select(slot => slot.ItemSprite!).ToHashSet());
            Assert.Equal(offered.Count, cells.Count);
            Assert.All(cells, slot =>
                Assert.True(IsWhollyInSight(slot.Object), $"{slot.ItemSprite} lies out of sight")
            );
        }
    }

    static bool IsWhollyInSight(SceneObject cell) => Sight.PointsOn(cell).All(point => Sight.IsInView(cell, point));

    /// <summary>The resources that an icon names alone.</summary>
    static IEnumerable<(ResType Type, Sprite Icon)> ResourceIcons() =>
        Enum.GetValues<ResType>()
            .Distinct()
            .GroupBy(SpriteProvider.GetResourceIcon)
            .Where(alike => alike.Count() == 1)
            .Select(alike => (alike.Single(), alike.Key));

    /// <summary>Each shown item's amount by its icon; where an icon shows twice, as in a chest's content, the first.</summary>
    static Dictionary<Sprite, string> Amounts(IEnumerable<ItemSlot> slots) =>
        slots
            .Where(slot => slot.Object.ActiveInHierarchy && slot.ItemSprite is not null)
            .GroupBy(slot => slot.ItemSprite!)
            .ToDictionary(alike => alike.Key, alike => alike.First().AmountText);
}
