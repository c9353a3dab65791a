/*
 * Builds the panel's tree once, in the constructor, and keeps the nodes that later change in
 * fields. The light and the star sparkles start hidden and wait for a celebration, while the
 * twinkles at the hero's chest are there from the start. The name banner hangs from the top, and
 * the two dialogs, one for ascending and one for a hero at the maximum, share a container at the
 * bottom.
 */
namespace VH.View;

public sealed partial class AscendHeroPanel
{
    /// <summary>
    /// The page less a margin on both sides. The stat rows are narrower again by twice Space.XL.
    /// </summary>
    const float DialogWidth = Space.Page - 2 * Space.M;
    const float ButtonWidth = 420;

    /// <summary>Where the hero's chest is, for the light that rises from it.</summary>
    internal const float HeroChestY = 380;

    readonly HeroInfoHeader heroInfoHeader = HeroHeader();
    readonly StarBar ascendStarBar = Stars(size: 60);
    readonly StatComponent maxUpgradeUp = new();
    readonly StatComponent maxSkillUp = new();
    readonly List<ItemSlot> ascendCostList;
    readonly TamselButton ascendButton;
    readonly SceneObject heroNameBanner;
    readonly SceneObject dialogContainer;
    /// <summary>
    /// Neither dialog is hidden when built, and they stand in one column, so showing one calls for
    /// switching the other off.
    /// </summary>
    readonly SceneObject ascendHeroDialog;
    readonly SceneObject maxReachedDialog;
    readonly SceneObject ascendVfx;
    readonly ParticleSystem starVfx = Sparkles(Color.White, count: 28, speed: 520, size: 56);
    /// <summary>
    /// Lists the systems that take the new star's colour in a celebration. It holds only starVfx
    /// here; another system has to be added to be recoloured with it.
    /// </summary>
    readonly ParticleSystem[] starVfxParticles;
    readonly SceneObject spawnVfx;

    public AscendHeroPanel()
    {
        starVfxParticles = [starVfx];
        // Fills the list of cost slots as well as returning the row, which goes into the tree
        // beside the ascend button.
        var costRow = ItemRow(out ascendCostList);
        // The assignments inside the calls catch nested nodes while the tree is being built, so
        // moving a node also moves the place where its field is set.
        Object.Containing(
            ascendVfx = AscensionLight().Hidden(),
            heroNameBanner = Column(
                    gap: Space.S,
                    heroInfoHeader,
                    Stack(ascendStarBar).Padding(Space.M, Space.XS).Background(Art.Ui.PlateDark)
                )
                .Anchor(Anchors.Top, 0, BannerRestY),
            PictureButton(Art.Ui.Info, OnHelpClicked)
                .Named("ChapelHelp")
                .Anchor(Anchors.TopRight, -Space.L, -Space.TopBar - 160),
            dialogContainer = Column(
                    gap: 0,
                    ascendHeroDialog = Panel(
                        Column(
                            gap: Space.M,
                            Heading("chapel_ascend_title").Golden(),
                            maxUpgradeUp.Object.Width(DialogWidth - 2 * Space.XL),
                            maxSkillUp.Object.Width(DialogWidth - 2 * Space.XL),
                            Row(
                                gap: Space.L,
                                costRow,
                                ascendButton = Button(Tone.Gold, "chapel_ascend", OnAscendClicked)
                                    .Named("Ascend")
                                    .Width(ButtonWidth)
                            )
                        )
                    ),
                    maxReachedDialog = Panel(
                        Column(
                            gap: Space.S,
                            Icon(Art.Icons.Crown, 140),
                            Title("chapel_max_reached").Golden(),
                            Caption("chapel_max_reached_desc")
                        )
                    )
                )
                .Width(DialogWidth)
                .Anchor(Anchors.Bottom, 0, DialogRestY),
            starVfx.Hidden(),
            spawnVfx = Twinkles(Palette.GoldLight, new(700, 900), rate: 6, size: 56).At(0, HeroChestY).Object
        );
    }

    /// <summary>
    /// The parts are sized for scale 1, but the flare scales the whole box from 0.4 to 1.25, so the
    /// rays of 1600 grow from 640 to 2000. The sparkles sit 200 above the chest.
    /// </summary>
    static SceneObject AscensionLight() =>
        Box(
                Rays(Palette.GoldLight, 1600),
                Glow(Palette.GoldLight, 1300),
                AuraEffects.Revival.Create().Scaled(2.2f),
                Sparkles(Palette.Gold, count: 40, speed: 1100, size: 80).At(0, 200)
            )
            .At(0, HeroChestY);
}
