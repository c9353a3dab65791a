namespace VH.LocalServer;

/// <summary>A piece of equipment in a character's inventory.</summary>
/// <param name="Type">The id of its template.</param>
/// <param name="Level">Its level now, enhancements included.</param>
public sealed record OwnedPiece(int Id, uint Type, int Level, Rarity Rarity, RolledPerk[] Perks)
{
    /// <summary>The level it was found at. Pieces stored before the smith opened have none: they were never enhanced.</summary>
    public int BaseLevel { get; init; }

    /// <summary>The breakpoints unlocked.</summary>
    public int Upgrade { get; init; }

    /// <summary>The rarity it was found at, before any refining.</summary>
    public Rarity BaseRarity { get; init; }

    public int FoundAtLevel => BaseLevel > 0 ? BaseLevel : Level;
    public Rarity FoundAtRarity => BaseRarity > Rarity.RARITY_NONE ? BaseRarity : Rarity;

    public StaticEquipments Template(IStaticData rules) => rules.Index.Equipment[Type];

    /// <summary>What the smith gives back for it.</summary>
    public List<ResourceT> DismantleYield(IStaticData rules) =>
        rules.Index.EquipmentRarities.TryGetValue(Rarity, out var row)
            ? Rows(row.DismantleResourcesLength, row.DismantleResources)
                .ConvertAll(resource => Wallet.Amount((ResType)resource.ResourceId, resource.Value))
            : [];

    public EquipmentDataT ToMessage(IStaticData rules) =>
        new()
        {
            Id = (uint)Id,
            Type = Type,
            Basislevel = (uint)FoundAtLevel,
            Level = (uint)Level,
            Upgrade = (uint)Upgrade,
            Rarity = (uint)Rarity,
            PerkSlots =
            [
                .. Perks.Select(perk => new EquipmentPerkSlotT
                {
                    Quality = perk.Quality,
                    Perk = new() { Type = perk.Id, Value = perk.Value },
                }),
            ],
            DismantleResources = DismantleYield(rules),
        };
}

/// <param name="Id">The id of its row among the static perks.</param>
public readonly record struct RolledPerk(uint Id, PerkSlotQuality Quality, ulong Value);
