namespace VH.LocalServer;

/// <summary>
/// How a character appears to other players: its look, its text and its team. Lists of other players, such as
/// rankings and opponents, describe each of their characters so.
/// </summary>
public static class PublicProfiles
{
    const int TeamSize = 5;

    public static PlayerT PublicProfile(this Visit visit)
    {
        var character = visit.Character;
        var team =
            character.AttackTeam.Count > 0
                ? character.AttackTeam.Select(id => character.Heroes.Find(hero => hero.Id == id)).OfType<OwnedHero>()
                : character.Heroes.OrderByDescending(hero => hero.Level).Take(TeamSize);
        return new()
        {
            CharacterId = (uint)character.Id,
            Name = character.Name,
            Avatar = (uint)character.Avatar,
            AdventureRank = (uint)visit.AdventureRank,
            FrameId = (uint)character.ProfileFrame,
            BackgroundId = (uint)character.ProfileBackground,
            Text = ServerText.Escape(character.ProfileText),
            Team = [.. team.Select(visit.Describe)],
        };
    }
}
