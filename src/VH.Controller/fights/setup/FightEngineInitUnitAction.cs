/*
 * Turns a fighter into a UnitSetup and hands it to a loader for the slot given by index. Describe
 * covers the unit itself, and WithPerks adds talents, equipment and perks on top if they count.
 * Two results are written back: the maximum health to the fighter, and the growth values to its
 * unit. The slot comes from index, whereas GetEquipment goes by the fighter's own Index.
 */
using VH.Simulation;

namespace VH.Controller;

/// <summary>Loads a fighter into one of the engine's slots, and reads its maximum health back.</summary>
/// <param name="customEquipment">Worn instead of the unit's own equipment, to preview a change.</param>
/// <param name="addPerks">Whether talents, equipment and the fighter's own perks count.</param>
public sealed class FightEngineInitUnitAction(
    int index,
    Fighter fighter,
    bool initSkills,
    List<EquipmentItem>? customEquipment,
    bool fullHealth,
    bool addPerks
) : AGameAction
{
    const int ExtraTalentMaxStack = 100;

    UnitData Unit => fighter.Unit;

    protected override void DoExecute()
    {
        var setup = Describe();
        fighter.MaxHealth = FE.CreateLoader(GameModel.StaticData).LoadUnit(index, addPerks ? WithPerks(setup) : setup);
    }

    /// <summary>
    /// Null means that nothing is imposed: InitialMaxHealth must be above 0 to count, while 0 is
    /// already a valid InitialPatternIndex. With fullHealth off, a fighter with Health 300 and
    /// InitialMaxHealth 1000 gets Health 300 and ImposedHealth (300, 1000). Reading Growth has a
    /// side effect, see EnsureGrowth.
    /// </summary>
    UnitSetup Describe() =>
        new()
        {
            Type = Unit.Type,
            Element = fighter.Element,
            Growth = EnsureGrowth(),
            Level = Unit.LevelMax,
            Upgrade = Unit.UpgradeMax,
            Rarity = Unit.Rarity,
            Role = Unit.Role,
            SubRole = Unit.SubRole,
            Flags = Unit.Flags,
            Behavior = fighter.Behavior,
            SkillLevels = initSkills ? Unit.SkillUpgrade : [],
            Pattern = initSkills ? Unit.GetSkillPattern() : [],
            Health = fullHealth ? FightEngine.FULL_HEALTH : fighter.Health,
            ImposedHealth = fighter.InitialMaxHealth > 0 ? (fighter.Health, fighter.InitialMaxHealth) : null,
            AtbTimer = fighter.InitialAtbTimer,
            PatternIndex = fighter.InitialPatternIndex >= 0 ? fighter.InitialPatternIndex : null,
            Cooldowns = fighter.InitialCooldowns ?? [],
            Statuses = fighter.StatusEffects.ConvertAll(status => new StatusSetup(
                status.Index,
                status.SourceIndex,
                status.Duration,
                status.Value,
                status.Flags
            )),
        };

    /// <summary>
    /// Only a null customEquipment falls back to the worn items; an empty list previews a unit
    /// wearing nothing. Main attributes are left out just for the enemy side of an arena fight.
    /// </summary>
    UnitSetup WithPerks(UnitSetup setup) =>
        setup with
        {
            Talents = Unit.Talents,
            ExtraTalent = GetExtraTalent(),
            Equipment = (customEquipment ?? GetEquipment()).ConvertAll(Describe),
            UsesMainAttributes = index < Fight.EnemyStartIndex || !GameModel.Fight.Type.IsArenaFight(),
            Perks = [.. fighter.Perks],
        };

    static EquipmentSetup Describe(EquipmentItem item) =>
        new(item.TypeID, (int)item.Level, item.Rarity, item.Perks.ConvertAll(perk => (perk.Type, perk.Value)));

    /// <summary>
    /// Stores the growth actually used in the unit, so whatever reads the unit later sees the same
    /// values as the engine. The warning appears only if a fallback changed something.
    /// </summary>
    UnitGrowth EnsureGrowth()
    {
        var own = new UnitGrowth(Unit.HpGrowth, Unit.AtkGrowth, Unit.DefGrowth, Unit.AgiGrowth);
        var growth = own.OrFallback(GameModel.StaticData);
        if (growth != own)
            Log.Warning($"using fallback values for {Unit.Type}");
        (Unit.HpGrowth, Unit.AtkGrowth, Unit.DefGrowth, Unit.AgiGrowth) = growth;
        return growth;
    }

    /// <summary>
    /// Needs a talent type and at least four parameters, otherwise there is no extra talent. The
    /// first three are passed on as they are, the fourth is the value, and further ones are
    /// ignored.
    /// </summary>
    TalentSetup? GetExtraTalent() =>
        Unit
            is {
                ExtraTalentType: not FightTalentType.FIGHT_TALENT_NONE,
                ExtraTalentParams: [var p0, var p1, var p2, var value, ..]
            }
            ? new(Unit.ExtraTalentType, p0, p1, p2, ExtraTalentMaxStack, value)
            : null;

    /// <summary>Of the enemies, only an arena opponent's heroes wear anything.</summary>
    List<EquipmentItem> GetEquipment()
    {
        if (fighter.Index < Fight.EnemyStartIndex)
            return GameModel.Inventory.GetUnitEquipment(Unit);

        // Enemy slots follow the heroes' slots, so subtracting the start gives the place in the
        // opponent's team, with 0 for the first enemy.
        var (fight, position) = (GameModel.Fight, fighter.Index - Fight.EnemyStartIndex);
        if (!fight.Type.IsArenaFight() || !GameModel.Arena.TryGetOpponent(fight.StageServerID, out var opponent))
            return [];
        // The fight may have more enemy places than the opponent has units; such a place wears
        // nothing.
        if (position >= opponent.UnitsLength || opponent.Units(position) is not { } defender)
            return [];
        uint[] slots =
        [
            defender.EquipmentSlot1,
            defender.EquipmentSlot2,
            defender.EquipmentSlot3,
            defender.EquipmentSlot4,
            defender.EquipmentSlot5,
        ];
        // An id of 0 is an empty slot. An id missing from the fight's CustomEquipment gives null,
        // which OfType drops: slots 7, 0 and 9 with only item 7 present yield one item.
        return
        [
            .. slots
                .Where(id => id != 0)
                .Select(id => fight.CustomEquipment.Find(item => (uint)item.ID == id))
                .OfType<EquipmentItem>(),
        ];
    }
}
