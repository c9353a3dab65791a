/*
 * Asks for the boss fight in a popup with a single button. A tap on it blocks further input,
 * closes the popup and enters the room named in the properties, with hero replacement allowed.
 */
namespace VH.View;

public sealed record DungeonBossScreenProps(int RoomId) : IScreenProps;

/// <summary>The door to the boss's room, before the party goes in.</summary>
public sealed class DungeonBossScreen : AScreen<DungeonBossScreenProps>
{
    readonly CanvasGroup canvasGroup = new();

    public override ScreenType Type => ScreenType.DungeonBoss;

    public override bool IsTransparent => true;

    /// <summary>
    /// OnFightClicked switches input off, so it has to come back on if the same screen is opened
    /// again.
    /// </summary>
    public override void OnOpen() => canvasGroup.Interactable = true;

    public void OnFightClicked()
    {
        // Comes first, so that a second tap cannot enter the room twice.
        canvasGroup.Interactable = false;
        Close();
        new DungeonEnterRoomAction(Properties.RoomId, allowHeroReplacement: true).Execute();
    }

    protected override SceneObject Build() =>
        Popup(
                width: 860,
                Column(
                    gap: Space.L,
                    Picture(Art.Dungeon.Gate).Containing(Icon(Art.Dungeon.Boss, 128).At(0, -Space.L)),
                    Paragraph("dungeon_boss_text").Width(720),
                    Button(Tone.Go, "dungeon_boss_fight", OnFightClicked)
                ),
                Title("dungeon_boss_title")
            )
            .With(canvasGroup);
}
