using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the state of the dungeon run. The screens redraw from their callbacks, so nothing is marked dirty.</summary>
public static partial class DungeonResponseHandler
{
    /// <summary>The run itself arrives in the map and team updates of the same answer.</summary>
    public static void HandleStart(Dungeon dungeon, Message msg) { }

    /// <summary>The rewards are read by the screen that shows them.</summary>
    public static void HandleFinishEncounter(Dungeon dungeon, Message msg) { }

    public static void HandleEnterEncounter(Dungeon dungeon, Message msg)
    {
        if (msg.TryGetFlatBuffer(out DungeonEnterEncounter encounter))
            dungeon.LastEncounterData = encounter;
    }

    public static void HandleInventoryUpdate(Dungeon dungeon, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out DungeonInventoryUpdate update))
            return;

        dungeon.Items.ReplaceWith(Rows(update.ItemsLength, update.Items));
        dungeon.LootResources.ReplaceWith(Rows(update.LootResourcesLength, update.LootResources));
        dungeon.LootEquipment.ReplaceWith(Rows(update.LootEquipmentLength, update.LootEquipment));
    }

    /// <summary>Rebuilds the party with the wounds, cooldowns and statuses that it carries into the next fight.</summary>
    public static void HandleTeamUpdate(Dungeon dungeon, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out DungeonTeamUpdate update))
            return;

        var model = dungeon.Root;
        new FightEngineInitFightAction(checkSeed: false).Execute();
        model.Fight.Heroes.Clear();
        foreach (var (slot, member) in Rows(update.UnitsLength, update.Units).Index())
        {
            if (model.Players.Own.GetUnit(member.Id) is not { } hero)
            {
                Log.Warning($"{nameof(DungeonTeamUpdate)}: Unit with ID {member.Id} not found");
                continue;
            }

            var fighter = ToFighter(slot, hero, member);
            model.Fight.Heroes.Add(fighter);
            new FightEngineInitUnitAction(
                slot,
                fighter,
                initSkills: true,
                customEquipment: null,
                fullHealth: false,
                addPerks: true
            ).Execute();
        }

        dungeon.DeadUnits.ReplaceWith(Values(update.DeadUnitsLength, update.DeadUnits));
        dungeon.ReplacementsUsed = update.ReplacesUsed;
        dungeon.ReplacementsMax = model.StaticData.TryGetStage(dungeon.StageServerID, out var stage)
            ? (int)stage.ReplaceAmount
            : 0;
    }

    static Fighter ToFighter(int slot, UnitData hero, DungeonTeamUnit member)
    {
        var fighter = new Fighter(slot, hero) { Health = member.Hp };

        // These are only shown. Imposing them as initial cooldowns would part the fight from the server's replay.
        for (var skill = 0; skill < Math.Min(member.CooldownsLength, fighter.Cooldowns.Length); skill++)
            fighter.Cooldowns[skill] = member.Cooldowns(skill);

        foreach (var effect in Rows(member.StatuseffektsLength, member.Statuseffekts))
            AddStatus(fighter, effect);
        return fighter;
    }

    static void AddStatus(Fighter fighter, DungeonTeamUnitEffect effect)
    {
        if (!GameModel.Instance.StaticData.TryGetStatusEffect(effect.EffectId, out var row))
        {
            Log.Warning($"dungeon: unknown status effect '{effect.EffectId}'");
            return;
        }

        Log.Info(
            $"{nameof(DungeonTeamUpdate)}: unit {fighter.Index}, {fighter.Unit.Type} add status {row.EngineId}, "
                + $"d: {effect.Duration}, src: {effect.Source} v: {effect.Value}, flg: {row.Flags}"
        );
        fighter.StatusEffects.Add(
            new(
                row.EngineId,
                (StatusEffectType)row.Type,
                (int)effect.Duration,
                effect.Source,
                effect.Value,
                (StatusEffectFlags)row.Flags
            )
        );
    }
}
