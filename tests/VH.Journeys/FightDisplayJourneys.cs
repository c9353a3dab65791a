/*
 * Plays real fights and checks what the fight screen shows: tooltips, gauges, counters, skill
 * names and the way taps become moves. Most journeys begin with a shared helper that launches the
 * game with a full team and waits for a hero's turn; those about skill names launch with heroes of
 * their own. From there they act through the player and compare the screen with the running fight,
 * whose list of inputs grows as skills are used and so tells whether a tap counted or the fight
 * stood still. Two layout checks are shared helpers that measure rectangles in the window, one for
 * tooltips and one for skill names, the latter called again and again while the screen is
 * animating.
 */
namespace VH.Journeys;

public class FightDisplayJourneys
{
    /// <summary>
    /// The number of a stage, despite its name: it is passed to the calls that open and start
    /// stages.
    /// </summary>
    const int BanditCaptain = 11;

    /// <summary>Rounding in the layout and the transforms.</summary>
    const float Tolerance = 1;

    /// <summary>
    /// Looked up again at each use, so it follows the model's current fight. The property shares
    /// its name with its type, so Fight.EnemyStartIndex is the constant of the type, while
    /// Fight.State reads the running fight.
    /// </summary>
    static Fight Fight => GameModel.Instance.Fight;

    static FightSceneUI Hud => FightSceneUI.Instance;

    [Journey]
    public async Task Tooltips_explain_skills_and_fighters_and_hold_the_fight(Player player)
    {
        await Enters(player);
        await player.Waits(0.6f);
        await player.Picture("turn");

        await player.Hover(Named("Skill 2"));
        var tooltip = await player.Sees<FightSkillTooltip>(picture: "skill");
        // The centre plus half the width is the tooltip's right edge: a centre at 150 and a width
        // of 200 give 250. That edge must not pass the middle of the page.
        Assert.InRange(tooltip.Object.WorldRect.Center.X + tooltip.Object.Width / 2, 0, Space.Page / 2);
        Assert.Equal(
            FightSceneUI.BottomPanel.HeroesSkillBar.GetSkillButton(2).Object.Position.X,
            tooltip.Pointer.Position.X,
            0.5f
        );

        await player.UsesSkill(2);
        await player.Waits(0.5f);
        await player.Picture("used");
        await player.Tap(Named("Auto"));
        // Waits for a moment that lasts only briefly: the panel shows an enemy, has finished
        // moving in, and the fight is working through what the skill caused.
        await player.ListensUntil(() =>
            FightSceneUI.BottomPanel is { UnitIndex: >= Fight.EnemyStartIndex, IsAnimating: false }
            && Fight.State == FightState.ProcessEventsPostSkill
        );
        await player.Picture("enemy-turn");

        await player.ListensUntil(() => Fight.Enemies.Exists(enemy => enemy.StatusEffects.Count > 0));
        // The position in the list of enemies is also the number in the fighter's name on the
        // screen.
        var afflicted = Fight.Enemies.FindIndex(enemy => enemy.StatusEffects.Count > 0);
        await player.Tap(Named($"Enemy {afflicted}"), PointerButton.Secondary);
        await player.Sees<FightCharacterTooltip>(picture: "fighter");
        var turns = Fight.Input.Count;
        await player.Hover(The<SkillButton>().In(The<FightCharacterTooltip>()));
        await player.Sees<FightSkillTooltip>(picture: "fighters-skill");
        await player.Waits(10);
        // An open tooltip holds the fight, though a move already under way may still be entered.
        // With 4 inputs before, ten seconds may bring 5 but not 6.
        Assert.InRange(Fight.Input.Count, turns, turns + 1);

        await player.Tap(Named("Close"));
        // Going beyond that one allowed move shows that the tooltip had held the fight, and that
        // it had not simply ended or stalled.
        await player.WaitsUntil(() => Fight.Input.Count > turns + 1);
    }

    /// <summary>
    /// A fighter's skill is explained under its button, clear of the heading of the skills and of the portrait above
    /// them, whichever of its skills it is and in every language, however long its lines. A hero has a third skill.
    /// </summary>
    [Journey]
    public async Task An_enemys_skill_tooltip_stands_clear_of_its_card_in_every_language(Player player)
    {
        await Enters(player);
        var card = The<FightCharacterTooltip>();
        // Enemies are opened with the secondary button, since a primary tap on an enemy is how a
        // target is chosen. Their index counts all fighters, so the start of the enemies is
        // subtracted to get the number in the name.
        var fighters = Fight
            .Enemies.Select(enemy => ($"Enemy {enemy.Index - Fight.EnemyStartIndex}", PointerButton.Secondary))
            .Append(("Hero 0", PointerButton.Primary))
            .ToList();
        foreach (var language in Config.Languages)
        {
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            foreach (var (fighter, button) in fighters)
            {
                await player.Tap(Named(fighter), button);
                await player.Sees(card);
                // Counted for each fighter, because a hero has more skills than the enemies.
                var skills = The<SkillButton>().In(card).Visible.Count();
                for (var skill = 0; skill < skills; skill++)
                {
                    await player.Hover(The<SkillButton>().In(card).Nth(skill));
                    await player.Sees(The<FightSkillTooltip>().In(card));
                    await player.Waits(0.4f);
                    await player.Picture($"{language}-{fighter}-{skill}");
                    StandsClear(The<SkillButton>().In(card).Nth(skill).Visible.Single());
                }
                await player.Tap(Named("Close").In(card));
                await player.SeesNo(card);
            }
        }
    }

    /// <summary>
    /// Expects one visible tooltip in the fighter's card, with the given button as the one it
    /// explains. It throws if the tooltip, the heading or the portrait is missing or shown twice,
    /// so a part that vanished cannot pass as being clear.
    /// </summary>
    static void StandsClear(SceneObject button)
    {
        var card = The<FightCharacterTooltip>();
        var tooltip = The<FightSkillTooltip>().In(card).Visible.Single();
        var shown = tooltip.WorldRect;
        foreach (var part in new[] { Says("fight_skills").In(card), The<UnitPortrait>().In(card) })
        {
            var covered = part.Visible.Single().WorldRect;
            Assert.False(shown.Overlaps(covered), $"The tooltip at {shown} covers {part} at {covered}");
        }
        // Two opposite corners inside the window are enough, as both shapes are upright
        // rectangles.
        var window = Scene.Current.Root.Rect;
        Assert.True(
            window.Contains(shown.Min) && window.Contains(shown.Max),
            $"The tooltip at {shown} leaves the window"
        );
        var pointer = tooltip.GetComponent<FightSkillTooltip>()!.Pointer.WorldRect;
        Assert.InRange(pointer.Center.X, button.WorldRect.Left, button.WorldRect.Right);
        // Vertical positions grow downwards. With the tooltip's top at 400, a pointer 20 high and
        // the button's bottom at 395, the pointer's bottom must lie between 380 and 395. It thus
        // touches both, and fails if the gap between them is wider than the pointer is high.
        Assert.InRange(pointer.Bottom, shown.Top - pointer.Height, button.WorldRect.Bottom);
    }

    [Journey]
    public async Task Gauges_and_counters_keep_to_their_rules(Player player)
    {
        await Enters(player);
        var bar = Hud.HeroesBar.GetStatusBar(0)!;
        // Set directly, to give the animation a known start. Half a second into the fall to 0 the
        // gauge must be about halfway, near 0.4, and the portrait is dead once the fall is over.
        bar.HealthPercent = 0.8f;
        bar.ChangeHealthAnimated(0);
        await player.Waits(0.5f);
        Assert.InRange(bar.HealthPercent, 0.3f, 0.5f);
        await player.Waits(0.6f);
        Assert.True(bar.Portrait!.IsDead);
        bar.ChangeHealthAnimated(0.6f);
        // No wait comes before this check: a fighter brought back from 0 must have the new health
        // and a living portrait at once.
        Assert.Equal((0.6f, false), (bar.HealthPercent, bar.Portrait.IsDead));

        // A wave beyond the last is shown as the last, so 5 of 3 reads "Wave 3/3".
        Hud.SetWaveText(5, 3);
        await player.Sees("Wave 3/3");
        // The colour of warning begins at turn 25 of 30, so 24 and 25 test both sides of that
        // edge. Turn 31 is shown as 30 and keeps the colour.
        foreach (
            var (turn, shown, isCritical) in (ValueTuple<int, int, bool>[])
                [(24, 24, false), (25, 25, true), (31, 30, true)]
        )
        {
            Hud.SetTurnText(turn, 30);
            var counter = await player.Sees<TamselText>(label => label.Text == $"Turn {shown}/30");
            Assert.Equal(isCritical, counter.Color == Palette.Negative);
        }
    }

    [Journey]
    public async Task Slow_motion_gives_back_only_a_speed_that_it_took(Player player)
    {
        await Enters(player);
        GameModel.Instance.Settings.IsTestDevice = true;
        // Holding the key brings speed 2 down to 0.4 but leaves 0.5 alone. The last case repeats
        // 0.5 after a 2, because a speed remembered from the earlier press would wrongly come back
        // as 2 on release.
        foreach (var (speed, slowed) in (ValueTuple<float, float>[])[(0.5f, 0.5f), (2, 0.4f), (0.5f, 0.5f)])
        {
            TimeScale.Set(speed);
            Input.SendKey(Key.LeftAlt, true);
            await player.Waits(0.1f);
            Assert.Equal(slowed, Time.Scale);
            Input.SendKey(Key.LeftAlt, false);
            await player.Waits(0.1f);
            Assert.Equal(speed, Time.Scale);
        }
    }

    [Journey]
    public async Task On_a_phone_holding_a_skill_explains_it_without_using_it(Player player)
    {
        await Enters(player, "-profile=phone");
        await player.Hold(Named("Skill 0"));
        await player.Sees<FightSkillTooltip>(picture: "held");
        await player.TapAt();
        await player.SeesNo<FightSkillTooltip>();
        // Neither the long press nor the tap that closed the tooltip may count as a move.
        Assert.Empty(Fight.Input);

        // An ordinary use of the same skill does enter a move, so the empty list above was not due
        // to a skill that could not be used.
        await player.UsesSkill(0);
        Assert.Single(Fight.Input);
    }

    [Journey]
    public async Task The_first_tap_on_a_hero_who_is_coming_in_is_kept(Player player)
    {
        await Enters(player);
        await player.UsesSkill(0);
        var panel = FightSceneUI.BottomPanel;
        // The clicks below must fall while a hero's panel is still coming in, hence the wait for
        // the animation as well as for a hero's index.
        await player.WaitsUntil(() => panel is { IsAnimating: true, UnitIndex: >= 0 and < Fight.EnemyStartIndex });
        // The panel is called directly, with no await in between, so both clicks land within the
        // animation. Nothing may be entered yet, and once the hero is ready the kept skill must be
        // 1, the first click, and not 0, the second.
        panel.OnSkillClicked(1);
        panel.OnSkillClicked(0);
        Assert.Single(Fight.Input);

        await player.WaitsUntil(() => Fight.Input.Count > 1);
        Assert.Equal(1, Fight.Input[1].Skill);
    }

    [Journey]
    public async Task An_enemy_that_has_just_fallen_cannot_be_chosen(Player player)
    {
        await Enters(player);
        var target = Fight.CurrentTargetIndex;
        // The next enemy, wrapping at the end: with three enemies and target 2, (2 + 1) % 3 gives
        // 0. At least two enemies are needed, or this would be the target itself.
        var other = (target + 1) % Fight.Enemies.Count;
        // Health is set by an index over all fighters, while targets are counted among the enemies
        // alone, hence the added start index.
        FightWrapper.Instance.DebugSetHealth(Fight.EnemyStartIndex + other, 0);
        await player.Tap(Named($"Enemy {other}"));
        Assert.Equal(target, Fight.CurrentTargetIndex);
    }

    [Journey]
    public async Task A_skill_name_of_two_lines_leaves_no_word_alone(Player player)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level: 3, UnitType.Grumbo);
            visit.OpenStages(BanditCaptain);
        });
        await player.StartsStage(BanditCaptain, UnitType.Grumbo);
        await player.GetsTurn();
        // The identifier alone is not enough; the label that wraps is the one looked for, as it is
        // in the check of the columns.
        var caption = await player.Sees<TamselText>(
            text => text.TextID == "skill_grumbo_secondary" && text.Wraps,
            picture: "grumbo"
        );
        // "Get On With" and a lone "It" would fill the width; even lines leave a good part of it free.
        Assert.Equal(2, caption.LineCount);
        Assert.InRange(caption.TextBounds!.Value.Width, 0, caption.Object.Width * 0.8f);
        // Nor is it set smaller than the names of one line beside it.
        var names = The<TamselText>(text => text.TextID?.StartsWith("skill_grumbo_") == true && text.Wraps).Visible;
        // Reducing the sizes to their distinct values and expecting just one proves that the names
        // agree with each other as well as with the small size. A label without an identifier is
        // passed over, since null does not equal true.
        Assert.Equal([TextSize.Small], names.Select(name => name.GetComponent<TamselText>()!.ShownFontSize).Distinct());
    }

    /// <summary>
    /// On every frame of a hero's turn, at every window size and in two languages, each name under the skill buttons
    /// keeps to its own column, its button and half the gap on either side, and to the window, set no smaller than
    /// the least size of text: the witch's three long Hungarian words, which ran into each other, and Robyn's long
    /// Spanish one beside names of two words, each in the other language too.
    /// </summary>
    [Journey]
    public async Task Skill_names_keep_to_their_own_columns_at_every_size(Player player)
    {
        UnitType[] team = [UnitType.Witch, UnitType.Robyn];
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level: 3, team);
            visit.OpenStages(BanditCaptain);
            visit.OpenFullTeam();
        });
        await player.StartsStage(BanditCaptain, team);
        // Heroes whose names have been examined in both languages. The loop runs until the whole
        // team is in it, since the order of turns is left to the fight.
        HashSet<UnitType> seen = [];
        while (seen.Count < team.Length)
        {
            // Each turn's names pop in with their buttons, and are read at every frame of that as well.
            await player.ListensUntil(() =>
            {
                // The check sits inside the condition, so it runs each time the condition is tried
                // and not only once the buttons have come to rest. A decided fight also ends the
                // wait, and the next assertion then reports it.
                SkillNamesKeepToTheirColumns();
                return (Fight is { State: FightState.PlayerTurn } && !FightSceneUI.BottomPanel.IsAnimating)
                    || Fights.IsDecided;
            });
            Assert.True(
                await player.GetsTurn(),
                $"The fight was decided before the turns of {string.Join(", ", team)}"
            );
            var hero = Fight.CurrentFighter!.Unit.Type;
            // The pointer leaves the skill that it used, whose explanation would cover the names.
            await player.Hover(The<FightNameTag>());
            // Add returns false for a hero already seen, so a second turn of the same hero skips
            // the long tour of languages and sizes and only uses a skill.
            if (seen.Add(hero))
                foreach (var language in (string[])["hu", "es"])
                {
                    LocaProvider.RequestLanguageAction!(language);
                    await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
                    foreach (var (width, height) in Touring.Sizes)
                    {
                        await player.Resizes(width, height);
                        await player.Waits(0.2f);
                        await player.Picture($"{hero}-{language}-{width}x{height}".ToLowerInvariant());
                        SkillNamesKeepToTheirColumns();
                    }
                    // The tour ends on its last size, so the usual narrow window is restored
                    // before the next language or the use of a skill.
                    await player.Resizes(540, 960);
                }
            // Using a skill ends this turn and lets the fight move on to the other hero.
            await player.UsesSkill(0);
            await player.ListensUntil(() =>
            {
                SkillNamesKeepToTheirColumns();
                return Fight.State != FightState.PlayerTurn || Fights.IsDecided;
            });
        }
    }

    /// <summary>The names under the acting hero's skill buttons, as the player sees them at this frame.</summary>
    static void SkillNamesKeepToTheirColumns()
    {
        var bar = FightSceneUI.BottomPanel.HeroesSkillBar;
        var buttons = Enumerable.Range(0, SkillButton.Slots).Select(slot => bar.GetSkillButton(slot).Object).ToList();
        // The columns stand where the buttons rest, whichever of them is popping.
        var middles = buttons.ConvertAll(button => bar.Object.TransformPoint(button.LocalPosition.XY()).X);
        // The distance between the first two columns stands for all of them, so the buttons must
        // be evenly spaced. With middles at 100 and 200 the pitch is 100, and the first name may
        // reach from 50 to 150, give or take the tolerance.
        var pitch = middles[1] - middles[0];
        var window = Scene.Current.Root.Rect;
        foreach (var (button, middle) in buttons.Zip(middles))
        {
            // The wrapping text of a button is its name, and two of them would throw. Slots with
            // no name, or with one not visible at this frame, are passed over, as happens when a
            // hero has fewer skills or the names are yet to appear.
            var name = button.GetComponentsInChildren<TamselText>().SingleOrDefault(text => text.Wraps);
            if (name is null || !Sight.IsVisible(name.Object) || name.TextBounds is not { } bounds)
                continue;
            // The bounds are given in the label's own space. Its matrix carries them into the
            // window's, including any scale from the popping button, so they can be compared with
            // the columns.
            var text = bounds.Transformed(name.Object.WorldMatrix);
            var said = $"\"{Sight.TextOf(name)}\" at {text}";
            Assert.True(
                text.Left >= middle - pitch / 2 - Tolerance && text.Right <= middle + pitch / 2 + Tolerance,
                $"{said} leaves its column of {pitch:F0} about {middle:F0}"
            );
            Assert.True(
                text.Left >= window.Left - Tolerance && text.Right <= window.Right + Tolerance,
                $"{said} leaves the window"
            );
            Assert.True(name.ShownFontSize >= TextSize.Least - Tolerance, $"{said} is set at {name.ShownFontSize:F1}");
        }
    }

    /// <summary>
    /// Returns once the first hero's turn has come, so a caller can use skills straight away. The
    /// parameters are passed on to the launch and may be left out; one journey uses them to choose
    /// the phone profile.
    /// </summary>
    static async Task Enters(Player player, params string[] parameters)
    {
        await player.LaunchesAs(
            prepare: visit =>
            {
                visit.GrantHeroes(level: 3, Fights.FullTeam);
                visit.OpenStages(BanditCaptain);
                visit.OpenFullTeam();
            },
            parameters: parameters
        );
        await player.StartsStage(BanditCaptain, Fights.FullTeam);
        await player.GetsTurn();
    }
}
