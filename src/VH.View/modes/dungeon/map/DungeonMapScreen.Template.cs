/*
 * Builds the map screen: a dimming layer, the floor plan, and button rows in the two upper
 * corners. The buttons call the click handlers in the other half of the class, which also hides,
 * recolours and relabels them as the dungeon's state changes.
 */
using static VH.View.FightOptionsPanel;

namespace VH.View;

public sealed partial class DungeonMapScreen
{
    /// <summary>
    /// Where the plan rests when open. The sliding in and out is reckoned from here.
    /// </summary>
    const float MapStartY = 70;

    /// <summary>
    /// Takes the clicks that miss the plan and the buttons, so they don't reach the scene behind
    /// this transparent screen.
    /// </summary>
    readonly Image fadeCanvas = Fill(Palette.Ink).Stretch().Configure(it => it.RaycastTarget = true);
    readonly SceneObject menuButtons = Row(gap: Space.S);
    readonly TamselText speedText = Number();
    readonly TamselButton autoPilotButton;
    readonly TamselButton speedBtn;

    /// <summary>
    /// These two buttons are made here because a field initialiser can't refer to instance methods
    /// such as OnSpeedClicked.
    /// </summary>
    public DungeonMapScreen()
    {
        autoPilotButton = CornerButton(Tone.Violet, Art.Menu.Auto, "Auto", "fight_auto", OnAutoPilotClicked);
        speedBtn = CornerButton(Tone.Other, Art.Menu.Speed, "Speed", "fight_speed", OnSpeedClicked);
    }

    public DungeonMapComponent Map { get; } = new();

    protected override SceneObject Build() =>
        Box(
            fadeCanvas,
            Map,
            menuButtons
                .Anchor(Anchors.TopLeft, Space.Edge, -Space.Edge)
                .Containing(
                    CornerButton(Tone.Danger, Art.Menu.Flee, "Flee", "flee", OnFleeClicked),
                    CornerButton(Tone.Other, Art.Menu.Help, "Info", "dungeon_about", OnInfoClicked),
                    CornerButton(Tone.Gold, Art.Menu.Bag, "Bag", "dungeon_bag", OnInventoryClicked)
                ),
            Row(
                    gap: Space.S,
                    autoPilotButton,
                    speedBtn.Containing(Tag(Tone.Gold, speedText).Anchor(Anchors.TopRight, Space.S, Space.S))
                )
                .Anchor(Anchors.TopRight, -Space.Edge, -Space.Edge)
        );
}
