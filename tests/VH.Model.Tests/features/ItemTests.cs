/*
 * Checks rewards, chests, prices and equipment as the game shows and compares them. Tests load
 * just the static rules they need, since items look up their type, rarity and perks there. The set
 * tests share LoadEquipment, whose numbers are chosen so that each expected perk value points to
 * one table entry. Who wears a piece is written to the own player's EquipmentMap and reaches the
 * items only through EquipmentDataUpdater.
 */
namespace VH.Model.Tests;

public class ItemTests : AFeatureTest
{
    [Fact]
    public void A_reward_list_becomes_items_in_display_order_without_unknown_heroes()
    {
        LoadRules(
            new()
            {
                Units =
                [
                    new()
                    {
                        Id = "unit_robyn",
                        EngineId = 7,
                        Rarity = Rarity.RARITY_EPIC,
                    },
                ],
            }
        );
        var rewards = Gold(5_000_000_000);
        // No hero with id 1 exists in this test, so this experience must not turn into an item.
        rewards.UnitXp = [new() { UnitId = 1, Amount = 10 }];
        rewards.Chests = [new() { ChestId = 3 }];
        rewards.Avatars = [new() { Id = 44 }];
        // Only the last entry can be shown: 999 is missing from the rules and the second entry
        // holds no unit at all.
        rewards.Units =
        [
            new() { Unit = new() { UnitEngineId = 999 } },
            new(),
            new()
            {
                Unit = new() { Id = 5, UnitEngineId = 7 },
                Amount = 2,
            },
        ];

        var items = Received<VideoConfirm>(new VideoConfirmT { Rewards = rewards }).Rewards.ToItemList();

        // The order is that of the display and not that of the message: heroes, chests, resources,
        // avatars. A chest counts as one, an avatar as zero, and the five billion must not be cut
        // to 32 bits.
        Assert.Equal(
            [
                (ItemType.HeroToken, 5, 2),
                (ItemType.Chest, 3, 1),
                (ItemType.Resource, 0, 5_000_000_000),
                (ItemType.Avatar, 44, 0),
            ],
            items.Select(item => (item.Type, item.ID, item.Count))
        );
    }

    [Theory]
    [InlineData("rarechest", ChestType.RareChest)]
    [InlineData("crate", ChestType.MiscChest)]
    [InlineData(null, ChestType.MiscChest)]
    public void A_chest_takes_its_look_and_best_rarity_from_the_static_data(string? type, ChestType expected)
    {
        List<StaticRarityChanceT> chances =
        [
            new() { Rarity = Rarity.RARITY_LEGENDARY },
            new() { Rarity = Rarity.RARITY_RARE },
        ];
        LoadRules(
            new()
            {
                Chests =
                [
                    new()
                    {
                        Id = 3,
                        Type = type,
                        RarityChances = chances,
                        BoostedItems = ["unknown"],
                    },
                ],
            }
        );

        // The type's text is matched without regard to case, and an unknown or missing one falls
        // back to MiscChest. The best rarity among the chances becomes the chest's own, and
        // boosted items that cannot be found are dropped.
        var chest = new ChestItem(3, 1);

        Assert.Equal((expected, Rarity.RARITY_LEGENDARY), (chest.ChestType, chest.Rarity));
        Assert.Empty(chest.BoostedItems);
    }

    [Fact]
    public void Each_entry_of_a_price_is_checked_on_its_own()
    {
        Model.Inventory.SetResource(ResType.VC, 100);
        var costs = new Costs(ResType.VC, 100);
        // This makes a second entry of the same resource instead of raising the first. With 100
        // owned, 100 and 50 each pass the check, although together they come to 150.
        costs.AddRes(ResType.VC, 50);
        Assert.True(costs.CanAfford);
        // A negative factor leaves the price as it is. GetRes reports the first entry, not the
        // sum.
        Assert.Equal(100, costs.Multiply(-3).GetRes(ResType.VC));

        var doubled = costs.Multiply(2);
        Assert.False(doubled.CanAfford);
        // Doubling gives 200 and 100. The 100 is affordable and goes, so what remains is the entry
        // that cannot be paid.
        doubled.RemoveAffordable();
        Assert.Equal([200], doubled.Items.Select(item => item.Count));
        // Multiply returns a new price, so neither the doubling nor the removal touches this one.
        Assert.Equal(100, costs.GetRes(ResType.VC));
    }

    [Fact]
    public void The_rarest_and_then_the_highest_equipment_sorts_first()
    {
        List<EquipmentItem> pieces =
        [
            Piece(1, 10, Rarity.RARITY_RARE),
            Piece(2, 1, Rarity.RARITY_EPIC),
            Piece(3, 12, Rarity.RARITY_RARE),
        ];
        // Rarity outweighs level: the epic piece of level 1 comes before the rare ones of level 12
        // and 10.
        pieces.Sort();
        Assert.Equal([2, 3, 1], pieces.Select(piece => piece.ID));

        static EquipmentItem Piece(int id, uint level, Rarity rarity) => new(id, 1, 1, level, 0, rarity);
    }

    [Fact]
    public void Worn_set_pieces_share_a_state_and_give_perks_at_the_weakest_rarity()
    {
        LoadEquipment();
        var (helmet, ring, spare) = (
            Own(1, 10, Rarity.RARITY_EPIC),
            Own(2, 11, Rarity.RARITY_RARE),
            Own(3, 11, Rarity.RARITY_EPIC)
        );
        // The map leads from a piece's id to the hero wearing it. Helmet and ring go to hero 77,
        // while the spare ring stays unworn.
        Model.Players.Own.EquipmentMap[1] = Model.Players.Own.EquipmentMap[2] = 77;

        EquipmentDataUpdater.UpdateEquipmentData(Model.Inventory);

        Assert.Same(helmet.SetState, ring.SetState);
        Assert.True(helmet.SetState!.HasAllEffects);
        Assert.Null(spare.SetState);
        // The worn set is an epic helmet and a rare ring, so its perk is worth the rare 30 and not
        // the epic 40.
        Assert.Equal(30UL, EquipmentPerkCalculator.GetAllSetPerks(helmet).Single().Value);
        // An unworn piece is valued at its own rarity, 40. When hero 77 is named as the wearer,
        // the value is that of the set this hero has on, 30.
        Assert.Equal(40UL, EquipmentPerkCalculator.GetAllSetPerks(spare).Single().Value);
        Assert.Equal(30UL, EquipmentPerkCalculator.GetAllSetPerks(spare, equipUnitId: 77).Single().Value);

        Model.Players.Own.EquipmentMap.Remove(2);
        // Changing the map alone does not alter the items; this call renews owners and set states.
        // The helmet keeps a state, but one piece of two earns no perk, so its rarity is none.
        EquipmentDataUpdater.UpdateEquipmentData(Model.Inventory);
        Assert.Equal((0, null, Rarity.RARITY_NONE), (ring.OwnerID, ring.SetState, helmet.SetState.Rarity));

        // The assignment also yields the new item, so the test holds the same object that the
        // updater later changes in the inventory.
        static EquipmentItem Own(uint id, uint type, Rarity rarity) =>
            Model.Inventory.Equipment[id] = new EquipmentItem((int)id, type, 1, 1, 0, rarity);
    }

    [Fact]
    public void A_set_piece_compares_its_rolled_perks_from_the_second_slot_on()
    {
        LoadEquipment();
        var sent = new EquipmentDataT
        {
            Type = 10,
            Rarity = (uint)Rarity.RARITY_RARE,
            PerkSlots =
            [
                new(),
                new()
                {
                    Perk = new() { Type = 1, Value = 90 },
                },
            ],
        };
        var piece = new EquipmentItem(
            Received<EquipmentsUpdate>(new EquipmentsUpdateT { Equipments = [sent] }).Equipments(0)!.Value
        );

        var perk = EquipmentPerkCalculator
            .GetPerks(piece, Model.StaticData.Equipment[10], Rarity.RARITY_EPIC, compUpgr: 1)
            .Single();

        // 90 is the rolled value as sent. The compared one is the epic value for high quality,
        // 200, raised by the 15 percent of the first breakpoint: 230.
        Assert.Equal((PerkType.PERK_ATK, 90UL, 230UL), (perk.Type, perk.Value, perk.NewValue));
    }

    [Theory]
    [InlineData(Rarity.RARITY_NONE, 0UL)]
    [InlineData(Rarity.RARITY_RARE, 10UL)]
    [InlineData(Rarity.RARITY_LEGENDARY, 30UL)]
    public void A_unique_perk_compares_with_a_lower_or_a_higher_rarity(Rarity compared, ulong expected)
    {
        List<StaticRarityValueT> values =
        [
            new() { Rarity = Rarity.RARITY_RARE, Value = 10 },
            new() { Rarity = Rarity.RARITY_EPIC, Value = 20 },
            new() { Rarity = Rarity.RARITY_LEGENDARY, Value = 30 },
        ];
        LoadRules(
            new()
            {
                Equipmentexport = [new() { Id = 7, UniquePerkTypes = [4] }],
                EquipmentUniquePerks = [new() { Id = 4, Values = values }],
            }
        );
        var piece = new EquipmentItem(1, 7, 1, 1, 0, Rarity.RARITY_EPIC);

        EquipmentPerkCalculator.GetUniqueValues(
            piece,
            Model.StaticData.Equipment[7],
            out var own,
            out var other,
            compared
        );

        // The piece's own value stays at the epic 20 throughout. The other value follows the
        // compared rarity and is 0 when there is none.
        Assert.Equal((20UL, expected), (own, other));
    }

    /// <summary>
    /// Loads a helmet and a ring that form a set of two, with one attack perk that needs both
    /// pieces.
    /// </summary>
    static void LoadEquipment() =>
        LoadRules(
            new()
            {
                Equipmentexport =
                [
                    new()
                    {
                        Id = 10,
                        Identifier = "helm",
                        Type = EquipmentType.HELMET,
                        SetId = 1,
                    },
                    new()
                    {
                        Id = 11,
                        Identifier = "ring",
                        Type = EquipmentType.RING,
                        SetId = 1,
                    },
                ],
                EquipmentSets =
                [
                    new()
                    {
                        Id = 1,
                        Identifier = "set",
                        TotalItemAmount = 2,
                        Perks = [new() { ItemsNeeded = 2, Perk = 1 }],
                    },
                ],
                Perks = [new() { Id = 1, Type = PerkType.PERK_ATK }],
                EquipmentRarities =
                [
                    new()
                    {
                        // The list goes by slot: index 0 has no quality, index 1 has a high one.
                        // The bonus is a percentage.
                        Rarity = Rarity.RARITY_EPIC,
                        PerkSlotQuality = [PerkSlotQuality.QUALITY_NONE, PerkSlotQuality.QUALITY_HIGH],
                        BreakpointPerkBonus = [15],
                    },
                ],
                EquipmentPerkValues =
                [
                    new()
                    {
                        // The two entries without a slot quality serve the set perk, 30 for rare
                        // and 40 for epic. The one with high quality serves the rolled perk of the
                        // second slot.
                        PerkType = 1,
                        ItemRarity = Rarity.RARITY_RARE,
                        Value = 30,
                    },
                    new()
                    {
                        PerkType = 1,
                        ItemRarity = Rarity.RARITY_EPIC,
                        Value = 40,
                    },
                    new()
                    {
                        PerkType = 1,
                        ItemRarity = Rarity.RARITY_EPIC,
                        SlotQuality = PerkSlotQuality.QUALITY_HIGH,
                        Value = 200,
                    },
                ],
            }
        );
}
