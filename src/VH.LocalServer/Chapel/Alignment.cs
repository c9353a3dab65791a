namespace VH.LocalServer;

/// <summary>What the alignment lends a hero, and how the tabs are told to the client.</summary>
public static class Alignment
{
    const Rarity FirstTab = Rarity.RARITY_UNCOMMON;
    const Rarity LastTab = Rarity.RARITY_LEGENDARY;

    /// <summary>
    /// A hero in a slot of its tab takes the level and upgrade of the weakest target hero, which needs no rules: the
    /// change report of every request can ask it.
    /// </summary>
    public static (int Level, int Upgrade) AlignedOf(this Character character, OwnedHero hero)
    {
        foreach (var tab in character.Alignment.Values)
        {
            if (!tab.Slots.Exists(slot => slot.Hero == hero.Id))
                continue;
            var weakest = tab
                .TargetHeroes.Select(id => character.Heroes.Find(target => target.Id == id))
                .OfType<OwnedHero>()
                .MinBy(target => target.Level);
            return weakest is null ? (0, 0) : (weakest.Level, weakest.Upgrade);
        }
        return (0, 0);
    }

    public static AlignmentTab Tab(this Character character, Rarity rarity)
    {
        if (!character.Alignment.TryGetValue(rarity, out var tab))
            character.Alignment[rarity] = tab = new();
        return tab;
    }

    public static UnitAlignmentUpdateT DescribeAlignment(this Character character) =>
        new()
        {
            Tabs =
            [
                .. Enumerable
                    .Range((int)FirstTab, LastTab - FirstTab + 1)
                    .Select(rarity => Describe(character.Alignment.GetValueOrDefault((Rarity)rarity) ?? new())),
            ],
        };

    static UnitAlignmentRarityT Describe(AlignmentTab tab) =>
        new()
        {
            SlottedUnits = [.. tab.Targets.Select(id => (long)id)],
            AlignmentSlots =
            [
                .. tab
                    .Slots.OrderBy(slot => slot.Nr)
                    .Select(slot => new UnitAlignmentSlotT
                    {
                        Nr = (uint)slot.Nr,
                        Unit = slot.Hero,
                        LockedUntil = (uint)slot.LockedUntil,
                    }),
            ],
        };
}
