/*
 * Builds the fixed layout of the fight display when the component is constructed. Field
 * initialisers create the parts first, then the constructor arranges them into two layers: the
 * display itself, which shares one canvas group so that it can fade as a whole, and a higher layer
 * for the character tooltip. The wave and turn counters, the element chart and the options panel
 * hang under one top container, which starts hidden and is switched on later by Init.
 */
namespace VH.View;

public sealed partial class FightSceneUI
{
    /// <summary>Over the effects, which are drawn over the rest of the display.</summary>
    const int TooltipOrder = UILayers.Scene + 60;

    static readonly Color TurnColorDefault = Palette.Text;
    static readonly Color TurnColorCritical = Palette.Negative;

    readonly FightEnemyUI enemyUI = new();
    readonly FightBottomPanel bottomPanel = new();
    readonly FightOptionsPanel optionsPanel = new();
    readonly FightSkillTooltip skillTooltip = new FightSkillTooltip().Anchor(Anchors.Bottom).Hidden();
    readonly FightCharacterTooltip charTooltip = new FightCharacterTooltip().Hidden();
    readonly CanvasGroup canvasGroup = new();
    readonly TamselText wavesCounter = Heading("fight_wave").Sized(46);
    readonly TamselText turnCounter = Number("fight_turn").Sized(32);
    readonly SceneObject topContainer;
    readonly SceneObject elementHierarchy;
    readonly SceneObject standardDisplays;

    public FightSceneUI()
    {
        wavesCounter.SetValues(1, 1);
        turnCounter.SetValues(0, 0);
        // The fields are assigned inside the argument list, so Init can later hide the counters
        // and the chart separately while the options panel stays in the same container.
        topContainer = Box(
                standardDisplays = Counters().Anchor(Anchors.Top, 0, -Space.Edge),
                elementHierarchy = ElementChart().Anchor(Anchors.Top, 0, -184),
                optionsPanel
            )
            .Stretch()
            .Hidden();
        // The canvas group covers the scene layer only. The target indicator and the character
        // tooltip lie outside it, so a fade of the display does not change their alpha.
        Object.Containing(
            enemyUI.TargetIndicator,
            UILayers.Create(UILayers.Scene, enemyUI, bottomPanel, topContainer, skillTooltip).With(canvasGroup),
            UILayers.Create(TooltipOrder, charTooltip)
        );
    }

    /// <summary>Each element beats the one to its right; light and shadow beat each other.</summary>
    static SceneObject ElementChart()
    {
        // Fire appears twice to close the circle of fire, nature and water. Light and shadow have
        // a sign on both sides because neither is the stronger one.
        return Row(
                gap: 2,
                Medal(Element.ELEMENT_FIRE),
                Beats(),
                Medal(Element.ELEMENT_NATURE),
                Beats(),
                Medal(Element.ELEMENT_WATER),
                Beats(),
                Medal(Element.ELEMENT_FIRE),
                Box().Width(Space.M),
                Medal(Element.ELEMENT_LIGHT),
                Icon(Art.Ui.SignLeft, 20),
                Beats(),
                Medal(Element.ELEMENT_SHADOW)
            )
            .Faded(0.85f);

        static Image Medal(Element element) =>
            Icon(38).Configure(it => it.Sprite = SpriteProvider.GetElementIcon(element));
        static Image Beats() => Icon(Art.Ui.SignRight, 20);
    }

    /// <summary>
    /// The two plates overlap on purpose: 100 and 72 high in a box of 144, they share 28 units. The
    /// turn plate comes first, so the wave plaque lies over its upper edge.
    /// </summary>
    SceneObject Counters() =>
        Box(
                Box(turnCounter.Stretch(new(Space.S, Space.S, Space.S, 0)))
                    .Anchor(Anchors.Bottom)
                    .Size(250, 72)
                    .Background(Art.Ui.PlateDark),
                Box(wavesCounter.Stretch(new(Space.XL, 0, Space.XL, Space.XS)))
                    .Anchor(Anchors.Top)
                    .Size(380, 100)
                    .Background(Art.Ui.Plaque)
            )
            .Size(380, 144);
}
