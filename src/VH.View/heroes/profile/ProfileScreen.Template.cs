namespace VH.View;

public sealed partial class ProfileScreen
{
    const int TeamSize = 5;

    readonly CharacterInfoCard infoCard = new();
    readonly CharacterGuildStatus playerGuildStatus = new();
    readonly UnitPortrait[] teamUnits = Repeat(TeamSize, _ => HeroCard());
    SceneObject teamDisplay = null!;
    readonly SceneObject teamStrengthDisplay = Box().Hidden();

    protected override SceneObject Build() =>
        Popup(
            CharacterInfoCard.Width + 120,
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
        );
}
