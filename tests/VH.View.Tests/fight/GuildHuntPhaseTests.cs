/*
 * Starts guild hunt phases and checks the fight that results: total health, enemies, perks, and a
 * weaver's element and skills. Start writes the sentinel and the init mode into the shared hunt
 * model and then executes the phase action, whose results the tests read back from the models. A
 * seed must therefore be set before Start is called.
 */
namespace VH.View.Tests;

public class GuildHuntPhaseTests : AProvidedTest
{
    static GuildHuntModel Hunt => Model.GuildHunts;

    static List<Fighter> Enemies => Model.Fight.Enemies;

    [Fact]
    public void A_phase_beyond_the_table_grows_from_its_last_row_and_its_adds_wait_dead()
    {
        Start(SentinelType.EQUINOX, phase: 35);

        // Row 30 is the last real phase and row 31 holds the growth per phase, so phase 35 is row
        // 30 plus five times row 31.
        var rules = Model.StaticData;
        rules.TryGetSentinelPhase(SentinelType.EQUINOX, 30, out var last);
        rules.TryGetSentinelPhase(SentinelType.EQUINOX, 31, out var growth);
        Assert.Equal(last.Hp + 5 * growth.Hp, Hunt.TotalHealth);
        Assert.Equal(last.UnitIdsLength, Enemies.Count);
        Assert.All(Enemies, enemy => Assert.Equal(last.Atkmod + 5 * growth.Atkmod, enemy.Perks[PerkType.PERK_ATK]));
        // The cast drops any fraction. Both sentinels start with this health, the two adds with 0.
        var health = (int)(SentinelConfig.Of(rules).HealthPercentage * Hunt.TotalHealth);
        Assert.Equal(
            [
                (health, UnitBehavior.BEHAVIOR_SENTINEL_EQUINOX),
                (health, UnitBehavior.BEHAVIOR_SENTINEL_EQUINOX),
                (0, UnitBehavior.BEHAVIOR_NONE),
                (0, UnitBehavior.BEHAVIOR_NONE),
            ],
            Enemies.Select(enemy => (enemy.Health, enemy.Behavior))
        );
    }

    [Fact]
    public void A_fresh_weaver_takes_its_element_from_the_seed_and_its_skills_from_the_phase()
    {
        Model.Fight.Seed = 7;
        Start(SentinelType.WEAVER, phase: 21);

        var weaver = Assert.Single(Enemies);
        // The remainder plus one stays within 1 to 3; seed 7 gives 2.
        Assert.Equal((Element)(7 % 3 + 1), weaver.Element);
        Assert.Equal([3, 1, 3], weaver.Unit.SkillUpgrade);
        Assert.Equal(UnitFlags.UNIT_FLAGS_BOSS | UnitFlags.UNIT_FLAGS_SENTINEL, weaver.Unit.Flags);
    }

    static void Start(SentinelType sentinel, int phase)
    {
        (Hunt.SentinelType, Hunt.InitMode) = (sentinel, GuildHuntInitMode.Full);
        new GuildHuntStartPhaseAction(phase, verifyOnly: true).Execute();
    }
}
