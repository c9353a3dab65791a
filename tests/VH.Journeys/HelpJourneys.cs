/*
 * Plays the help layers as a player meets them: their pages and demonstrations, the rules for
 * closing them, and the guide that lists those already read. The journeys start in the village and
 * open a layer either through HelpLayerUtility, which can refuse one that was seen, or directly as
 * a screen with chosen props. Those that watch a demonstration compare what is on the screen over
 * time, with HandsIn, TextUnder and Seen working out what a pointing hand hides. The seen layers
 * are a bit mask in the server settings, and two journeys reset or set it before they look at the
 * guide.
 */
using System.Globalization;

namespace VH.Journeys;

public class HelpJourneys
{
    static Target Next => Named("Next").In(The<HelpScreen>());

    [Journey]
    public async Task Every_page_of_every_layer_plays(Player player)
    {
        await player.ArrivesInVillage();
        foreach (var type in Enum.GetValues<HelpLayerType>().Except([HelpLayerType.None]))
        {
            // Forced, so that the layer opens whether or not it was seen before. None is left out
            // above because it is refused even when forced.
            Assert.True(HelpLayerUtility.TryShowHelpLayer(type, force: true));
            var help = await player.Sees<HelpScreen>();
            await player.Sees(type.Localize());
            for (var page = 0; page < ReferenceProvider.Help.GetPageReferences(type)!.Count; page++)
            {
                if (page > 0)
                    await player.Tap(Next);
                await player.WaitsUntil(() => help.CurrentPage == page);
                // The picture is taken a little after the page has come up, and the page then
                // stays open for 30 more, so that its demonstration plays on before the next tap.
                await player.Waits(2.1f);
                await player.Picture($"{type}-{page}");
                await player.Waits(30);
            }
            await player.Tap("Got it");
            await player.SeesNo<HelpScreen>();
        }
    }

    /// <summary>
    /// Texts are awaited one after another, so their order matters, while others may appear in
    /// between. Where a list ends with its first text, as 10, 20, 60, 10 does, the demonstration
    /// has to come round to its start again.
    /// </summary>
    [Journey]
    public async Task Demonstrations_act_out_their_numbers_and_start_over(Player player)
    {
        (HelpLayerType Layer, int Page, string[] Texts)[] demonstrations =
        [
            (HelpLayerType.Tavern, 0, ["Lvl. 8/10", "480/350", "Lvl. 10/10", "2/5", "Lvl. 10/20", "780/300"]),
            (HelpLayerType.Skills, 2, ["3", "2", "1"]),
            (HelpLayerType.ElementsAndTargets, 2, ["1x", "2x", "3x", "1x"]),
            (HelpLayerType.DailyShop, 0, ["03:25:45", "1/2", "03:25:42", "04", "00", "03:25:45", "2/2"]),
            (HelpLayerType.DailyShop, 1, ["03:25:45", "01:46:38", "03:25:45"]),
            (HelpLayerType.ChapelAscension, 0, ["10", "20", "60", "10"]),
            (HelpLayerType.GuildQuest, 0, ["563", "613/800", "800/800", "750", "563"]),
        ];
        await player.ArrivesInVillage();
        foreach (var (layer, page, texts) in demonstrations)
        {
            // Opens right at the page in question. As the pages need not all be viewed, "Got it"
            // can be tapped there without leafing on to the last.
            ScreenType.Help.Open(new HelpScreenProps(layer, null, MustViewAllPages: false, page, StripPages: null));
            var help = await player.Sees<HelpScreen>();
            foreach (var text in texts)
                await player.WaitsUntil(() => player.Reads(help).Contains(text));
            await player.Tap("Got it");
            await player.SeesNo<HelpScreen>();
        }
    }

    /// <summary>
    /// Wherever a demonstration's hand comes to rest, it leaves every text readable: a finger over the caption of the
    /// button that it presses, or over the name of the banner that it swipes, hides what the page explains. A caption
    /// is as long as its language makes it.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task Every_demonstrations_hand_rests_clear_of_every_text(Player player)
    {
        const float Watched = 30;
        await player.ArrivesInVillage();
        // Flaws are gathered over all layers and pages and asserted at the end, so one run names
        // them all instead of stopping at the first.
        List<string> covered = [];
        foreach (var entry in ReferenceProvider.Help.HelpLayers)
        {
            for (var page = 0; page < entry.Pages.Count; page++)
            {
                ScreenType.Help.Open(new HelpScreenProps(entry.Type, null, MustViewAllPages: false, page, null));
                var help = await player.Sees<HelpScreen>();
                await player.WaitsUntil(() => help.CurrentPage == page && !ScreenManager.Instance.IsLoading);
                // Where each hand was at the previous look. It starts empty for each page, so a
                // hand seen for the first time never counts as resting.
                Dictionary<Image, Vector2> resting = [];
                var until = Time.Unscaled + Watched;
                // The condition does the watching as a side effect: it runs at each look and turns
                // true only when the time is up. The wait's own limit must therefore lie beyond
                // Watched, or it would give up first.
                await player.WaitsUntil(
                    () =>
                    {
                        foreach (var hand in HandsIn(help.Object))
                        {
                            var tip = hand.Object.Position.XY();
                            // Resting means exactly the same position at two looks in a row; a
                            // hand that merely passes over a text is not held against the page.
                            var isStill = resting.TryGetValue(hand, out var before) && before == tip;
                            resting[hand] = tip;
                            if (isStill && TextUnder(hand, help.Object) is { } text)
                            {
                                var flaw = $"{entry.Type} page {page}: the hand covers {text}";
                                // A resting hand is met again at look after look, so the same flaw
                                // is noted and pictured only once.
                                if (!covered.Contains(flaw))
                                {
                                    covered.Add(flaw);
                                    // The condition is synchronous and cannot await, so the
                                    // picture is started and left to itself.
                                    _ = player.Picture($"{entry.Type}-{page}-covered-{covered.Count}");
                                }
                            }
                        }
                        return Time.Unscaled >= until;
                    },
                    Watched + 1
                );
                help.Close();
                await player.SeesNo<HelpScreen>();
            }
        }
        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    /// <summary>
    /// Searched anew at each look, because a hand may appear or vanish while the demonstration
    /// plays.
    /// </summary>
    static IEnumerable<Image> HandsIn(SceneObject screen) =>
        screen
            .GetComponentsInChildren<Image>()
            .Where(image =>
                image.IsActiveAndEnabled && Theme.IsPointingHand(image.Sprite) && Sight.IsVisible(image.Object)
            );

    /// <summary>The first text that the hand, as far as its stage lets it be seen, lies over; null for none.</summary>
    static string? TextUnder(Image hand, SceneObject screen)
    {
        // A hand that is clipped away entirely covers nothing.
        if (Seen(hand.Object, hand.Object.WorldRect) is not { } drawn)
            return null;
        // Hand and letters are compared as rectangles in world space, each first cut down to what
        // its own masks show. Empty labels and text scrolled out of its mask are thus passed over,
        // while a hand's transparent corners count as part of it.
        var covered = screen
            .GetComponentsInChildren<Label>()
            .FirstOrDefault(label =>
                label.IsActiveAndEnabled
                && Sight.IsVisible(label.Object)
                && Sight.TextOf(label) != ""
                && label.TextBounds is { } text
                && Seen(label.Object, text.Transformed(label.Object.WorldMatrix)) is { } letters
                && letters.Overlaps(drawn)
            );
        return covered is null ? null : $"\"{Sight.TextOf(covered)}\" at {covered.Object.Path}";
    }

    /// <summary>What the clips above a thing leave of it to be seen; null for nothing.</summary>
    static Rect? Seen(SceneObject target, Rect drawn)
    {
        // Begins at the parent, since a mask on the thing itself is not among the clips above it.
        // Each enabled mask narrows what the ones before it left.
        foreach (var above in Sight.Ancestry(target.Parent))
        {
            if (above.GetComponent<RectMask>() is not { Enabled: true } mask)
                continue;
            var clip = above.Rect.Inset(mask.Padding).Transformed(above.WorldMatrix);
            // The overlap runs from the larger minimum to the smaller maximum: 0 to 100 under a
            // clip of 40 to 160 leaves 40 to 100. Under a clip of 100 to 160 both ends are 100,
            // and merely touching counts as nothing.
            var (min, max) = (Vector2.Max(drawn.Min, clip.Min), Vector2.Min(drawn.Max, clip.Max));
            if (min.X >= max.X || min.Y >= max.Y)
                return null;
            drawn = Rect.Between(min, max);
        }
        return drawn;
    }

    /// <summary>Throughout the tavern's demonstration, the hero's bar is filled as far as its text says.</summary>
    [Journey]
    public async Task The_tavern_demonstration_fills_the_experience_bar_as_far_as_its_text_says(Player player)
    {
        const float Glance = 0.1f;
        await player.ArrivesInVillage();
        ScreenType.Help.Open(
            new HelpScreenProps(HelpLayerType.Tavern, null, MustViewAllPages: false, 0, StripPages: null)
        );
        var help = await player.Sees<HelpScreen>(picture: "tavern");
        var text = Sight.Labels.First(label => label.Object.IsWithin(help.Object) && label.PlainText.StartsWith("XP "));
        var fills = text.Object.Parent!.GetComponentsInChildren<Image>();
        // Relies on the order of the images beside the text: the first is the bar that must never
        // be shorter, the second the hero's own. Putting another image before them would make the
        // checks read the wrong ones.
        var (scrolls, own) = (fills[0], fills[1]);
        // Counts the waits rather than a clock, which makes about a hundred looks.
        for (var looked = 0f; looked < 10; looked += Glance)
        {
            // "XP 120/300" would give 120 and 300, so a fill of 0.4, within a hundredth. The
            // invariant culture keeps the computer's language from changing how the numbers are
            // read.
            var parts = text.PlainText["XP ".Length..].Split('/');
            var (gained, span) = (
                float.Parse(parts[0], CultureInfo.InvariantCulture),
                float.Parse(parts[1], CultureInfo.InvariantCulture)
            );
            Assert.True(
                Math.Abs(own.FillAmount - gained / span) < 0.01f,
                $"{text.PlainText} over a bar filled to {own.FillAmount}"
            );
            Assert.True(scrolls.FillAmount >= own.FillAmount);
            await player.Waits(Glance);
        }
        await player.Tap("Got it");
    }

    [Journey]
    public async Task A_layer_closes_only_after_its_last_page_and_keeps_its_texts_when_stripped(Player player)
    {
        await player.ArrivesInVillage();
        var closings = 0;
        // Page -3 lies before the first page, yet the layer must open on "Using a skill". The
        // callback counts how often the layer reports its closing.
        ScreenType.Help.Open(
            new HelpScreenProps(HelpLayerType.Skills, () => closings++, true, Page: -3, StripPages: [1, 5])
        );
        await player.Sees("Using a skill");
        // All pages must be viewed here, so the button is still missing at the start.
        Assert.False(player.CanSee("Got it"));

        await player.Drag(The<SwipeDetector>().In(The<HelpScreen>()), -400, 0);
        await player.Sees("Cooldowns");
        // Going back shows that having reached the last page is enough: "Got it" stays available
        // on the earlier one.
        await player.Tap(Named("Previous").In(The<HelpScreen>()));
        await player.Sees("Using a skill");
        await player.Tap("Got it");
        Assert.Equal(1, closings);
    }

    [Journey]
    public async Task A_layer_that_was_read_stays_read_and_joins_the_guide(Player player)
    {
        await player.ArrivesInVillage();
        HelpLayerUtility.ResetAllHelpLayers();
        // The reset clears what was seen, so GuildQuest then opens without force, while None is
        // refused even with it.
        Assert.False(HelpLayerUtility.TryShowHelpLayer(HelpLayerType.None, force: true));
        Assert.True(HelpLayerUtility.TryShowHelpLayer(HelpLayerType.GuildQuest));
        await player.Tap("Got it");
        await player.Waits(1);

        // Only what outlives a restart can make the unforced call return false here, so this tests
        // that the layer was stored as read, not just remembered by the running client.
        await player.Restarts(async player =>
        {
            await player.WaitsUntil(() => player.CanTap("Adventure"));
            Assert.False(HelpLayerUtility.TryShowHelpLayer(HelpLayerType.GuildQuest));
            ScreenType.HelpCollection.Open(new HelpCollectionScreenProps());
            await player.Sees("0/10", picture: "guide");
            await player.Sees("5/5");
            await player.Tap(Reading("Read").Beside("Guild Quests"));
            await player.Sees<HelpScreen>();
        });
    }

    [Journey]
    public async Task The_guide_in_the_settings_lists_exactly_the_layers_whose_seen_bits_are_set(Player player)
    {
        await player.ArrivesInVillage();
        HelpLayerType[] seen = [HelpLayerType.Tavern, HelpLayerType.GuildQuest, HelpLayerType.DailyShop];
        // A layer's bit is its enum value less one: a value of 3 sets bit 2, which adds 4. The
        // expectation below tests the same bits, so both must shift alike.
        var mask = seen.Aggregate(0, (bits, type) => bits | 1 << ((int)type - 1));
        GameModel.Instance.Settings.SetServerSetting(ServerSetting.SeenHelpLayers, mask);

        await player.Tap(Named("Avatar"));
        await player.ScrollTo(Reading("Traveller's guide"));
        await player.Tap("Traveller's guide");
        var guide = await player.Sees<HelpCollectionScreen>(picture: "guide-from-settings");

        var layers = ReferenceProvider.Help.HelpLayers;
        // Fight layers are listed whether their bit is set or not; the others need theirs.
        var expected = layers
            .Where(entry => entry.Category == HelpLayerCategory.Fight || (mask & 1 << ((int)entry.Type - 1)) != 0)
            .Select(entry => entry.Type.Localize());
        var listed = guide
            .Object.GetComponentsInChildren<HelpListEntry>(includeInactive: false)
            .Select(entry => entry.HelpLayerName.Text);
        // Both sides are sorted, so the order in the guide is not tested, but a missing, extra or
        // doubled entry fails.
        Assert.Equal(expected.Order(), listed.Order());
        foreach (var category in layers.Select(entry => entry.Category).Distinct())
        {
            var inGroup = layers.Where(entry => entry.Category == category).ToList();
            // The counter reads found over total: two seen layers in a group of ten give "2/10". A
            // group with none seen must still show its heading, with 0, and the Fight group is
            // always full.
            var found = inGroup.Count(entry => category == HelpLayerCategory.Fight || seen.Contains(entry.Type));
            await player.ScrollTo(Reading(category.Localize()));
            await player.Sees(Reading($"{found}/{inGroup.Count}").Beside(Reading(category.Localize())));
        }
    }
}
