using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A tour of a hero's slots and of the two buttons beneath them.</summary>
public sealed class HelpSequenceEquipment : AHelpSequence
{
    const float SlotSize = 124;

    static readonly Vector2 StartPos = new(-272, -320);
    static readonly Vector2 EquipPos = new(-272, 28);
    static readonly Vector2 BestBtnPos = new(246, -124);
    static readonly Vector2 UnequipBtnPos = new(-100, -124);
    static readonly Vector2 EndPos = new(-100, -320);

    readonly SceneObject finger = Hand();
    readonly Image equipSlot = Piece(Art.Equipment.KnightSword, Rarity.RARITY_RARE, SlotSize);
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
                        equipSlot,
                        Piece(Art.Equipment.IronCap, Rarity.RARITY_UNCOMMON, SlotSize),
                        Empty(Art.Slots.Armor),
                        Empty(Art.Slots.Talisman),
                        Empty(Art.Slots.Ring)
                    )
                    .At(0, 44),
                unequipBtn,
                bestEquipBtn,
                finger
            )
        );

    protected override void Play()
    {
        finger.AnchoredPosition = StartPos;
        var timeline = Loop().Move(finger, EquipPos, 1);
        Linger(timeline, equipSlot, next: BestBtnPos);
        Linger(timeline, bestEquipBtn, next: UnequipBtnPos);
        Linger(timeline, unequipBtn, next: EndPos);
        timeline.Wait(1);
    }

    static Image Empty(AssetReference slot) =>
        Picture(Art.Ui.SlotEmpty).Size(SlotSize).Containing(Icon(slot, 72).Colored(Palette.Rim));

    void Linger(Sequence timeline, SceneElement control, Vector2 next) =>
        timeline.Scale(control, 1.1f, 0.2f).Wait(1).Move(finger, next, 1).Join(control.Object.TweenScale(1, 0.2f));
}
