/*
 * Finds the pictures of dungeon items, chests and equipment, each with a fallback picture for a
 * value that has no art.
 */
namespace VH.View;

public static partial class SpriteProvider
{
    public static Sprite GetDungeonItem(DungeonItemType type) =>
        Load(
            type switch
            {
                DungeonItemType.KEY_A => Art.Icons.DungeonKeyA,
                DungeonItemType.KEY_B => Art.Icons.DungeonKeyB,
                DungeonItemType.KEY_C => Art.Icons.DungeonKeyC,
                DungeonItemType.ARTIFACT => Art.Dungeon.ArtifactIcon,
                _ => Art.Icons.Unknown,
            }
        );

    /// <summary>
    /// The fallback covers both a type without an entry and an entry without a chest picture.
    /// </summary>
    public static Sprite GetChestIcon(ChestType type) =>
        Load(ReferenceProvider.Chests.Get(type)?.Chest ?? Art.Chests.Uncommon);

    /// <summary>
    /// Callers that must tell a real icon from the fallback read `success`, since the returned
    /// sprite is never null.
    /// </summary>
    public static Sprite GetEquipmentIcon(string? id, out bool success)
    {
        var icon = ArtNames.Find("equipment", id);
        success = icon is not null;
        if (!success)
            Log.Warning($"equip icon '{id}' missing");
        return Load(icon ?? Art.Icons.Unknown);
    }
}
