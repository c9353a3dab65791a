/*
 * Builds a round button in the colour of a rarity and switches it between a chosen and a darkened
 * look. The constructor only builds it and wires the click; a tap does not change the look by
 * itself, so the owner has to call SetIsActive on both the tab that opens and the one that closes.
 */
namespace VH.View;

/// <summary>The button of one rarity's tab, which grows and shines while its tab is shown.</summary>
public sealed class LevelAlignmentTabSwitch : Component
{
    const float ActiveScale = 1.2f;
    const float ScaleDuration = 0.2f;

    readonly ShineEffect activeShiny = new() { Loop = true, LoopDelay = 1.5f };
    readonly SceneObject activeLook;
    readonly SceneObject darken;
    readonly SceneObject visualsRootTr;
    bool isActive;

    public LevelAlignmentTabSwitch(Rarity rarity, Action onClick)
    {
        Rarity = rarity;
        var color = ColorProvider.GetRarityColor(rarity);
        Button = Tappable(
            visualsRootTr = Box(
                    activeLook = Glow(color, 200).Object,
                    Picture(Art.Ui.Circle).Colored(color).Size(120).With(activeShiny),
                    Picture(Art.Ui.CircleOutline).Size(120),
                    Icon(Art.Ui.Star, 64),
                    darken = Picture(Art.Ui.Circle).Colored(Palette.Ink.WithAlpha(0.5f)).Size(120).Object
                )
                .Size(140),
            onClick
        );
        Object.Size(160).Containing(Button);
    }

    public TamselButton Button { get; }

    public Rarity Rarity { get; }

    public void SetIsActive(bool active)
    {
        isActive = active;
        if (active)
            activeShiny.Play();
        else
            activeShiny.Stop();
        activeLook.SetActive(active);
        darken.SetActive(!active);
        // Stops a scale change that is still running, or two tweens would pull at the same scale
        // when tabs are switched quickly.
        visualsRootTr.KillTweens();
        visualsRootTr.TweenScale(isActive ? ActiveScale : 1, ScaleDuration).For(visualsRootTr);
    }
}
