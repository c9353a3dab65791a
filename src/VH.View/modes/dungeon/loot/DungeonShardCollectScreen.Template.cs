/*
 * Declares the nodes of the shard screen and puts them together in Build, while the other half of
 * the class animates them.
 */
namespace VH.View;

public sealed partial class DungeonShardCollectScreen
{
    const float InitialHopHeight = 320;
    /// <summary>
    /// Places the glow as well as the end of the shard's drop, so that the shard comes to rest in
    /// the middle of the light.
    /// </summary>
    const float FinalYPos = 120;

    /// <summary>
    /// Fades veil, glow, rays and twinkles as one. The shard stays outside the group, so it is
    /// visible while this alpha is still 0.
    /// </summary>
    readonly CanvasGroup fx = new();
    readonly ParticleSystem spawnFx = Sparkles(Palette.GoldLight, count: 24, speed: 700).Hidden();
    readonly SceneObject shard = Picture(Art.Dungeon.Shard).Object;
    readonly SceneObject title = Ribbon(Title("dungeonshard_found"), width: 960, Art.Ui.RibbonViolet)
        .With(new DialogPopUp());
    readonly TamselText collectText = Heading().Golden();
    readonly SceneObject closeLayer = Box(ContinueHint().At(0, 340)).Stretch();

    protected override SceneObject Build() =>
        Box(
            Box(
                    Veil(),
                    Box(
                            Glow(Palette.Gold, 1000),
                            Picture(Art.Ui.RaysGold).Size(900),
                            Twinkles(Palette.GoldLight, new(700))
                        )
                        .At(0, FinalYPos)
                )
                .Stretch()
                .With(fx),
            spawnFx,
            shard,
            title.At(0, 600),
            collectText.Width(900).At(0, -300),
            closeLayer.As(new TamselButton { Transition = Transition.None }).Clicked(Close)
        );
}
