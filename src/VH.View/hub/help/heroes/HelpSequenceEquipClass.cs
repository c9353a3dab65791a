/*
 * Flashes a spotlight on the hero's class, slides a weapon's panel up, and flashes the spotlight
 * on the same class there. Play puts spotlight and panel at their starting places, then builds the
 * timeline, which ends by sliding the panel away.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A hero's class is pointed out, and then the same class on a weapon.</summary>
public sealed class HelpSequenceEquipClass : AHelpSequence
{
    /// <summary>
    /// The panel's pivot is its top edge, so at 108 its 412 units reach down to -304.
    /// </summary>
    const float EquipShowPosY = 108;
    const float EquipHidePosY = -450;

    /// <summary>
    /// The y is the middle of the raised panel, 108 - 412 / 2 = -98, where its class pill sits. It
    /// must change along with the panel's height or shown position.
    /// </summary>
    static readonly Vector2 HighlightEquip = new(-245, -98);
    /// <summary>
    /// Places both the hero's class pill and the first flash, which keeps them aligned.
    /// </summary>
    static readonly Vector2 HighlightStat = new(-245, 91);

    readonly CanvasGroup highlightBox = Spotlight(360, 120);
    readonly SceneObject equipPanel = Box(
            Heading("itm_knight_sword").Golden().At(0, 130),
            Class().At(HighlightEquip.X, 0),
            Amount(Art.Stats.Atk, Figures("+48").Colored(Palette.Positive)).At(HighlightEquip.X, -100),
            Piece(Art.Equipment.KnightSword, Rarity.RARITY_RARE, 210).At(220, -40)
        )
        .Size(880, 412)
        .Pivot(Anchors.Top)
        .Background(Art.Ui.Panel);

    public HelpSequenceEquipClass() =>
        Mount(
            Stage(
                Art.Backdrops.Tavern,
                Standing(Actor(UnitType.Duzuver, 0.8f)).At(190, -270),
                Class().At(HighlightStat.X, HighlightStat.Y),
                Column(
                        gap: Space.S,
                        Pill(Art.Stats.Hp, Figures("1,240"), 300),
                        Pill(Art.Stats.Atk, Figures("186"), 300),
                        Pill(Art.Stats.Def, Figures("94"), 300)
                    )
                    .At(HighlightStat.X, -110),
                equipPanel,
                highlightBox
            )
        );

    protected override void Play()
    {
        // The timeline leaves the spotlight on the weapon, so it is put back on the hero first.
        highlightBox.Object.AnchoredPosition = HighlightStat;
        equipPanel.SetY(EquipHidePosY);
        Loop()
            .Wait(1)
            .Flash(highlightBox, 0.9f, fade: 0.2f, hold: 0.5f)
            .Append(equipPanel.TweenAnchoredY(EquipShowPosY, 0.3f))
            .Wait(0.5f)
            .Place(highlightBox.Object, HighlightEquip)
            .Flash(highlightBox, 0.9f, fade: 0.2f, hold: 0.5f)
            .Wait(0.5f)
            .Append(equipPanel.TweenAnchoredY(EquipHidePosY, 0.3f));
    }

    /// <summary>
    /// Builds a new pill per call, so hero and weapon get one each with the same content.
    /// </summary>
    static SceneObject Class() => Pill(Art.Roles.Strength, Number("dmgclass_STR"), 300);
}
