/*
 * Checks that a fight written to JSON can be loaded over an existing one, and that a damaged text
 * changes nothing. ToJson writes a separate fight, and LoadInto fills the model's own fight from
 * the parsed element, so that fight stays the same object.
 */
using System.Text.Json;

namespace VH.View.Tests;

public sealed class FightStateJsonTests : AProvidedTest
{
    [Fact]
    public void A_saved_state_replaces_the_fight_with_its_line_ups_waves_and_numbers()
    {
        var saved = new Fight(Model)
        {
            Seed = 77,
            MaxTurns = 12,
            DmgMultEnemy = 250,
            Type = FightType.CampaignStage,
            ServerID = Fight.FakeID,
        };
        saved.Heroes.Add(new(0, new UnitData { Type = UnitType.Grumbo, Level = 7 }) { Health = 40, MaxHealth = 90 });
        saved.Waves.Add(new() { Enemies = [new(5, new UnitData { Type = UnitType.Grumbo, Level = 3 })] });
        saved.Input.Add(new(1, 2));
        var state = JsonDocument.Parse(FightStateJson.ToJson(saved)).RootElement;

        var fight = Model.Fight;
        // This hero and the seed 5 must be gone afterwards. If loading added to the lists instead
        // of replacing them, the fight would hold two heroes.
        fight.Heroes.Add(new(0, new UnitData { Type = UnitType.Grumbo }));
        fight.Seed = 5;
        FightStateJson.LoadInto(fight, state);

        // The loaded fight still has to belong to its model.
        Assert.Same(Model, fight.Root);
        Assert.Equal((77, 12, 250, Fight.FakeID), (fight.Seed, fight.MaxTurns, fight.DmgMultEnemy, fight.ServerID));
        var hero = Assert.Single(fight.Heroes);
        Assert.Equal((UnitType.Grumbo, 7, 40, 90), (hero.Unit.Type, hero.Unit.Level, hero.Health, hero.MaxHealth));
        var enemy = Assert.Single(Assert.Single(fight.Waves).Enemies);
        Assert.Equal((5, 3), (enemy.Index, enemy.Unit.Level));
        Assert.Equal([new FightInput(1, 2)], fight.Input);
    }

    [Fact]
    public void A_damaged_state_leaves_the_fight_as_it_was()
    {
        var fight = Model.Fight;
        fight.Seed = 5;
        fight.Heroes.Add(new(0, new UnitData { Type = UnitType.Grumbo }));
        // The seed is valid and stands before the broken hero index. It must still not arrive, so
        // the whole state has to be read before any of it is assigned.
        var damaged = JsonDocument.Parse("""{"Seed": 9, "Heroes": [{"Index": "first"}]}""").RootElement;

        Assert.Throws<JsonException>(() => FightStateJson.LoadInto(fight, damaged));
        Assert.Equal(5, fight.Seed);
        Assert.Single(fight.Heroes);
    }
}
