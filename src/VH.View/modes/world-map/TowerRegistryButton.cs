/*
 * Shows one tower's state on a world map card. Setup does all the work and can be repeated: it
 * looks up the required rank, hides the card if there is none, and otherwise sets the name and
 * picture, then the status, then the progress text. The status has three looks: locked, open and
 * cleared. Tapping opens the tower screen for the id that Setup stored last.
 */
namespace VH.View;

/// <summary>A tower on the world map: the rank that it needs, the floor that is next, or that it is cleared.</summary>
public sealed class TowerRegistryButton : ARegistryCard
{
    readonly TamselText statusText = Number().Left();
    readonly Image towerImage = Icon(320);

    public TowerRegistryButton() =>
        Build(
            height: 336,
            OnTowerClicked,
            towerImage.Anchor(Anchors.Right, Space.S, 0),
            statusText.Size(560, 56).Anchor(Anchors.TopLeft, Space.L, -Space.L)
        );

    public int TowerId { get; private set; }
    public bool IsUnlocked { get; private set; }
    public bool IsFinished { get; private set; }

    static GameModel Model => GameModel.Instance;

    /// <returns>Whether the tower is open. One that the rules do not have is hidden.</returns>
    public bool Setup(int towerId)
    {
        TowerId = towerId;
        var requiredRank = Model.Towers.GetRequiredAdventureRank(towerId);
        // A negative rank marks a tower that the rules lack. Setup can run again on the same card,
        // so this also brings a hidden one back.
        SetActive(requiredRank >= 0);
        if (requiredRank < 0)
            return IsUnlocked = false;

        NameText.TextID = $"tower_{towerId}";
        towerImage.Sprite = SpriteOf(
            AreaType.GetForTower(towerId).SubArea == SubArea.Lighthouse ? Art.Map.Lighthouse : Art.Map.RuinedTower
        );
        // Must come before ShowProgress, which picks its text from the IsUnlocked and IsFinished
        // set here.
        SetStatus(Model.Players.Own.AdventureRank >= requiredRank, Model.Towers.IsTowerCompleted(towerId));
        ShowProgress(requiredRank);
        return IsUnlocked;
    }

    public void OnTowerClicked() => ScreenType.Tower.Open(new TowerScreenProps(TowerId));

    void SetStatus(bool isUnlocked, bool isFinished)
    {
        (IsUnlocked, IsFinished) = (isUnlocked, isFinished);
        // A cleared tower counts as not playable: it has no padlock, but its button is disabled,
        // with "waits_for_floor" in place of "waits_for_unlock".
        var isPlayable = isUnlocked && !isFinished;
        LockIcon.SetActive(!isUnlocked);
        Button.SetInteractable(isPlayable, isUnlocked ? "waits_for_floor" : "waits_for_unlock");
        Background.LoadSprite(
            isFinished ? Art.Backdrops.Gold
            : isUnlocked ? Art.Backdrops.Blue
            : Art.Backdrops.Violet
        );
        ShowAs(isPlayable, towerImage, Background);
        // ShowAs has just greyed a cleared tower's picture and background; this gives the gold
        // background its colour back and leaves the tower's image grey.
        if (isFinished)
            Background.Material = MaterialProvider.UIDefault;
    }

    void ShowProgress(int requiredRank)
    {
        // The floor shown is the one to fight next: with 4 of 10 floors completed, the text gets 5
        // and 10.
        var (floor, floors) = (
            Model.Towers.GetLastCompletedFloor(TowerId) + 1,
            Model.StaticData.GetTowerFloorCount(TowerId)
        );
        statusText.Text =
            !IsUnlocked ? LocaProvider.Localize("ar_required", requiredRank.ToNumberString())
            : IsFinished ? LocaProvider.Localize("tower_cleared")
            : LocaProvider.Localize("tower_progress", floor.ToNumberString(), floors.ToNumberString());
    }
}
