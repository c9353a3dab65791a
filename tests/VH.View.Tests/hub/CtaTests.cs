/*
 * Checks when the gacha and the tavern ask for the player's attention. Each test writes its case
 * into the shared Model, then puts one question to CtaUtils. The banner cases vary the free draw,
 * tickets and end time, while the tavern cases vary the level cap, the purse and an owned weapon.
 */
namespace VH.View.Tests;

public class CtaTests : AProvidedTest
{
    /// <summary>
    /// One second into Unix time, so long past. It differs from 0: a next free draw at 1 is due
    /// while 0 offers none, and an end at 1 has passed while 0 does not end the banner.
    /// </summary>
    const int LongAgo = 1;
    const int FarAhead = int.MaxValue;

    [Theory]
    [InlineData(true, 0, 0, 0, true)]
    [InlineData(false, LongAgo, 0, 0, true)]
    [InlineData(false, FarAhead, 0, 0, false)]
    [InlineData(false, FarAhead, 1, 0, true)]
    [InlineData(false, 0, 0, 0, false)]
    [InlineData(true, LongAgo, 1, LongAgo, false)]
    public void The_well_calls_while_a_running_banner_can_be_drawn_from(
        bool isFree,
        int nextFree,
        int tickets,
        int end,
        bool calls
    )
    {
        var banner = new GachaBannerT
        {
            HasFreeDraw = isFree,
            NextFreeDrawTs = nextFree,
            DrawResource = (int)ResType.GachaDraw,
            EndTs = end,
        };
        Model.Gacha.Banners.Add(RootTable.Of(banner, GachaBanner.Pack));
        Model.Inventory.SetResource(ResType.GachaDraw, tickets);

        Assert.Equal(calls, CtaUtils.GachaHasCta(Model));
    }

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, true, false)]
    public void The_tavern_calls_for_a_level_or_a_weapon_but_not_at_a_cap_that_cannot_be_lifted(
        bool isAtCap,
        bool canPayLevel,
        bool hasWeapon,
        bool calls
    )
    {
        Model.StaticData.TryGetStaticUnit(UnitType.Robyn, out var row);
        var hero = new UnitData(row, UnitType.Robyn) { Upgrade = 1 };
        // The cap depends on the upgrade, so Upgrade is set before this call and Level after it.
        hero.GetUpgradeData(Model.StaticData, out var cap);
        hero.Level = isAtCap ? cap : 1;
        // The weapon has to match the hero's damage class.
        var weapon = Model.StaticData.Equipment.Values.First(piece =>
            piece.Type == EquipmentType.WEAPON && piece.Class == hero.DamageClass
        );
        if (hasWeapon)
            Model.Inventory.Equipment[1] = new(1, weapon.Id, 1, 1, 0, Rarity.RARITY_RARE);

        var purse = canPayLevel ? int.MaxValue : 0;
        Assert.Equal(calls, CtaUtils.UnitHasTavernCta(hero, Model, purse, purse));
    }
}
