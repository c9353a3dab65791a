using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>
/// A tour of a hero's slots and of the two buttons beneath them: the best pieces fill the empty slots, and then all
/// come off again.
/// </summary>
public sealed class HelpSequenceEquipment : AHelpSequence
{
    const float SlotSize = 124;

    /// <summary>
    /// The hand comes down onto the slot from above and turns upright on its way to the buttons: hanging below the
    /// slot, it would cover the caption of the button beneath.
    /// </summary>
    const float FromAbove = 180;

    const float Upright = 360;

    static readonly Vector2 StartPos = new(-272, 340);
    static readonly Vector2 EquipPos = new(-272, 76);
    static readonly Vector2 EndPos = new(-100, -320);

    readonly Image finger = PointingHand();
    readonly Image equipSlot = Piece(Art.Equipment.KnightSword, Rarity.RARITY_RARE, SlotSize);
    readonly Image cap = Piece(Art.Equipment.IronCap, Rarity.RARITY_UNCOMMON, SlotSize);

    /// <summary>What the best that the player owns puts into the slots that were empty.</summary>
    readonly Image[] best =
    [
        Piece(Art.Equipment.ChainMail, Rarity.RARITY_RARE, SlotSize),
        Piece(Art.Equipment.AmberPendant, Rarity.RARITY_EPIC, SlotSize),
        Piece(Art.Equipment.CopperRing, Rarity.RARITY_UNCOMMON, SlotSize),
    ];

    readonly TamselButton bestEquipBtn = Button(Tone.Go, "equip_best").Width(340).At(185, -110);
    readonly TamselButton unequipBtn = Button(Tone.Other, "unequip_all").Width(340).At(-185, -110);

    public HelpSequenceEquipment() =>
        Mount(
            Stage(
                Art.Backdrops.Tavern,
                Box().Size(820, 380).At(0, -40).Background(Art.Ui.Panel),
                Portrait(UnitType.Duzuver, 150).At(0, 195),
                Row(
                        gap: 12,
                        Empty(Art.Slots.Weapon, equipSlot),
                        Empty(Art.Slots.Helmet, cap),
                        Empty(Art.Slots.Armor, best[0]),
                        Empty(Art.Slots.Talisman, best[1]),
                        Empty(Art.Slots.Ring, best[2])
                    )
                    .At(0, 44),
                unequipBtn,
                bestEquipBtn,
                finger
            )
        );

    /// <summary>Below the caption of each button, reckoned once the caption is laid out in the player's language.</summary>
    Vector2 BestBtnPos => Pressing(finger.Object, bestEquipBtn);

    Vector2 UnequipBtnPos => Pressing(finger.Object, unequipBtn);

    protected override void Play()
    {
        finger.Object.AnchoredPosition = StartPos;
        finger.TurnTo(FromAbove);
        HelpTimeline.SetActive(true, equipSlot, cap);
        HelpTimeline.SetActive(false, best);
        var timeline = Loop().Move(finger.Object, EquipPos, 1);
        Linger(timeline, equipSlot, next: () => BestBtnPos).Join(finger.TweenTurn(Upright, 1));
        Linger(timeline, bestEquipBtn, next: () => UnequipBtnPos, pressed: () => HelpTimeline.SetActive(true, best));
        Linger(
            timeline,
            unequipBtn,
            next: () => EndPos,
            pressed: () => HelpTimeline.SetActive(false, [equipSlot, cap, .. best])
        );
        timeline.Wait(1);
    }

    /// <summary>A slot's empty look, under the piece that it may hold.</summary>
    static Image Empty(AssetReference slot, Image piece) =>
        Picture(Art.Ui.SlotEmpty).Size(SlotSize).Containing(Icon(slot, 72).Colored(Palette.Rim), piece.At(0, 0));

    Sequence Linger(Sequence timeline, SceneElement control, Func<Vector2> next, Action? pressed = null) =>
        timeline
            .Scale(control, 1.1f, 0.2f)
            .Append(pressed ?? (() => { }))
            .Wait(1)
            .Move(finger.Object, next, 1)
            .Join(control.Object.TweenScale(1, 0.2f));
}
