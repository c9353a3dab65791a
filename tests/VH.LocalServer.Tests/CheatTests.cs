namespace VH.LocalServer.Tests;

/// <summary>The developer commands, which only the developer world obeys.</summary>
public sealed class CheatTests : AServerTest
{
    const string AdventureXp = "3";

    Caller Dev => field ??= Server.Adventurer("Dev", world: World.Developer);

    (string Method, (string, object)[] Fields)[] EveryCheat =>
        [
            (RequestNames.CheatSetResource, [("type", AdventureXp), ("amount", 5000)]),
            ("CheatMoveLastActionTimestamp", [("time", 86400)]),
            ("CheatSetHero", [("type", "unit_monika")]),
            ("CheatAddHeroTokens", [("type", "unit_duzuver"), ("amount", 5)]),
            (
                RequestNames.CheatGiveEquipment,
                [("item_id", (int)Server.Rules.Index.Equipment.Keys.First()), ("level", 1)]
            ),
            ("CheatSetStageStars", [("id", 1), ("stars", 3)]),
            ("CheatStagesUntil", [("id", 5)]),
        ];

    [Fact]
    public void The_ordinary_world_refuses_every_cheat_and_offers_none()
    {
        foreach (var (method, fields) in EveryCheat)
            Ada.IsRefused(() => Ada.Send(method, fields));
        Assert.Equal(0, Ada.Send(RequestNames.AccountStartSession).Single<CheatApis>().CheatsLength);
    }

    [Fact]
    public void The_developer_world_offers_its_cheats_and_obeys_them()
    {
        var offered = Dev.Send(RequestNames.AccountStartSession).Single<CheatApis>().UnPack().Cheats;
        Assert.Equal(EveryCheat.Length + 1, offered.Count);
        foreach (var (method, fields) in EveryCheat)
            Assert.False(Dev.Send(method, fields).IsRefused, method);

        var character = Dev.Character;
        Assert.Equal(5000, character.Resources[ResType.AXP]);
        Assert.Contains(character.Heroes, hero => hero.EngineId == (int)UnitType.Monika);
        Assert.Equal(5, character.Heroes.Single(hero => hero.EngineId == (int)UnitType.Duzuver).Tokens);
        Assert.Equal(3, character.Stages[1].Stars);
        Assert.True(character.Stages.ContainsKey(5));
    }

    [Fact]
    public void A_cheat_answers_with_what_it_changed()
    {
        var answer = Dev.Send(RequestNames.CheatSetResource, ("type", AdventureXp), ("amount", 1234));
        var resources = answer.Single<ResourceUpdate>().UnPack().Resources;
        Assert.Contains(resources, resource => resource.ResourceId == (int)ResType.AXP && resource.Value == 1234);
    }

    [Theory]
    [InlineData(RequestNames.CheatSetResource, "type", "0", "amount", "5")]
    [InlineData(RequestNames.CheatSetResource, "type", "3", "amount", "-1")]
    [InlineData("CheatSetHero", "type", "unit_nobody", "x", "0")]
    [InlineData("CheatAddHeroTokens", "type", "unit_monika", "amount", "5")]
    [InlineData("CheatSetStageStars", "id", "1", "stars", "4")]
    [InlineData("CheatDungeonAddXp", "stageid", "1", "amount", "100")]
    [InlineData(RequestNames.CheatGiveEquipment, "item_id", "999999", "level", "1")]
    public void A_cheat_with_fields_out_of_range_changes_nothing(
        string method,
        string a,
        string x,
        string b,
        string y
    ) => Dev.IsRefused(() => Dev.Send(method, (a, x), (b, y)));
}
