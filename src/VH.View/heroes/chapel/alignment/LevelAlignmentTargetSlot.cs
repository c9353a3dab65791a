/*
 * Shows one hero, or a plus sign if there is none, and reports its index on a tap. Setup has to
 * run before SetCurrentUnit, which needs the rarity for the placeholder card. SetCurrentUnit looks
 * the hero up among the player's units and derives the state from the result. A tap changes
 * nothing here; the listeners of OnClick decide what follows.
 */
namespace VH.View;

/// <summary>A place for one of the heroes that set the target level.</summary>
public sealed class LevelAlignmentTargetSlot : Component
{
    public const float Size = 160;

    readonly UnitPortrait portrait = HeroCard(Size);
    readonly TamselButton button;
    readonly SceneObject plus;
    readonly Image plusBG = Picture(Art.Ui.Circle).Size(88);
    readonly EditMarker editMarker = new();
    int index;
    Rarity rarity;

    public LevelAlignmentTargetSlot()
    {
        portrait.SetCanShowAlignedLevel(false);
        Object
            .Size(Size)
            .Containing(
                button = Tappable(
                        Box(editMarker, portrait, plus = Box(plusBG, Icon(Art.Ui.SignPlus, 56)).Size(88)).Stretch()
                    )
                    .Stretch()
            );
    }

    public event Action<int>? OnClick;

    public LvlAlignTargetSlotState CurrentState { get; private set; }
    public bool IsEditMode => editMarker.IsEditMode;

    public void Setup(int slotIndex, Rarity slotRarity)
    {
        (index, rarity) = (slotIndex, slotRarity);
        // The lambda reads OnClick at the time of the tap, so handlers added after Setup are
        // called too.
        button.SetClickAction(() => OnClick?.Invoke(index));
        portrait.OnClickAction = () => OnClick?.Invoke(index);
        portrait.FrameColor = ColorProvider.GetRarityColor(rarity);
        plusBG.Color = ColorProvider.GetRarityColor(rarity);
    }

    /// <summary>A hero that is not the player's shows as an empty place.</summary>
    public void SetCurrentUnit(int unitId)
    {
        // Ids of zero or below skip the lookup. Id 0 thus gives null: the state becomes Empty, the
        // plus appears, and stats and element are hidden.
        var hero = unitId > 0 ? GameModel.Instance.Players.Own.GetUnit(unitId) : null;
        SetCurrentState(hero is null ? LvlAlignTargetSlotState.Empty : LvlAlignTargetSlotState.Filled);
        portrait.StatsVisible = portrait.ElementVisible = hero is not null;
        plus.SetActive(hero is null);
        if (hero is null)
            portrait.SetupWithNoLevel(rarity);
        else
            portrait.Setup(null, hero);
    }

    public void SetIsEditMode(bool isEditMode) =>
        editMarker.SetIsEditMode(isEditMode, ColorProvider.GetRarityColor(rarity));

    /// <summary>
    /// Records the state only; the visible elements change in SetCurrentUnit.
    /// </summary>
    public void SetCurrentState(LvlAlignTargetSlotState state) => CurrentState = state;
}
