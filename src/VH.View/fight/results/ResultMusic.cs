namespace VH.View;

/// <summary>The short pieces that end a fight.</summary>
public static class ResultMusic
{
    /// <summary>The fight's area's piece, such as its <see cref="AreaMapReferenceEntry.MusicWin"/>.</summary>
    public static AssetReferenceAudioClip? OfArea(Func<AreaMapReferenceEntry, AssetReferenceAudioClip?> piece) =>
        OfArea(ReferenceProvider.AreaMaps, GameModel.Instance.Fight.AreaType, piece);

    /// <summary>
    /// Places without a map of their own, such as the arena, and maps that lack the piece borrow it from the first
    /// mainland area.
    /// </summary>
    public static AssetReferenceAudioClip? OfArea(
        AreaMapReferences maps,
        AreaType place,
        Func<AreaMapReferenceEntry, AssetReferenceAudioClip?> piece
    ) =>
        new[] { maps.Get(place), maps.Get(Area.Maerwynn) }
            .Select(entry => entry is null ? null : piece(entry))
            .FirstOrDefault(music => music is { IsValid: true });

    public static void Play(AssetReferenceAudioClip? piece) =>
        SoundPlayer.PlayMusic(piece, loop: false, fadeDuration: 0);
}
