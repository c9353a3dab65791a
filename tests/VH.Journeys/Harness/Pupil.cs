/*
 * Plays through the opening lessons by repeating one cycle until a caller's condition holds: wait
 * a moment, test the condition, note the situation, make one move. The move is chosen afresh each
 * time from what is shown, so no step relies on the one before having worked. A text built from
 * scene, screen, fight, pointer and talk tells whether the last move led anywhere. The same text
 * decides which moments get a picture.
 */
namespace VH.Journeys;

/// <summary>A new player, who reads what is said, taps where the hand points, and otherwise does the obvious thing.</summary>
public sealed class Pupil(Player player, UnitType starter)
{
    const float Glance = 0.7f;
    const float ReadingTime = 2;
    const int MostMoves = 900;
    const int MostMovesInOnePlace = 70;

    /// <summary>The cave: fight, door, fountain, key, and back to the door and through it.</summary>
    static readonly int[] CaveWalk = [8, 5, 6, 3, 2];

    static readonly Target Hole = Named("Hole");

    readonly HashSet<string> pictured = [];

    /// <summary>Saves a picture of each new situation.</summary>
    public bool TakesPictures { get; init; }

    static GameModel Model => GameModel.Instance;

    static AScreen? Screen => ScreenManager.Instance.CurrentScreen;

    static bool AwaitsSkill =>
        FightScene.IsRunning
        && Model.Fight.State == FightState.PlayerTurn
        && !FightSceneUI.BottomPanel.IsAnimating
        && !TutorialManager.IsBlockingClicks;

    static Vector3 HolePosition => TutorialManager.Focus.Object.Find("Hole")!.Position;

    /// <summary>
    /// Empty while the hole is out of sight, which also keeps HolePosition from being read when
    /// there may be none to find.
    /// </summary>
    string PointedAt => player.CanSee(Hole) ? $"{HolePosition:F0}" : "";

    string Situation =>
        $"{SceneManager.CurrentType} {Screen?.Type} {Model.Fight.StageServerID} {Model.Fight.Wave} {PointedAt} {string.Concat(player.Reads(TalkManager.Instance))}";

    /// <summary>
    /// The count of moves in one place starts at 0 on first sight and returns to 0 whenever the
    /// situation changes, so a new sentence or pointer position counts as progress. After 70
    /// repeats in a row, or 900 moves in all, the test fails and names the last place.
    /// </summary>
    public async Task FollowsUntil(Func<bool> isDone)
    {
        var (place, movesHere) = ("", 0);
        for (var move = 0; move < MostMoves && movesHere < MostMovesInOnePlace; move++)
        {
            await player.Waits(Glance);
            if (isDone())
                return;
            (place, movesHere) = (Situation, Situation == place ? movesHere + 1 : 0);
            if (TakesPictures && !LoadingOverlay.IsShown && !pictured.Contains(place))
                await TakesPicture();
            await Moves();
        }
        Assert.Fail($"The lessons lead no further than: {place}");
    }

    /// <summary>
    /// The situation is read again after the wait, since it may have changed meanwhile; Add then
    /// refuses one that already has its picture.
    /// </summary>
    async Task TakesPicture()
    {
        await player.Waits(ReadingTime);
        if (pictured.Add(Situation))
            await player.Picture($"{pictured.Count:000}-{Screen?.Type.ToString() ?? $"{SceneManager.CurrentType}"}");
    }

    /// <summary>
    /// The order matters: the hand goes before talk and screens, except on a help screen, which is
    /// left by its own buttons.
    /// </summary>
    Task Moves() =>
        LoadingOverlay.IsShown ? Task.CompletedTask
        : player.CanSee(Hole) && Screen is not HelpScreen ? FollowsHand()
        : TalkManager.IsActive ? player.TapAt(0, 500)
        : Screen is { } screen ? Uses(screen)
        : AwaitsSkill ? player.UsesSkill(0)
        : Task.CompletedTask;

    async Task FollowsHand()
    {
        if (DeviceInfo.IsMobile && Model.Tutorial.IgnoreSkillButtonClicks)
            await player.Hold(Named($"Skill {T00_Fight1TutorialAction.SkillButtonIndex}"), seconds: 1.5f);
        else
            await player.TapAt(HolePosition.X, HolePosition.Y);
    }

    Task Uses(AScreen screen) =>
        screen switch
        {
            HelpScreen => TapsAny(Named("Close").In(screen), Named("Next").In(screen)),
            StartHeroSelectionScreen => ChoosesStarter(),
            DungeonMapScreen { IsMovePending: false } => WalksOn(),
            DungeonInteractionScreen => TapsAny(The<TamselButton>().In(screen)),
            ChestScreen or RewardScreen => player.TapAt(),
            GachaScreen => Summons(screen),
            TavernScreen => TapsAny(Named("Back").In(screen)),
            _ => TapsAny(Says("continue"), Says("try_again")),
        };

    /// <summary>
    /// Taps the first target that can be tapped, so their order is a preference; with none, the
    /// next cycle tries again.
    /// </summary>
    Task TapsAny(params Target[] targets) =>
        targets.FirstOrDefault(player.CanTap) is { } target ? player.Tap(target) : Task.CompletedTask;

    Task Summons(AScreen screen) =>
        player.CanSee(Journeys.Summons.Hint) ? player.ThrowsOrb()
        : Model.Players.Own.Units.Count > 1 && player.CanTap(Named("Back").In(screen))
            ? player.Tap(Named("Back").In(screen))
        : player.TapAt();

    async Task ChoosesStarter()
    {
        if (!player.CanTap(Says("starter_select")))
            return;

        var cards = Config.GetServerConfig(Model.World.WorldId).StarterHeroes.ToList();
        // Index 1 needs no turn, 0 takes one step back and 2 one step on.
        if (cards.IndexOf(starter) is var card and not 1)
            await player.Tap(Named(card == 0 ? "Previous" : "Next"));
        await player.Waits(Glance);
        await player.Tap(Says("starter_select"));
        await player.Tap(Says("starter_confirm"));
    }

    /// <summary>
    /// With rooms 8 and 5 completed this taps 6; once all are completed it keeps to the last, 2.
    /// </summary>
    Task WalksOn() =>
        player.TapsRoom(
            CaveWalk.FirstOrDefault(room => !Model.Dungeon.Map.Layer.GetRoom(room).IsCompleted, CaveWalk[^1])
        );
}
