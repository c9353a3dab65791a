namespace VH.View;

public sealed partial class ProfileScreen
{
    const int TeamSize = 5;

    readonly CharacterInfoCard infoCard = new();
    readonly CharacterGuildStatus playerGuildStatus = new();
    readonly UnitPortrait[] teamUnits = Repeat(TeamSize, _ => HeroCard());
    SceneObject teamDisplay = null!;
    readonly SceneObject teamStrengthDisplay = Box().Hidden();

    // The card is drawn at the width of the page; its window is shrunk as a whole to sit as wide as the other
    // windows, with its close button inside the screen.
    const float FrameWidth = CharacterInfoCard.Width + 120;
    const float ShownWidth = 1000;

    protected override SceneObject Build() =>
        Box(
                Veil(Close),
                Box(
                        PopupFrame(
                            FrameWidth,
                            Column(
                                gap: Space.L,
                                infoCard,
                                playerGuildStatus,
                                teamDisplay = Column(
                                    gap: Space.S,
                                    Heading("profile_team"),
                                    Row(gap: Space.S, teamUnits),
                                    teamStrengthDisplay
                                )
                            ),
                            Title("profile"),
                            Close
                        )
                    )
                    .Scaled(ShownWidth / FrameWidth)
            )
            .Stretch();
}
