/*
 * Picks the environment variant by arithmetic on stage, layer and room, so the same room looks the
 * same on each visit. The choice is stored in Fight.AreaType, which PlayMusic reads, so the
 * background has to be set before the music.
 */
namespace VH.View;

/// <summary>Chooses what a room looks and sounds like.</summary>
public static class DungeonMapUtils
{
    const int StageStride = 71;
    const int LayerStride = 269;

    /// <summary>
    /// Indexed by room - 1: room 1 gets variant 6 and room 11 gets variant 1. A room outside 1 to
    /// 12 throws.
    /// </summary>
    static ReadOnlySpan<int> TutorialVariants => [6, 5, 4, 6, 3, 6, 4, 2, 6, 6, 1, 6];

    static Fight Fight => GameModel.Instance.Fight;

    public static void SetDungeonBackground(int stage, int layer, int room, bool isBossRoom)
    {
        if (stage == TutorialModel.DungeonID)
        {
            SetTutorialDungeonBackground(room);
            return;
        }
        // An unknown stage leaves the previous area in place.
        if (!GameModel.Instance.StaticData.TryGetStage(stage, out var row))
            return;

        var (area, subArea) = (row.GetArea(), row.GetSubArea());
        // Boss rooms use the area's lairs if it has at least one, else the default variants. Stage
        // 2, layer 1, room 5 with 3 lairs: 5 + 142 + 269 = 416, and 416 % 3 picks index 2.
        var variant =
            isBossRoom && ReferenceProvider.Envs.GetVariants(area, subArea, EnvironmentType.Boss) is [_, ..] lairs
                ? lairs[(room + StageStride * stage + LayerStride * layer) % lairs.Count]
                : ChooseVariant(
                    ReferenceProvider.Envs.GetVariants(area, subArea, EnvironmentType.Default),
                    layer,
                    room
                );
        Fight.AreaType = new(area, subArea, variant);
    }

    public static void SetTutorialDungeonBackground(int room) =>
        Fight.AreaType = new(Area.CoralCoast, SubArea.TutorialCave, TutorialVariants[room - 1]);

    public static void PlayMusic(bool playBossBattle)
    {
        if (ReferenceProvider.AreaMaps.Get(Fight.AreaType) is { } area)
            SoundPlayer.PlayMusic(
                playBossBattle ? ReferenceProvider.SoundReferences.BossFightMusic : area.MusicDungeon
            );
    }

    static int ChooseVariant(List<int> variants, int layer, int room)
    {
        if (variants.Count < 2)
            return 1;

        // With as many variants as a row has rooms, each column would look alike unless every second row is shifted.
        var shift = variants.Count % DungeonLayer.Width == 0 ? (room - 1) / DungeonLayer.Width % 2 : 0;
        // If a row had 4 rooms and there were 4 variants, on layer 1 room 1 would take index 2,
        // and room 5 below it, shifted by 1, index 3.
        return variants[(layer + room + shift) % variants.Count];
    }
}
