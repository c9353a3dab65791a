namespace VH.View;

/// <summary>The short pieces that end a fight.</summary>
static class ResultMusic
{
    /// <summary>Places without a map of their own, such as the arena, borrow the music of the first mainland area.</summary>
    public static AreaMapReferenceEntry? OfArea =>
        ReferenceProvider.AreaMaps.Get(GameModel.Instance.Fight.AreaType)
        ?? ReferenceProvider.AreaMaps.Get(Area.Maerwynn);

    public static void Play(AssetReferenceAudioClip? piece) =>
        SoundPlayer.PlayMusic(piece, loop: false, fadeDuration: 0);
}
