/*
 * Shows refining as a standing picture: three rare swords in a row, an arrow, and the epic sword
 * they make. Only the idle pulse and the twinkles move, so it has no timeline, and the constructor
 * does all the work.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>Three like pieces make one of the next rarity.</summary>
public sealed class HelpSequenceSmithRefine : Component
{
    public HelpSequenceSmithRefine() =>
        Stage(
                Art.Backdrops.Ember,
                Row(gap: Space.S, Ingredient(), Plus(), Ingredient(), Plus(), Ingredient()).At(0, 165),
                Glow(Palette.Of(Rarity.RARITY_EPIC), 620).At(0, -150),
                Arrow().Rotated(-90).At(0, 36),
                Piece(Art.Equipment.KnightSword, Rarity.RARITY_EPIC, 240)
                    .At(0, -150)
                    .With(
                        new ScaleIdleTween
                        {
                            ScaleFactor = new(0.06f),
                            Duration = 0.8f,
                            ScaleOnStart = true,
                        }
                    ),
                Twinkles(Palette.GoldLight, new(420, 300)).At(0, -150)
            )
            .AddComponent(this);

    /// <summary>
    /// Makes a new picture on each call, since each place in the row needs one of its own.
    /// </summary>
    static Image Ingredient() => Piece(Art.Equipment.KnightSword, Rarity.RARITY_RARE, 170);

    static Image Plus() => Icon(Art.Ui.SignPlus, 64);
}
