/*
 * Builds the panel's four buttons and stretches the panel over its parent, with flight and options
 * at the top left, automatic mode and speed at the top right. The glow, the speed text and the
 * plain icon colour are kept in fields because UpdateAutoMode and UpdateSpeed change the display
 * through them.
 */
namespace VH.View;

public sealed partial class FightOptionsPanel
{
    /// <summary>
    /// One button of 112 plus a gap of 16, counted from the edge margin.
    /// </summary>
    const float SecondPlace = Space.Edge + 128;

    readonly TamselButton autoBtn;
    readonly TamselButton speedBtn;
    readonly TamselButton fleeBtn;
    readonly TamselButton optionsBtn;
    readonly Image autoGlow = Picture(Art.Ui.Selection).Stretch(-16).Hidden();
    readonly TamselText speedText = Number();
    /// <summary>
    /// Put back on the icon when automatic mode is switched off.
    /// </summary>
    readonly Color autoBtnColor = Color.White;

    public FightOptionsPanel()
    {
        autoBtn = CornerButton(Tone.Violet, Art.Menu.Auto, "Auto", "fight_auto", OnAutoClicked);
        // The button's own object carries an image too, so that one is skipped. The search has to
        // run before autoGlow is added below, or the glow would be among the images searched.
        autoBtn.Icon = autoBtn
            .GetComponentsInChildren<Image>(includeInactive: true)
            .Find(it => it.Object != autoBtn.Object);
        Object
            .Stretch()
            .Containing(
                fleeBtn = CornerButton(Tone.Danger, Art.Menu.Flee, "Flee", "flee", () =>
                        FightSceneUI.Instance.OnFleeClicked()
                    )
                    .Anchor(Anchors.TopLeft, Space.Edge, -Space.Edge),
                optionsBtn = CornerButton(Tone.Other, Art.Menu.Settings, "Options", "fight_options", OnOptionsClicked)
                    .Anchor(Anchors.TopLeft, SecondPlace, -Space.Edge),
                autoBtn.Containing(autoGlow).Anchor(Anchors.TopRight, -SecondPlace, -Space.Edge),
                speedBtn = CornerButton(Tone.Other, Art.Menu.Speed, "Speed", "fight_speed", OnSpeedClicked)
                    .Containing(Tag(Tone.Gold, speedText).Anchor(Anchors.TopRight, Space.S, Space.S))
                    .Anchor(Anchors.TopRight, -Space.Edge, -Space.Edge)
            );
    }

    /// <summary>A button of the display's top row, with its caption beneath it.</summary>
    internal static TamselButton CornerButton(
        Tone tone,
        AssetReference glyph,
        string name,
        string key,
        Action onClick
    ) =>
        SquareButton(tone, glyph, onClick)
            .Size(112)
            .Named(name)
            .Containing(Number(key).Sized(TextSize.Small).Anchor(Anchors.Bottom, 0, -26).Size(128, 36));
}
