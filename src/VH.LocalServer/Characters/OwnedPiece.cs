namespace VH.LocalServer;

/// <summary>A piece of equipment in a character's inventory.</summary>
/// <param name="Type">The id of its template.</param>
public sealed record OwnedPiece(int Id, uint Type, int Level, Rarity Rarity, RolledPerk[] Perks)
{
    public StaticEquipments Template(IStaticData rules) => rules.Index.Equipment[Type];

    public EquipmentDataT ToMessage() =>
        new()
        {
            Id = (uint)Id,
            Type = Type,
            Basislevel = (uint)Level,
            Level = (uint)Level,
            Rarity = (uint)Rarity,
            PerkSlots =
            [
                .. Perks.Select(perk => new EquipmentPerkSlotT
                {
                    Quality = perk.Quality,
                    Perk = new() { Type = perk.Id, Value = perk.Value },
                }),
            ],
        };
}

/// <param name="Id">The id of its row among the static perks.</param>
public readonly record struct RolledPerk(uint Id, PerkSlotQuality Quality, ulong Value);
