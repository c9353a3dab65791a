/*
 * Acts out dismantling with two panels that trade places: the inventory sinks while the yield
 * comes down from above, and then both go back. Play picks the common sword and runs Confirm,
 * swaps the yield for that of the epic hammer, and runs Confirm again. Confirm appends to the
 * timeline it is given and leaves the hand off the stage, so each use is followed by a move back
 * to a piece. The last steps clear the selection, so that the next round starts with nothing
 * picked.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A plain piece and then a better one are picked, and each shows what it would yield.</summary>
public sealed class HelpSequenceSmithDismantle : AHelpSequence
{
    /// <summary>
    /// The inventory hangs from its top edge, so these are heights of that edge. At -200 it still
    /// shows a strip of 120 above the stage's lower edge at -320.
    /// </summary>
    const float MainIn = 214;
    const float MainOut = -200;
    const float SecondaryIn = -38;
    /// <summary>
    /// The height of the panel's lower edge: at 384 it is above the stage's upper edge at 320, so
    /// the panel is wholly out of sight.
    /// </summary>
    const float SecondaryOut = 384;
    const float PunchScale = 0.25f;

    /// <summary>
    /// Hand1 and Hand2 point at the first two pieces of the second row, one grid step apart: a cell
    /// of 150 and a gap of 18 make 168. A change to the grid or its order must be followed here.
    /// </summary>
    static readonly Vector2 Hand1 = new(-240, -150);
    static readonly Vector2 Hand2 = new(-71, -150);
    static readonly Vector2 HandOff = new(-62, -463);

    readonly SceneObject hand = Hand();
    readonly Image selection1 = Selection();
    readonly Image selection2 = Selection();
    readonly Image equip1 = Piece(Art.Equipment.WarHammer, Rarity.RARITY_EPIC);
    readonly Image equip2 = Piece(Art.Equipment.RustySword, Rarity.RARITY_COMMON);
    /// <summary>
    /// What the epic piece yields on top of the weapon dust, kept together so that Play can show
    /// and hide it in one step.
    /// </summary>
    readonly SceneElement[] items =
    [
        Goods(ResType.VC, 900, 116),
        Goods(ResType.Cinder, 12, 116),
        Goods(ResType.CraftingMaterialE, 1, 116),
    ];
    readonly SceneObject mainPanel;
    readonly SceneObject secondaryPanel;

    public HelpSequenceSmithDismantle() =>
        Mount(
            Stage(
                Art.Backdrops.Ember,
                mainPanel = Panel(Inventory()).Width(760).Pivot(Anchors.Top),
                secondaryPanel = Panel(
                        Row(gap: Space.S, [equip1, equip2, Arrow(), Goods(ResType.WeaponDust, 40, 116), .. items])
                    )
                    .Width(880)
                    .Pivot(Anchors.Bottom),
                hand
            )
        );

    protected override void Play()
    {
        mainPanel.SetY(MainIn);
        secondaryPanel.SetY(SecondaryOut);
        hand.AnchoredPosition = HandOff;
        // The first steps put back the common piece's yield, which the round before replaced.
        var timeline = Loop().Show(equip2).Hide(equip1).Hide(items).Move(hand, Hand2, 0.3f).Wait(0.4f).Show(selection2);
        // The yield is swapped after Confirm has returned, while its panel is out of sight above
        // the stage.
        Confirm(timeline)
            .Move(hand, Hand2, 0.3f)
            .Hide(selection2, equip2)
            .Show(equip1)
            .Show(items)
            .Append(hand.Pop(PunchScale, 0.3f))
            .Wait(0.3f)
            .Move(hand, Hand1, 0.3f)
            .Show(selection1);
        Confirm(timeline).Move(hand, Hand1, 0.3f).Hide(selection1).Append(hand.Pop(PunchScale, 0.3f));
    }

    /// <summary>
    /// The negative inset makes the frame reach beyond the piece on each side.
    /// </summary>
    static Image Selection() => Picture(Art.Ui.Selection).Stretch(-Space.M).Hidden();

    /// <summary>The hand leaves as the inventory slides away, and lies over none of its texts as they pass.</summary>
    Sequence Confirm(Sequence timeline) =>
        timeline
            .Append(hand.Pop(PunchScale, 0.3f))
            .Wait(0.3f)
            .Place(hand, HandOff)
            .Append(mainPanel.TweenAnchoredY(MainOut, 0.3f))
            .Join(secondaryPanel.TweenAnchoredY(SecondaryIn, 0.3f))
            .Wait(1)
            .Append(secondaryPanel.TweenAnchoredY(SecondaryOut, 0.3f))
            .Join(mainPanel.TweenAnchoredY(MainIn, 0.3f));

    /// <summary>
    /// The selection frames are children of their pieces, so they slide along with the inventory.
    /// </summary>
    SceneObject Inventory() =>
        Column(
            gap: Space.S,
            Heading("help_inventory").Height(56),
            Grid(
                columns: 4,
                new(150),
                gap: 18,
                Piece(Art.Equipment.DawnBlade, Rarity.RARITY_LEGENDARY),
                Piece(Art.Equipment.ChainMail, Rarity.RARITY_RARE),
                Piece(Art.Equipment.ShortBow, Rarity.RARITY_UNCOMMON),
                Piece(Art.Equipment.IronCap, Rarity.RARITY_UNCOMMON),
                Piece(Art.Equipment.WarHammer, Rarity.RARITY_EPIC).Containing(selection1),
                Piece(Art.Equipment.RustySword, Rarity.RARITY_COMMON).Containing(selection2),
                Piece(Art.Equipment.FeltCap, Rarity.RARITY_COMMON),
                Piece(Art.Equipment.CopperRing, Rarity.RARITY_COMMON)
            )
        );
}
