namespace VH.View.Tests;

public sealed class TeamPlaceTests : AProvidedTest
{
    /// <summary>A free place of a team is room to fill, not a fallen hero; a place of a shut team shows its padlock.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void An_empty_place_of_a_hunt_team_never_wears_the_look_of_a_fallen_hero(bool shut, bool free, bool locked)
    {
        var portrait = new UnitPortrait();
        Scene.Current.Add(UILayers.Create(UILayers.Scene, portrait.Object));

        GuildHuntTeamRow.SetupEmptyPortrait(portrait, shut);

        Assert.Equal((false, free, locked), (portrait.IsDead, portrait.IsFree, portrait.IsLocked));
    }
}
