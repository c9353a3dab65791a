/*
 * Drives a running game through a simulated player and checks what a fight shows: skill effects,
 * projectiles, floating texts, status lists and revived units. A journey that needs a fight starts
 * with Enters, which launches the game, opens a stage and waits for the hero's turn; the text at
 * the screen's edge needs only a launch. The journeys then execute actions directly instead of
 * tapping, and look at the scene through Playing and FloatingTexts. Both read the running game
 * anew, so what they return depends on how long the journey has waited since the action.
 */
using System.Numerics;
using VH.Simulation;

namespace VH.Journeys;

public class FightEffectJourneys
{
    const int Stage = 11;
    const int Hero = 0;
    /// <summary>
    /// The property below has the same name as its type; C# still resolves this to the constant on
    /// the type, so it can be a const here.
    /// </summary>
    const int Enemy = Fight.EnemyStartIndex;

    static Fight Fight => GameModel.Instance.Fight;

    static IStaticData Rules => GameModel.Instance.StaticData;

    static IEnumerable<string> FloatingTexts => FloatingTextManager.ActiveTexts.Select(text => text.Text.Text);

    /// <summary>
    /// The search skips inactive objects, so an empty list means that no effect is showing, not
    /// that the pool holds none. Each read takes a new snapshot.
    /// </summary>
    static List<FightFxInstance> Playing =>
        [.. Scene.Current.Root.GetComponentsInChildren<FightFxInstance>(includeInactive: false)];

    [Journey]
    public async Task A_spell_flies_and_lands_before_its_number_shows(Player player)
    {
        await Enters(player, UnitType.Monika);
        Use(skill: 0);
        await player.WaitsUntil(() => IsPlaying("missile water"));
        await player.Waits(0.12f);
        await player.Picture("flight");
        // The missile is still under way, so a text here would mean that the damage was shown
        // before the impact.
        Assert.Empty(FloatingTexts);

        await player.WaitsUntil(() => FloatingTexts.Any());
        Assert.True(IsPlaying("blast water"));
        Assert.Contains("hit_water", player.Heard);
        await player.Picture("impact");
    }

    [Journey]
    public async Task A_sweeping_skill_winds_up_once_and_hits_every_enemy(Player player)
    {
        await Enters(player, UnitType.Duzuver);
        Use(skill: 2);
        await player.WaitsUntil(() => IsPlaying("eruption fire"));
        await player.Waits(0.35f);
        await player.Picture("eruption");
        // One wind-up serves the whole sweep, while the eruption must appear once for each enemy.
        // The target indices are sorted, so the order of spawning does not matter, but a missing
        // or doubled eruption fails.
        Assert.Single(Playing, effect => effect.Name == "omen fire");
        Assert.Equal(
            Fight.Enemies.Select(enemy => enemy.Index),
            Playing.Where(effect => effect.Name == "eruption fire").Select(effect => effect.TargetIndex).Order()
        );
    }

    [Journey]
    public async Task A_hit_that_is_under_way_stops_when_the_fight_is_given_up(Player player)
    {
        await Enters(player, UnitType.Monika);
        Use(skill: 0);
        await player.WaitsUntil(() => IsPlaying("missile water"));
        // Setting the state directly ends the fight while the missile is in the air. The seven
        // seconds that follow leave time for a hit that was not stopped to land and be heard.
        Fight.State = FightState.FightDefeat;
        await player.Waits(7);
        Assert.DoesNotContain("hit_water", player.Heard);
        Assert.Empty(Playing);
    }

    [Journey]
    public async Task Every_skill_and_status_has_effects_that_play_out(Player player)
    {
        await Enters(player, UnitType.Robyn);
        var skills = ReferenceProvider.Skills.List;
        Assert.All(skills, skill => Assert.NotEmpty(skill.UnitTypes));
        var sets = skills.ToDictionary(skill => skill.ID, skill => Assets.Load<SkillFx>(skill.Fx));
        // The lookup by ID also fails, with a missing key, when an active skill of the rules is
        // absent from the reference list.
        Assert.All(Rules.Index.Skills.Values.Where(skill => skill.IsActive), skill =>
            Assert.NotNull(sets[skill.Id].EnemyHitTemplate)
        );

        // Sets that share an enemy hit template are played once. Sets without a template share the
        // null key, so at most one of them is spawned.
        foreach (var set in sets.Values.DistinctBy(set => set.EnemyHitTemplate?.Name))
            FightFxPool.ReturnAfter(
                FightFxPool.SpawnSkillFxInstance(
                    set,
                    FightFxType.SkillEnemyHit,
                    Vector3.Zero,
                    FightFxPosition.UnitCenter
                ),
                2
            );
        foreach (var status in Rules.Index.StatusEffects.Values)
            Add(Fight.Enemies[0], status.EngineId);
        await player.Waits(0.1f);
        // Only instances that carry a StatusEffectFx are counted, which keeps the skill hits
        // spawned above out of the number.
        Assert.Equal(Rules.Index.StatusEffects.Count, Playing.Count(effect => effect.StatusEffectFx is not null));
        await player.Waits(1.9f);
        // About two seconds after the start (0.1 + 1.9) no active Image may be left under a
        // playing effect. The path of one that is left becomes the failure message.
        Assert.All(Playing.SelectMany(effect => effect.GetComponentsInChildren<Image>(includeInactive: false)), image =>
            Assert.Fail(image.Object.Path)
        );
        await player.Waits(5);
        // Nothing in this journey removes the statuses, so their effects must have ended by
        // themselves within these seven seconds.
        Assert.Empty(Playing);
    }

    [Journey]
    public async Task Numbers_and_words_say_what_happened(Player player)
    {
        await Enters(player, UnitType.Robyn);
        // With a maximum of 1000, 125 is 12.5% of the health, and the expected text is +12%,
        // without the fraction.
        Fight.Heroes[Hero].MaxHealth = 1000;
        (AUIAction Event, string Shown)[] cases =
        [
            (Damage(DamageType.DAMAGE_NORMAL, 120), "120"),
            (Damage(DamageType.DAMAGE_TRUE, 120, DamageFlags.Sustain), "Holds on!|120"),
            (Damage(DamageType.DAMAGE_NORMAL, 120, DamageFlags.Execute | DamageFlags.Crit), "Executed!"),
            (Damage(DamageType.DAMAGE_NORMAL, 120, DamageFlags.Execute | DamageFlags.Miss), "120"),
            (Damage(DamageType.DAMAGE_NORMAL, 0, DamageFlags.Invincible | DamageFlags.Miss), "Invincibility"),
            (Damage(DamageType.DAMAGE_HEAL, 75), "+75"),
            (Damage(DamageType.DAMAGE_HEAL_PERCENT, 125), "+12%"),
            (Damage(DamageType.DAMAGE_AP, 0, DamageFlags.Crit), "+25% AP"),
            (Damage(DamageType.DAMAGE_AP, 0), "-25% AP"),
            (Damage(DamageType.DAMAGE_NONE, 120), ""),
            (new FightShieldAction(Hero, 40, -5), "-40 Shield"),
            (new FightShieldAction(Hero, 0, -5), ""),
            (new FightHitResultAction(FightEventType.EVENT_RESIST, Enemy, Hero, 0, default), "Resisted"),
        ];
        // The texts are joined with a bar, so number and order are compared too: a Sustain hit
        // must give "Holds on!|120", and an empty string means that nothing was shown. Clearing
        // first keeps the previous case's texts out.
        foreach (var (action, shown) in cases)
        {
            FloatingTextManager.ClearAll();
            action.Execute();
            Assert.Equal(shown, string.Join('|', FloatingTexts));
            await player.Waits(0.1f);
        }

        // The action bar's change speaks the fight's language, as the names of the stats do.
        LocaProvider.RequestLanguageAction!("it");
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "it");
        foreach (var (flags, shown) in new[] { (DamageFlags.Crit, "+25% PA"), (default(DamageFlags), "-25% PA") })
        {
            FloatingTextManager.ClearAll();
            Damage(DamageType.DAMAGE_AP, 0, flags).Execute();
            Assert.Equal(shown, string.Join('|', FloatingTexts));
        }
        await player.Waits(0.3f);
        await player.Picture("action-bar-it");

        // The timer change is a quarter of a turn, hence the 25% in the action bar cases; there
        // the Crit flag decides between plus and minus.
        static FightDamageAction Damage(DamageType type, int amount, DamageFlags flags = 0) =>
            new(Enemy, Hero, type, amount, flags, health: 500, GameConstants.AtbTurnDuration / 4, atbTimer: 0);
    }

    [Journey]
    public async Task The_fallen_of_both_sides_are_seen_to_rise_again(Player player)
    {
        await Enters(player, UnitType.Robyn);
        foreach (var unit in (int[])[Hero, Enemy])
        {
            var health = Fight.GetFighter(unit)!.MaxHealth;
            // Damage of the full maximum brings the unit down, and the revival gives back half of
            // it. The bar is read only after the revival's delay and duration have passed, and
            // must then stand at 0.5, with 0.01 left for rounding.
            FightUtils.ReceiveDamage(unit, 0, health);
            new FightReviveAction(unit, unit, health / 2).Execute();
            await player.Waits(FightReviveAction.PreReviveDelay + FightReviveAction.ReviveDuration);
            Assert.True(FightSceneUI.Instance.TryGetStatusBar(unit, out var bar));
            await player.Sees(bar, picture: $"risen-{unit}");
            Assert.Equal(0.5f, bar.HealthPercent, 0.01f);
        }
    }

    [Journey]
    public async Task A_long_text_at_the_screens_edge_stays_readable(Player player)
    {
        await player.LaunchesAs();
        var text = FloatingTextManager.Spawn("Invincibility", new(-Space.Page / 2, 0), Color.White);
        // Starting at the largest value makes the final range check fail if the text was never
        // measured.
        var nearest = float.MaxValue;
        // The condition does work of its own: each time it is evaluated it checks that no text is
        // cut and keeps the smallest distance to the left edge, until the text is no longer
        // active.
        await player.WaitsUntil(() =>
        {
            player.SeesNoTextCut();
            if (text.Text.TextBounds?.Transformed(text.Object.WorldMatrix) is { } drawn)
                nearest = MathF.Min(nearest, drawn.Left - Scene.Current.Root.Rect.Left);
            return !FloatingTextManager.ActiveTexts.Contains(text);
        });
        // Zero as the lower bound means the text never crossed the edge; the upper bound proves
        // that it really came close to it.
        Assert.InRange(nearest, 0, Space.XXL);
    }

    [Journey]
    public async Task A_fighter_keeps_its_eight_newest_statuses(Player player)
    {
        await Enters(player, UnitType.Robyn);
        var hero = Fight.Heroes[Hero];
        var ids = Rules.Index.StatusEffects.Values.Select(status => status.EngineId).Take(9).ToList();
        ids.ForEach(id => Add(hero, id));
        // The list runs from newest to oldest. Of the nine added, ids[0] is pushed out, which
        // leaves ids[8] down to ids[1].
        Assert.Equal(ids.Skip(1).Reverse(), hero.StatusEffects.Select(status => status.Index));

        // Adding a held status again changes its duration but not its place. The tick likewise
        // gives ids[2] a new duration and a source, and leaves it where it is.
        Add(hero, ids[1], duration: 5);
        new TickStatusEffectAction(
            hero,
            Fight.Enemies[0],
            ids[2],
            duration: 1,
            0,
            default,
            playTickFx: false
        ).Execute();
        // ids[0] is no longer held, so changing or removing it must neither bring it back nor
        // disturb the others. Expiring ids[8] does take effect.
        new ChangeStatusEffectAction(hero, null, ids[0], duration: 1, 0, default).Execute();
        new RemoveStatusEffectAction(hero, ids[0]).Execute();
        new ExpireStatusEffectAction(hero, ids[8]).Execute();
        Assert.Equal(ids[1..8].AsEnumerable().Reverse(), hero.StatusEffects.Select(status => status.Index));
        // The last two are ids[2], with the tick's duration and source, and ids[1], with the
        // renewed duration and no known source, since Add passes null.
        Assert.Equal(
            [(1, Enemy), (5, StatusEffect.SourceUnknown)],
            hero.StatusEffects.TakeLast(2).Select(status => (status.Duration, status.SourceIndex))
        );
    }

    [Journey]
    public async Task Projectiles_follow_their_set_and_are_used_again(Player player)
    {
        await Enters(player, UnitType.Robyn);
        // Flights go from the origin to x = 400, so a plain one is at 100 after a quarter. The
        // ballistic one is a meter up halfway; the boomerang is already at 300 after a quarter and
        // back at the start at the end.
        var plain = new SkillFx { EnemyProjectileTemplate = new("pebble", () => Template.Box()) };
        (SkillFx Set, float Progress, Vector2 Place)[] cases =
        [
            (plain, 0.25f, new(100, 0)),
            (plain with { ProjectileMode = SkillFxProjectileMode.Ballistic }, 0.5f, new(200, Camera.Meter)),
            (plain with { ProjectileMode = SkillFxProjectileMode.Boomerang }, 0.25f, new(300, 0)),
            (plain with { ProjectileMode = SkillFxProjectileMode.Boomerang }, 1, Vector2.Zero),
            (
                plain with
                {
                    ProjectileYOffsetCurve = new((0, 0), (1, 2)),
                    ProjectileXOffsetCurve = new((0, 9)),
                },
                1,
                new(400, 2 * Camera.Meter)
            ),
        ];
        HashSet<FightFxInstance> used = [];
        foreach (var (set, progress, place) in cases)
        {
            var projectile = FightFxPool.SpawnSkillFxInstance(
                set,
                FightFxType.SkillEnemyProjectile,
                Vector3.Zero,
                FightFxPosition.UnitCenter
            )!;
            projectile.UpdateProjectile(Vector3.Zero, new(400, 0, 0), progress);
            Assert.Equal(0, Vector2.Distance(place, projectile.Object.Position.XY()), precision: 2);
            used.Add(projectile);
            // Handing the projectile back before the next spawn is what lets a single instance
            // serve all cases, as the check on the set demands; the copies made by "with" share
            // one template.
            FightFxPool.ReturnToPool(projectile);
        }
        Assert.Single(used);
    }

    /// <summary>
    /// Aims at the current target and skips the skill buttons, so nothing is tapped.
    /// </summary>
    static void Use(int skill) => new ExecutePlayerSkillAction(Fight.CurrentTargetIndex, skill).Execute();

    static bool IsPlaying(string name) => Playing.Exists(effect => effect.Name == name);

    static void Add(Fighter fighter, int status, int duration = 2) =>
        new AddStatusEffectAction(
            fighter,
            source: null,
            status,
            duration,
            value: 0,
            flags: default,
            sourceSkillIndex: -1
        ).Execute();

    /// <summary>
    /// Level, stage and team are prepared before the launch. The return comes five seconds after
    /// the turn has begun, so callers start with the hero to move.
    /// </summary>
    static async Task Enters(Player player, UnitType hero)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level: 20, hero);
            visit.OpenStages(Stage);
        });
        await player.StartsStage(Stage, hero);
        await player.GetsTurn();
        await player.Waits(5);
    }
}
