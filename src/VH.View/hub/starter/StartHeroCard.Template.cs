/*
 * Builds the card's element tree and keeps the parts that the other half of the class fills and
 * switches. The tree is listed from back to front, with the frame glow first and the particle
 * bursts last. The description with the attributes and the skill browser occupy the same lower
 * box; the browser starts hidden, and selecting the card swaps them.
 */
namespace VH.View;

public sealed partial class StartHeroCard
{
    // From the card's middle: the hero stands above the name, and the texts lie below it.
    const float NameHeight = -40;
    /// <summary>
    /// The height of the lower box's top edge above the card's bottom: the box is raised by Space.L
    /// and made shorter by the same amount.
    /// </summary>
    const float DetailsHeight = 390;

    /// <summary>
    /// Build assigns all the element fields below. The constructor calls it, so the null!
    /// placeholders are gone before Setup or any setter can run.
    /// </summary>
    Image elementIcon = null!;
    TamselText nameText = null!;
    TamselText descriptionText = null!;
    Image classIcon = null!;
    TamselText classText = null!;
    Image mainAttributeIcon = null!;
    TamselText mainAttributeText = null!;
    Image selectedLayer = null!;
    Image glowLayer = null!;
    Image inactiveLayer = null!;
    /// <summary>
    /// The same object as descriptionText, held under its base type for showing and hiding.
    /// </summary>
    SceneElement description = null!;
    SceneObject attributes = null!;
    SkillBrowser skills = null!;
    SceneElement highlightFX = null!;
    SceneElement selectFX = null!;
    SceneElement burstFX = null!;
    UnitRendererImage heroRendererImage = null!;

    /// <summary>
    /// The negative stretch lets the gold frame reach 28 beyond the card on every side, so it
    /// remains visible around the popup picture that covers the rest. The shade of inactiveLayer
    /// comes after the texts, to darken them as well, and is visible until the card is highlighted.
    /// </summary>
    SceneObject Build() =>
        Box(
            selectedLayer = Picture(Art.Ui.GlowFrame).Stretch(-28).Colored(Palette.Gold).Hidden(),
            Picture(Art.Ui.Popup).Stretch(),
            glowLayer = Glow(Palette.Gold, 600).At(0, 230),
            heroRendererImage = HeroStage(880).At(0, 330),
            highlightFX = Twinkles(Palette.GoldLight, new(460, 420)).At(0, 250),
            Ribbon(nameText = Title().Sized(56), width: 620, Art.Ui.RibbonViolet).At(0, NameHeight - Space.M),
            elementIcon = Icon(120).Anchor(Anchors.TopLeft, -Space.S, Space.S),
            Box(
                    description = descriptionText = Paragraph().Anchor(Anchors.Top).StretchX().Height(190),
                    attributes = Row(
                            gap: Space.S,
                            Attribute(classIcon = Icon(72), classText = Number()),
                            Attribute(mainAttributeIcon = Icon(72), mainAttributeText = Number())
                        )
                        .Anchor(Anchors.Bottom, 0, Space.S)
                        .StretchX(),
                    skills = new SkillBrowser(buttonSize: 120, textHeight: 124).Stretch().Hidden()
                )
                .Anchor(Anchors.Bottom, 0, Space.L)
                .StretchX(Space.XL, Space.XL)
                .Height(DetailsHeight - Space.L),
            inactiveLayer = Fill(Palette.Ink.WithAlpha(0.45f), Space.L).Stretch(Space.XS),
            selectFX = Sparkles(Palette.Gold, 14).At(0, 230).Hidden(),
            burstFX = Sparkles(Palette.GoldLight, 40).At(0, 230).Hidden()
        );

    /// <summary>
    /// Starting from no width and growing flexibly, the two attributes share the row evenly however
    /// long their texts are.
    /// </summary>
    static SceneObject Attribute(Image icon, TamselText text) =>
        Surface(Art.Ui.Well, Column(icon, text.Sized(30).StretchX()).Align(Anchors.Center), Space.S)
            .Width(0)
            .Flexible();
}
