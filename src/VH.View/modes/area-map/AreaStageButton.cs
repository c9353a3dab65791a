/*
 * Holds one stage's progress and turns it into looks and taps. The constructor looks the stage up
 * and builds the tree; an id without static data gets type NONE, no stars and no text. SetState
 * stores the progress and repaints what depends on it, the leading roads included. A tap goes
 * through OnClick to the enclosing map screen, together with the next difficulty.
 */
namespace VH.View;

/// <summary>A stage on the map, or the way out of the area. Its state changes only through <see cref="SetState"/>.</summary>
public sealed partial class AreaStageButton : Component
{
    public static readonly Color LockedColor = new(0.5f, 0.53f, 0.53f, 1);
    public static readonly Color UnlockedStageColor = new(0.09f, 0.5f, 0.67f, 1);
    public static readonly Color UnlockedGrindSpotColor = new(0.93f, 0.69f, 0.26f, 1);
    public static readonly Color UnlockedDungeonColor = new(0.76f, 0.23f, 0.34f, 1);
    public static readonly Color UnlockedBossColor = new(0.74f, 0.06f, 0.6f, 1);

    int starsCollected;

    public AreaStageButton(int serverId)
    {
        ServerID = serverId;
        var isKnown = GameModel.Instance.StaticData.TryGetStage(serverId, out var stage);
        StageType = isKnown ? stage.Type : StageType.NONE;
        Build(starCount: isKnown ? stage.GetMaxStars() : 0);
        SetText(isKnown ? stage.Code : "");
    }

    public int ServerID { get; }
    public StageType StageType { get; }
    public bool IsTalkStage => StageType == StageType.DIALOG;
    public bool IsExit => ServerID == MapArea.FakeEndStageId;
    public bool IsCurrent { get; private set; }
    public bool IsStageUnlocked { get; private set; }
    public int Stars => starsCollected;

    /// <summary>The roads that end here.</summary>
    public List<AreaMapPath> LeadingPaths { get; } = [];

    /// <summary>The stages that this one unlocks.</summary>
    public List<AreaStageButton> FollowStates { get; } = [];

    /// <summary>
    /// Types without a colour of their own, NONE among them, keep the locked colour even when the
    /// stage is open.
    /// </summary>
    Color UnlockedColor =>
        StageType switch
        {
            StageType.STAGE or StageType.DIALOG => UnlockedStageColor,
            StageType.GRINDSPOT => UnlockedGrindSpotColor,
            StageType.DUNGEON => UnlockedDungeonColor,
            StageType.BOSSLEVEL => UnlockedBossColor,
            _ => LockedColor,
        };

    /// <summary>The easiest difficulty that has not given its star yet.</summary>
    public static DifficultyLevel NextDifficulty(int stars) =>
        Math.Min(DifficultyLevel.Easy + stars, DifficultyLevel.Hard);

    /// <summary>
    /// A current stage is drawn as open even if isUnlocked is false, while IsStageUnlocked keeps
    /// the bare flag. The fields must be stored first, since RestartHover reads IsCurrent.
    /// </summary>
    public void SetState(bool isUnlocked, bool isCurrent, int stars)
    {
        (IsStageUnlocked, IsCurrent, starsCollected) = (isUnlocked, isCurrent, stars);
        var isOpen = isUnlocked || isCurrent;
        stateBackground.Color = isOpen ? UnlockedColor : LockedColor;
        rim.Sprite = SpriteOf(isOpen ? Art.Map.Node : Art.Map.NodeLocked);
        node.Scaled(isCurrent ? CurrentScale : 1);
        lockedIcon.SetActive(!isOpen);
        starBar.SetStars(stars);
        starBar.SetActive(isOpen);
        // Ends the burst of an earlier ShowUnlockEffect, so that method has to be called after
        // SetState, not before it.
        unlockEffect.SetActive(false);
        activeEffects.SetAllActive(isCurrent);
        RestartHover();
        LeadingPaths.ForEach(path => path.IsAvailable = isOpen);
    }

    public void SetText(string? text) => stageText.Text = text ?? "";

    /// <summary>
    /// The punch scales the whole object and not the inner node, so it does not disturb the scale
    /// that SetState gives the current stage.
    /// </summary>
    public void ShowUnlockEffect()
    {
        unlockEffect.SetActive(true);
        Object.PunchScale(0.3f, 0.6f, vibrato: 6);
    }

    /// <summary>A locked fight can still be looked at; a locked talk cannot.</summary>
    public void OnClick()
    {
        // The stars decide the difficulty that is passed on: none gives Easy, and the result never
        // goes past Hard. Without an enclosing map screen the tap does nothing.
        if (!IsExit && (IsStageUnlocked || !IsTalkStage))
            GetComponentInParents<AreaMapScreen>()
                ?.OnStageButtonClicked(this, NextDifficulty(starsCollected), IsTalkStage);
    }

    // The hovering stops whenever another screen hides the map.
    protected override void OnEnabled() => RestartHover();

    /// <summary>
    /// A killed tween leaves the arrow wherever it was, so it goes back to its rest position first;
    /// otherwise each restart would begin from a shifted place.
    /// </summary>
    void RestartHover()
    {
        activeHover.Object.KillTweens();
        activeHover.Object.AnchoredPosition = markerRest;
        if (IsCurrent)
            activeHover.Hover();
    }
}
