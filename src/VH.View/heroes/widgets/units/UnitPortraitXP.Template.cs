/*
 * Stacks a hero's card, a thin experience bar and a text in a column, and keeps the parts that the
 * gain animation moves.
 */
namespace VH.View;

public sealed partial class UnitPortraitXP
{
    readonly UnitPortrait portrait;
    readonly SceneObject bar;
    readonly Image fillImage;
    readonly TamselText xpText;
    /// <summary>
    /// Does not play on enable, so the sparkles appear only when ShowLevelUp plays them.
    /// </summary>
    readonly ParticleSystem lvlUpFX;

    public UnitPortraitXP() =>
        Object
            .Padding(0)
            .Add(
                Column(
                    gap: Space.XS,
                    portrait = HeroCard(),
                    bar = ThinBar(fillImage = BarFill(Art.Ui.FillThinGreen)).Width(CardWidth - Space.XS),
                    xpText = Number().Sized(30).Size(CardWidth, 40),
                    lvlUpFX = Sparkles(Palette.Gold).Configure(it => it.PlayOnEnable = false)
                )
            );
}
