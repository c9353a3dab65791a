/*
 * Checks the equipment arithmetic on a small rules table: attribute values by level, the bonus for
 * level breaks and the set bonus. The expected numbers depend on where a result is rounded up or
 * cut, so a change in the order of operations shows up here.
 */
using Google.FlatBuffers;

namespace VH.Rules.Tests;

public class EquipmentFormulaTests
{
    const Rarity Bare = Rarity.RARITY_NONE;
    const Rarity Rare = Rarity.RARITY_RARE;
    const Rarity Epic = Rarity.RARITY_EPIC;

    /// <summary>
    /// Written to bytes and read back, because the formulas take the read-only table types and not
    /// the objects they are built from. An AttributeBaseMod of 10,000 works as a tenth per level.
    /// </summary>
    static readonly StaticData Tables = StaticData.GetRootAsStaticData(
        new ByteBuffer(
            new StaticDataT
            {
                GlobalEquipmentData =
                [
                    new()
                    {
                        DefaultScalar = 100_000,
                        HpScalar = 1_000_000,
                        AttributeBaseMod = 10_000,
                    },
                ],
                EquipmentRarities = [new() { BreakpointPerkBonus = [1, 14] }],
            }.SerializeToBinary()
        )
    );

    /// <summary>
    /// Levels 0 and 1 both give the plain value. 100 at level 3 is 100 * 1.1 * 1.1 = 121. Health
    /// comes out ten times larger: 12.5 * 1.1 * 10 = 137.5, cut to 137.
    /// </summary>
    [Theory]
    [InlineData(StatType.STAT_ATK, 12.5f, 0, 12)]
    [InlineData(StatType.STAT_ATK, 12.5f, 1, 12)]
    [InlineData(StatType.STAT_ATK, 100f, 3, 121)]
    [InlineData(StatType.STAT_HP, 12.5f, 2, 137)]
    public void Attributes_compound_from_the_second_level_and_are_cut_to_whole_numbers(
        StatType stat,
        float baseValue,
        int level,
        ulong expected
    ) =>
        Assert.Equal(
            expected,
            EquipmentFormulas.GetStatValue(
                Tables.GlobalEquipmentData(0)!.Value,
                stat,
                EquipmentFormulas.ToBaseValue(baseValue),
                level
            )
        );

    /// <summary>
    /// The float 0.7 lies slightly below 0.7; multiplied in double precision it would give
    /// 69,999.99 and be cut to 69,999.
    /// </summary>
    [Fact]
    public void A_base_value_is_multiplied_in_single_precision() =>
        Assert.Equal(70_000UL, EquipmentFormulas.ToBaseValue(0.7f));

    /// <summary>
    /// Two breaks add 1 + 14 = 15 percent, so 200 becomes 230; one break turns 3 into 3.03, rounded
    /// up to 4. Upgrades beyond the list add no more.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 200)]
    [InlineData(3, 1, 4)]
    [InlineData(200, 2, 230)]
    [InlineData(200, 9, 230)]
    public void Level_breaks_add_up_and_round_up(ulong value, int upgrade, ulong expected) =>
        Assert.Equal(
            expected,
            EquipmentFormulas.ApplyBreakpointBonus(Tables.EquipmentRarities(0)!.Value, value, upgrade)
        );

    /// <summary>
    /// Null is an empty slot and Bare a piece without rarity, and neither counts towards the two.
    /// Epic with Rare therefore gives Rare even beside a Bare ring.
    /// </summary>
    [Theory]
    [InlineData(Epic, Rare, null, Bare, Rare, false)]
    [InlineData(Epic, Epic, null, null, Epic, true)]
    [InlineData(Epic, Bare, Bare, Bare, Bare, false)]
    [InlineData(Epic, null, null, null, Bare, false)]
    public void A_set_counts_from_two_pieces_at_its_weakest_rarity(
        Rarity? helmet,
        Rarity? armor,
        Rarity? talisman,
        Rarity? ring,
        Rarity rarity,
        bool isComplete
    ) => Assert.Equal((rarity, isComplete), EquipmentFormulas.GetSetBonus([helmet, armor, talisman, ring]));
}
