/*
 * Maps an area to its layout, pictures and sounds. ReferenceProvider.AreaMaps builds the table on
 * first use and keeps it, so that loading and UnloadAll work on the same asset references. Both
 * lookups give null for an area without an entry, and callers have to deal with that.
 */
namespace VH.View;

/// <summary>What each area of the campaign looks and sounds like.</summary>
public sealed class AreaMapReferences(params AreaMapReferenceEntry[] entries)
{
    public AreaMapReferenceEntry? Get(Area area) => Array.Find(entries, entry => entry.Area == area);

    /// <summary>A tower belongs to the area in which it stands.</summary>
    public AreaMapReferenceEntry? Get(AreaType areaType) =>
        Get(areaType.Area == Area.Towers ? AreaOfTower(areaType.SubArea) : areaType.Area);

    /// <summary>
    /// Releases the layouts and paintings, but leaves the world map icons and the sounds alone.
    /// </summary>
    public void UnloadAll()
    {
        foreach (var entry in entries)
        {
            AssetLoader.Unload(entry.Content);
            AssetLoader.Unload(entry.Picture);
        }
    }

    /// <summary>
    /// A tower that is not named here counts as Maerwynn's. The result need not have an entry:
    /// Obelisk gives SunburnDesert, for which AreaMaps has no row.
    /// </summary>
    static Area AreaOfTower(SubArea tower) =>
        tower switch
        {
            SubArea.AbandonedTower => Area.Gnarogrim,
            SubArea.Obelisk => Area.SunburnDesert,
            SubArea.SerpentsSteeple => Area.SprawlingJungle,
            SubArea.Candycane => Area.Northrunt,
            SubArea.Yggdrasil => Area.OzKorr,
            SubArea.RottenTower => Area.RottenLands,
            _ => Area.Maerwynn,
        };
}

/// <summary>The map, the music and the ambience of one area.</summary>
public sealed record AreaMapReferenceEntry(Area Area, AssetReferenceAudioClip Ambient)
{
    /// <summary>The layout of the map.</summary>
    public AssetReference? Content { get; init; }

    /// <summary>The painting under the layout.</summary>
    public AssetReference? Picture { get; init; }

    /// <summary>The area's picture on the world map.</summary>
    public AssetReference? ButtonIcon { get; init; }

    /// <summary>
    /// The music falls back to the common tracks, so an entry names a track just where its area
    /// differs. Ambient has no such default and must be given.
    /// </summary>
    public AssetReferenceAudioClip MusicExploration { get; init; } = Sounds.Music.Map;
    public AssetReferenceAudioClip MusicBattle { get; init; } = Sounds.Music.Battle;
    public AssetReferenceAudioClip MusicDungeon { get; init; } = Sounds.Music.Dungeon;
    public AssetReferenceAudioClip MusicWin { get; init; } = Sounds.Music.Victory;
    public AssetReferenceAudioClip MusicLose { get; init; } = Sounds.Music.Defeat;
}

public static partial class ReferenceProvider
{
    /// <summary>
    /// A new area needs a row here before its map can be shown. Without one the map screen logs an
    /// error and uses Maerwynn's row.
    /// </summary>
    public static AreaMapReferences AreaMaps =>
        field ??= new(
            MapOf(Area.CoralCoast, AreaMapLayouts.CoralCoast, Art.Map.CoralCoastBanner, Sounds.Ambience.Coast),
            MapOf(Area.Maerwynn, AreaMapLayouts.Maerwynn, Art.Map.MaerwynnBanner, Sounds.Ambience.Meadow),
            MapOf(Area.Blackwood, AreaMapLayouts.Blackwood, Art.Map.BlackwoodBanner, Sounds.Ambience.Forest),
            MapOf(Area.Gnarogrim, AreaMapLayouts.Gnarogrim, Art.Map.GnarogrimBanner, Sounds.Ambience.Mountain)
        );

    /// <summary>
    /// The layout is built once, by the caller, and the registered function hands back that same
    /// record. The key comes from the area's name, as in "maps/Maerwynn", so two rows for one area
    /// would share a key.
    /// </summary>
    static AreaMapReferenceEntry MapOf(
        Area area,
        AreaMapLayout layout,
        AssetReference icon,
        AssetReferenceAudioClip ambient
    ) =>
        new(area, ambient)
        {
            Content = Assets.Register($"maps/{area}", () => layout),
            Picture = layout.Picture,
            ButtonIcon = icon,
        };
}
