/*
 * Merges hero changes into the own player's list and keeps the map from item to wearer in step
 * with it. Handle applies additions, then removals, then rebuilds the map and refreshes the
 * equipment data, so that both follow the final list. Guild applications and invitations are
 * stored separately.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the own player's heroes, guild application and invitations.</summary>
public static class UnitResponseHandler
{
    /// <summary>Replaces the heroes that the message holds, drops those it names as gone, and keeps all others.</summary>
    public static void Handle(OwnPlayer ownPlayer, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out UnitsUpdate update))
            return;

        foreach (var unit in Rows(update.UnitsLength, update.Units, record => new UnitData(record)))
        {
            // A known hero is replaced at its index, so the order of the list is kept; a new one
            // goes to the end.
            var known = ownPlayer.Units.FindIndex(other => other.ID == unit.ID);
            if (known >= 0)
                ownPlayer.Units[known] = unit;
            else
                ownPlayer.Units.Add(unit);
        }
        // Runs after the additions, so a hero named in both lists ends up removed.
        foreach (var gone in Values(update.RemovedLength, update.Removed))
            ownPlayer.Units.RemoveAll(unit => (ulong)unit.ID == gone);

        UpdateEquipmentMap(ownPlayer);
        EquipmentDataUpdater.UpdateEquipmentData(ownPlayer.Root.Inventory);
        ownPlayer.SetDirty();
    }

    /// <summary>Works out who wears each item.</summary>
    public static void UpdateEquipmentMap(OwnPlayer ownPlayer)
    {
        ownPlayer.EquipmentMap.Clear();
        foreach (var unit in ownPlayer.Units)
        {
            // Id 0 stands for no item and is skipped. If two heroes list the same item, the later
            // one in the list is recorded.
            foreach (var itemId in unit.EquipmentIDs.Where(id => id != 0))
                ownPlayer.EquipmentMap[itemId] = unit.ID;
        }
    }

    public static void HandleGuildApplicationPlayer(OwnPlayer ownPlayer, Message msg)
    {
        if (msg.TryGetFlatBuffer(out GuildApplicationPlayer application))
            ownPlayer.OwnApplication = application;
    }

    /// <summary>
    /// Invitations accumulate, whereas the application above is overwritten.
    /// </summary>
    public static void HandleGuildInvitationPlayer(OwnPlayer ownPlayer, Message msg)
    {
        if (msg.TryGetFlatBuffer(out GuildInvitationPlayer invitation))
            ownPlayer.OwnInvitations.Add(invitation);
    }
}
