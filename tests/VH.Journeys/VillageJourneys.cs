/*
 * Plays through the village as a player would and checks its geometry, its page turns, its locks
 * and what it remembers over a restart. The journeys are independent: each prepares its own visit,
 * by a grant of experience, cleared stages or the shared setup that opens everything. The layout
 * journeys compare rectangles in world space, so objects under different parents can be measured
 * against one another, and Reach computes such a rectangle for smoke. The others tap and read
 * texts, and two of them restart the game to see what was kept.
 */
namespace VH.Journeys;

public class VillageJourneys
{
    const int PlentyOfExperience = 100_000;

    [Journey]
    public async Task The_trader_stands_clear_of_the_timed_shortcuts_down_the_left_edge(Player player)
    {
        await player.ArrivesInVillage(RandomPlayJourneys.OpensEverything);
        await player.Waits(1);
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            // Without a visible shortcut the column could be empty and clear of the trader for no
            // good reason.
            Assert.NotEmpty(The<EventButton>().Visible);
            var column = Named(nameof(EventMenu)).Visible.Single().WorldRect;
            // Single throws unless exactly one trader is visible, and the button's rectangle is
            // measured, not the whole building's.
            var trader = The<HubBuilding>(building => building.Feature == FeatureUnlock.DAILYSHOP)
                .Visible.Single()
                .GetComponent<HubBuilding>()!
                .Button.Object.WorldRect;
            Assert.False(column.Overlaps(trader), $"{column} crowds the trader at {trader}");
        }
        await player.Picture("trader-clear");
    }

    /// <summary>Names are as wide as their language makes them, so the village is looked at in each.</summary>
    [JourneyInEveryLanguage]
    public async Task No_chimney_s_smoke_reaches_the_name_of_a_building(Player player)
    {
        await player.ArrivesInVillage(RandomPlayJourneys.OpensEverything);
        await player.Waits(1);
        // Smoke is known by its sprite, so other particle effects stay out of the check.
        var smokes = The<ParticleSystem>(system => system.Style.Sprite == Theme.SpriteOf(Art.Village.Smoke))
            .Matches.Where(smoke => smoke.ActiveInHierarchy)
            .Select(smoke => smoke.GetComponent<ParticleSystem>()!)
            .ToList();
        Assert.NotEmpty(smokes);
        Sprite[] plates = [Theme.SpriteOf(Art.Ui.Plaque), Theme.SpriteOf(Art.Ui.PlaqueLocked)];
        // Matches, unlike Visible, is not narrowed to what is in view; open and locked plates both
        // count as names.
        var names = The<Image>(image => plates.Contains(image.Sprite)).In(The<HubSceneUI>()).Matches.ToList();
        Assert.NotEmpty(names);
        foreach (var smoke in smokes)
        foreach (var name in names)
            Assert.False(Reach(smoke).Overlaps(name.WorldRect), $"smoke reaches the name at {name.Path}");
        await player.Tap(Named("Next"));
        await player.Waits(1);
        await player.Picture("east");
    }

    /// <summary>
    /// Where a chimney's puffs may be seen: as far as they fly and grow until they are no more than a quarter opaque.
    /// </summary>
    static Rect Reach(ParticleSystem smoke)
    {
        const float Faint = 0.25f;
        var style = smoke.Style;
        // The fade is taken as linear over the last FadeOut share of life: with a FadeOut of 0.4,
        // life is 0.9, where 0.1 of 0.4 is left, a quarter.
        var life = 1 - Faint * style.FadeOut;
        var flown = style.Speed.Max * style.Lifetime.Max * life;
        // The wider of the two end angles sets the sideways drift: from 80 to 110 degrees the
        // cosines are about 0.17 and 0.34, so 0.34 counts. This holds while the range does not
        // cross the horizontal.
        var aside = MathF.Max(
            MathF.Abs(MathF.Cos(float.DegreesToRadians(style.Direction.Min))),
            MathF.Abs(MathF.Cos(float.DegreesToRadians(style.Direction.Max)))
        );
        // Growth is a factor reached at the end of life: with a Growth of 3 and a life of 0.9, the
        // puff is 2.8 times its first size.
        var width = style.Size.Max * float.Lerp(1, style.Growth, life);
        var height = width * style.Sprite.Size.Y / style.Sprite.Size.X;
        // The box spans the drift to both sides and the full flight upwards, widened by half a
        // puff at each edge. It overstates a slanted flight and covers only smoke that rises.
        var local = new Rect(-flown * aside - width / 2, -height / 2, 2 * flown * aside + width, flown + height);
        return local.Transformed(smoke.Object.WorldMatrix);
    }

    [Journey]
    public async Task A_wide_window_shows_the_land_beside_a_page_and_no_piece_of_the_other(Player player)
    {
        await player.ArrivesInVillage(RandomPlayJourneys.OpensEverything);
        await player.Resizes(1080, 608);
        // Each entry names a building on the page in view, whose parent is that page, and the
        // button that turns to the other; the second turn leads back to the first page.
        foreach (
            var (home, turn, picture) in new[] { ("tavern", "Next", "old-town"), ("guild", "Previous", "new-town") }
        )
        {
            await player.Waits(1);
            await player.Picture($"{picture}-wide");
            var (page, view) = (Named(home).Visible.Single().Parent, Named("Viewport").In(The<HubSceneUI>()));
            var window = view.Visible.Single().WorldRect;
            // A building of the other page counts as peeking only if its button overlaps the
            // viewport and it is not fully transparent.
            var peeking = The<HubBuilding>()
                .Matches.Where(building => building.ActiveInHierarchy && building.Parent != page)
                .Where(building => building.GetComponent<HubBuilding>()!.Button.Object.WorldRect.Overlaps(window))
                .Where(building => Sight.Opacity(building) > 0);
            Assert.Empty(peeking.Select(building => building.Name));
            await player.Tap(Named(turn));
        }
    }

    [Journey]
    public async Task A_locked_building_names_its_rank_and_a_closed_one_is_announced(Player player)
    {
        await player.ArrivesInVillage();
        await player.Sees("Summoning", picture: "old-town");
        await player.Tap("Rank 6");
        await player.Sees("Opens at Adventure Rank 6.", picture: "locked");
        // The open dialog must keep taps from the bar behind it; the wait below then allows for
        // the time it takes to close.
        Assert.False(player.CanTap(The<TopBarResourceField>()));
        await player.Tap("OK");
        await player.WaitsUntil(() => player.CanTap(The<TopBarResourceField>()));

        // The page is turned by a drag here and turned back by the button, so both ways are tried.
        await player.Drag("Tavern", -300, 0);
        await player.Sees("Hall of Fame", picture: "new-town");
        await player.Tap("Soon");
        await player.Sees("Coming soon");
        await player.Tap("OK");
        await player.Tap(Named("Previous"));
        await player.WaitsUntil(() => player.CanTap("Tavern"));
    }

    [Journey]
    public async Task A_new_building_glows_until_it_is_entered_also_after_a_restart(Player player)
    {
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.AXP, PlentyOfExperience));
        await player.Sees(Reading("New").In(Named("chapel")), picture: "all-open");
        await player.Tap("Chapel");
        await player.SeesNo(Reading("New").In(Named("chapel")));
        await player.Waits(1);

        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            await player.Sees(Reading("New").In(Named("smith")));
            // CanSee answers at once, so this is meaningful only after the wait for the smith's
            // mark has shown that the village is up.
            Assert.False(player.CanSee(Reading("New").In(Named("chapel"))));
            await player.Tap(Named("Next"));
            await player.Sees("Guild", picture: "new-town");
            await player.Resizes(1920, 1080);
            await player.Sees("Guild", picture: "wide");
            await player.Resizes(400, 930);
            await player.Sees("Guild", picture: "tall");
        });
    }

    [Journey]
    public async Task The_dialogues_of_cleared_stages_play_in_turn_and_only_once(Player player)
    {
        // Filled by the prepare callback during the launch, so it is empty until then.
        int[] stages = [];
        await player.LaunchesAs(prepare: visit =>
        {
            stages = [.. visit.GetAllVillageDialogues().Keys];
            foreach (var stage in stages)
                visit.Character.Stages[stage] = new(Stars: 1, Proficiency: 0);
        });
        await player.Sees<SpeechBubble>(picture: "dialogue");
        await player.ListensUntil(() => !TalkManager.IsActive);
        // With a single dialogue, the comparison of order below would prove nothing.
        Assert.True(stages.Length > 1);
        Assert.Equal(stages, GameModel.Instance.Settings.GetServerSettingList(ServerSetting.SeenVillageDialogues));

        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            // Gives a repeated dialogue time to start before its absence is asserted.
            await player.Waits(1);
            Assert.False(TalkManager.IsActive);
        });
    }
}
