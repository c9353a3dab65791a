/*
 * Checks the shared widgets of the view: stats, item cells, hero cards and stages, stars,
 * experience cards, equipment details, profile bubbles and reward boosts. Show puts a widget on a
 * canvas, the test sets it up from the model, and HeadlessHost moves time on until texts, pictures
 * and motions can be read. Model data has to be set before the widget reads it. One test captures
 * frames and compares pixels, because the colours it checks exist only once painted.
 */
using SkiaSharp;
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

public class WidgetTests : AProvidedTest
{
    /// <summary>
    /// A next value of 0 means that there is none. 2,500,001 differs from the value but reads 25 as
    /// well, so no arrow appears: the texts decide, not the numbers.
    /// </summary>
    [Theory]
    [InlineData(StatFormat.PlainFactor, 2_500_000, 0, "25")]
    [InlineData(StatFormat.PlainFactor, 2_500_000, 2_500_001, "25")]
    [InlineData(StatFormat.Plain, 15_000, 0, "15.00K")]
    [InlineData(StatFormat.Percent, 10, 5, "10% > -5%")]
    [InlineData(StatFormat.PercentFactor, 12_500, 15_000, "12.5% > +15.0%")]
    public void A_stat_shows_its_change_only_when_there_is_one(
        StatFormat format,
        ulong value,
        ulong next,
        string expected
    )
    {
        // Markup is turned into signs to keep the expected texts short: the arrow becomes >, a
        // rise in colour + and a fall -. So "-5%" is a 5 in the negative colour, not a negative
        // number.
        var text = format
            .Describe(value, next)
            .Replace("<sprite name=\"font_arrow_head_right\" tint=1>", ">")
            .Replace($"<color=#{ColorProvider.FontColorPositive.ToHexWithAlpha()}>", "+")
            .Replace($"<color=#{ColorProvider.FontColorNegative.ToHexWithAlpha()}>", "-")
            .Replace("</color>", "");
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// Having exactly the cost is enough. One unit short, both numbers are written in full, as
    /// 12.00K/12.00K would hide the difference. An amount that is no cost shows without the purse,
    /// and SetResource returns false for it.
    /// </summary>
    [Theory]
    [InlineData(12_000, true, true, "12.00K/12.00K")]
    [InlineData(12_001, true, false, "12,000/12,001")]
    [InlineData(-5, false, false, "-5")]
    public void A_cell_compares_a_cost_with_the_purse(long amount, bool isCost, bool isPayable, string label)
    {
        Model.Inventory.SetResource(ResType.VC, 12_000);
        var cell = Show(ItemCell());
        Assert.Equal(isPayable, cell.SetResource(ResType.VC, amount, isCost));
        // A Label strips the markup from the text, so the comparison is about the characters that
        // can be read.
        Assert.Equal(label, new Label { Text = cell.AmountText }.PlainText.Replace("\n", ""));
    }

    /// <summary>
    /// Both sizes are tried with a long text, the numbers in full because the purse is one short,
    /// and with a shortened one.
    /// </summary>
    [Theory]
    [InlineData(120, 50_000, 200)]
    [InlineData(120, 49_999, 50_000)]
    [InlineData(CardWidth, 1_002_000, 5_000)]
    [InlineData(CardWidth, 999_999, 1_000_000)]
    public void A_price_stays_inside_its_cell_however_narrow(float size, long have, long price)
    {
        Model.Inventory.SetResource(ResType.VC, have);
        var cell = Show(ItemCell(size));
        cell.SetResource(ResType.VC, price, isCost: true);
        // One frame lays the text out; TextBounds has no use before that.
        HeadlessHost.Step();

        // The text's bounds are local to its label. They are moved into world units by its matrix,
        // so that they can be compared with the cell's WorldRect.
        var amount = cell.GetComponentsInChildren<Label>().Single(label => label.Text == cell.AmountText);
        // A small cell sets its price larger on its face to read at the least size of text, and lends it the rim.
        var (inner, outer, rim) = (
            amount.TextBounds!.Value.Transformed(amount.Object.WorldMatrix),
            cell.Object.WorldRect,
            size < CardWidth ? 0 : RarityArt.RimWidth * size / CardWidth
        );
        Assert.False(amount.Overflows);
        Assert.True(
            inner.Left >= outer.Left + rim && inner.Right <= outer.Right - rim,
            $"{inner} is on the rim of {outer}"
        );
    }

    [Fact]
    public void The_reward_of_an_unknown_hero_is_logged_and_not_shown()
    {
        // A known hero goes first, to show that the null below comes from the id and not from the
        // way the reward is built.
        Assert.Equal(UnitType.Robyn, Assert.IsType<UnitItem>(Preview((int)UnitType.Robyn)).Unit.Type);
        Assert.Null(Preview(99_999));
        Assert.Single(Logged, entry => entry.Message.Contains("99999"));

        static IItem? Preview(int engineId) =>
            RootTable
                .Of(new StaticRewardT { Type = StaticRewardType.UNIT, Itemid = engineId }, StaticReward.Pack)
                .ToItem();
    }

    [Fact]
    public void The_design_test_rounds_the_steps_of_regeneration_up_and_swings_its_line()
    {
        StaticResourceT energy = new()
        {
            Internalid = (int)ResType.Energy,
            RegenerationAmount = 4,
            RegenerationInterval = 330,
            RegenerationLimit = 30,
        };
        // The regeneration data must be in place before ShowResource reads it.
        Model.StaticData.SetLoadedData(StaticDataIndex.Of(new() { Resources = [energy] }).Data, "energy");
        Model.Inventory.SetResource(ResType.Energy, 21);
        var piece = Show(new DesTest());

        piece.ShowResource(ResType.Energy);
        for (var frame = 0; frame < 40; frame++)
            HeadlessHost.Step(0.1f);

        // From 21 to 30 are 9 units at 4 a step, which is 2.25 steps and rounds up to 3. The
        // interval of 330 s reads as 5 Min.
        Assert.Contains(piece.GetComponentsInChildren<Label>(), label =>
            label.Text == "21/30 + 4\n(Steps: 3)\nEvery: 5 Min"
        );
        Assert.Equal(100, piece.GetComponentsInChildren<Line>().Single().Points[3].Y, tolerance: 2f);
    }

    [Fact]
    public void A_picture_that_arrives_late_does_not_replace_the_current_one()
    {
        var (cell, card) = (Show(ItemCell()), Show(HeroCard()));
        // Each widget is set twice with no frame between, so the first picture can arrive only
        // after the second is wanted. The run of 0.2 s gives it the time, and it must be dropped.
        cell.SetItem(new AvatarItem(4));
        cell.SetItem(new ResourceItem(ResType.VC, 1));
        card.Setup(null, Heroes()[1]);
        card.SetupRandom(Rarity.RARITY_RARE, 0);
        HeadlessHost.Run(0.2f);

        Assert.Same(SpriteProvider.GetResourceIcon(ResType.VC), cell.ItemSprite);
        Assert.Contains(card.GetComponentsInChildren<Image>(), image => image.Sprite == SpriteProvider.PortraitRandom);
    }

    [Fact]
    public void The_pool_lends_a_camera_to_one_image_at_a_time()
    {
        var (left, right) = (Show(HeroStage(600)), Show(HeroStage(600)));
        var first = UnitRenderCamPool.GetRendererCam(left);
        // A camera that shows a unit for the left image is in use, so the right image must be
        // given another.
        first.ShowUnit(UnitType.Duzuver, 1, 1);
        HeadlessHost.Run(0.2f);
        Assert.NotSame(first, UnitRenderCamPool.GetRendererCam(right));

        // Hide gives the camera back: the image lets go of it, its unit is gone, and the pool
        // lends the same camera again instead of making a new one.
        first.Hide();
        Assert.Null(left.Camera);
        Assert.Same(first, UnitRenderCamPool.GetRendererCam(left));
        Assert.Null(first.UnitInstance);
    }

    [Fact]
    public void A_second_tier_of_stars_is_painted_over_the_first()
    {
        var bar = Show(Stars());
        bar.SetUnitStars(new() { Upgrade = 8, Ascension = 6 });
        var colors = bar.GetComponentsInChildren<Image>().Select(star => star.Color);
        var (first, second) = (ColorProvider.GetStarColorForUnit(0, 6), ColorProvider.GetStarColorForUnit(6, 6));
        // Eight stars on a bar of six fill it once and start over, so 8 - 6 = 2 stars take the
        // colour of the second tier and the other four keep that of the first.
        Assert.Equal([second, second, first, first, first, first], colors);
    }

    [Fact]
    public void A_star_that_could_be_earned_pulses_without_ever_looking_earned()
    {
        // One full swing of a wave that advances 5 radians a second, about 1.26 s. Sampling all of
        // it is sure to meet the moment when the open star looks most like an earned one.
        const float Period = 2 * MathF.PI / 5;
        // The least distance allowed, as a sum over the red, green and blue channels, which can
        // reach 3 · 255 = 765.
        const int LeastDifference = 60;
        var bar = Show(Stars(size: 112));
        bar.SetUnitStars(new() { Upgrade = 1, Ascension = 3 }, showBlinkingStars: true);
        HeadlessHost.Step();
        // Taken after the first frame, when the layout has given the stars their places.
        var (earned, unearned) = (CentreOf(0), CentreOf(1));

        var closest = int.MaxValue;
        for (var time = 0f; time < Period; time += HeadlessHost.FrameSeconds)
        {
            HeadlessHost.Step();
            using var picture = HeadlessHost.Capture();
            // The pixmap looks into the memory of the picture. Using declarations dispose in
            // reverse order, so the view goes before the picture it reads.
            using var pixels = picture.PeekPixels();
            closest = Math.Min(closest, Difference(MiddleOf(pixels, earned), MiddleOf(pixels, unearned)));
        }
        Assert.True(closest >= LeastDifference, $"At the pulse's height the open star differs by only {closest}");

        Vector2 CentreOf(int star) => bar.GetComponentsInChildren<Image>()[star].Object.WorldRect.Center;

        // Turns a place on the canvas into a pixel of the captured frame and cuts the fraction
        // off.
        static SKColor MiddleOf(SKPixmap pixels, Vector2 star)
        {
            var point = Display.ToPixels(star);
            return pixels.GetPixelColor((int)point.X, (int)point.Y);
        }

        static int Difference(SKColor one, SKColor other) =>
            Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);
    }

    [Fact]
    public void The_alignment_list_starts_with_an_entry_that_chooses_no_hero()
    {
        Model.Players.Own.Units.AddRange(Heroes());
        // Null until the action runs, which tells "no choice was made" from the choice of no hero.
        int? chosen = null;
        var selector = Show(HeroList());
        selector.ShowHeroAction = id => chosen = id;
        selector.SetupListForLevelAlignment(Rarity.RARITY_RARE, []);
        HeadlessHost.Run(0.1f);

        // All heroes are in the model, and still the first entry of the list must be the one that
        // stands for none.
        Click(selector.GetFirstUnitFromList()!.Object.WorldRect.Center);
        Assert.Equal(HeroSelector.NoHero, chosen);
    }

    [Fact]
    public void A_hero_page_composed_of_the_widgets_fits_its_texts_and_counts_up_a_level()
    {
        var heroes = Heroes();
        Model.Players.Own.Units.AddRange(heroes);
        var hero = heroes[0];
        // The hero already owns the experience of the fight: 10 points into level 7. Taking back
        // the gain of 20 puts the start of the animation in level 6, and so the card shows 6
        // before it runs.
        hero.XP = Model.StaticData.GetLevelStartXP(hero.Level) + 10;
        var (header, stars, stage, gain, price, selector) = (
            HeroHeader(),
            Stars(),
            HeroStage(640),
            HeroXpCard(),
            PriceButton(Tone.Go, "ok"),
            HeroList(true)
        );
        var page = Show(
            Page(
                Art.Backdrops.Tavern,
                Column(gap: Space.S, header, stars, Row(gain, stage), price, Box(selector).Size(1000, 640))
            )
        );

        header.SetHeader(hero);
        stars.SetUnitStars(hero, ascendable: true, showBlinkingStars: true);
        UnitRenderCamPool.GetRendererCam(stage).ShowUnit(hero, 1.2f);
        price.SetCost(ResType.VC, 3200);
        selector.SetupList();
        selector.SelectId(heroes[3].ID);
        gain.ShowXPGain(hero, 20, delay: 0, duration: 1, null, isPaid: true);
        Assert.Equal("6", gain.Portrait.LevelText.Text);
        // Jumps to the end of the animation, after which the level text must name the old level
        // first and the new one last.
        gain.SkipSequence();
        HeadlessHost.Run(1);
        SavePicture("hero-widgets");

        Assert.Matches("^6.*7$", gain.Portrait.LevelText.PlainText);
        Assert.DoesNotContain(page.GetComponentsInChildren<Label>(), label => label.Overflows);
    }

    [Fact]
    public void A_level_with_nothing_left_to_earn_shows_a_full_bar()
    {
        var hero = Heroes()[0];
        // The largest possible experience gives the highest level there is. The bar has no next
        // level to measure against and must be full, not empty or divided by zero.
        hero.Level = Model.StaticData.GetLevelFromXp(int.MaxValue);
        hero.XP = Model.StaticData.GetLevelStartXP(hero.Level) + 1;
        var gain = Show(HeroXpCard());
        gain.ShowXPGain(hero, 1, delay: 0, duration: 1, null, isPaid: true);
        gain.SkipSequence();
        Assert.All(gain.GetComponentsInChildren<Image>(), image => Assert.Equal(1, image.FillAmount));
    }

    /// <summary>
    /// A hero at its level's cap says so where a fight paid the others, and says what every other hero says where the
    /// fight pays no experience at all.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Max")]
    [InlineData(true, false, "+0 XP")]
    [InlineData(false, false, "+0 XP")]
    [InlineData(false, true, "+0 XP")]
    public void A_hero_that_gains_nothing_says_its_cap_only_where_the_fight_pays_experience(
        bool isCapped,
        bool isPaid,
        string said
    )
    {
        // The level is 5 · 10 = 50, the cap for this upgrade, or one below it, so the two cases
        // differ in nothing but whether the cap is reached.
        var hero = Heroes()[0];
        (hero.Level, hero.Upgrade) = (CappingUpgrade * LevelsPerUpgrade - (isCapped ? 0 : 1), CappingUpgrade);
        hero.XP = Model.StaticData.GetLevelStartXP(hero.Level);
        var gain = Show(HeroXpCard());
        gain.ShowXPGain(hero, 0, delay: 0, duration: 1, null, isPaid);
        gain.SkipSequence();
        // The portrait has a level text of its own, so its labels are left out; one text that is
        // not empty must remain below it.
        var under = gain.GetComponentsInChildren<Label>().Where(label => !label.Object.IsWithin(gain.Portrait.Object));
        Assert.Equal(said, Assert.Single(under, label => label.PlainText != "").PlainText);
    }

    /// <summary>
    /// An upgrade multiplied by the levels for each gives the cap, here level 50.
    /// </summary>
    const int CappingUpgrade = 5;
    const int LevelsPerUpgrade = 10;

    [Theory]
    [InlineData(0, "(3)", 1)]
    [InlineData(4, "(4)", 0)]
    public void A_set_piece_tells_what_it_would_add_to_a_heros_set(int wornAfter, string count, int greyedPerks)
    {
        // The set needs a perk at four pieces, so that the step from three worn to four changes
        // something.
        var set = Model.StaticData.EquipmentSets.Values.First(set => set.Perks.Any(perk => perk.ItemsNeeded == 4));
        // The type also serves as the ID, which gives each piece of the set an ID of its own.
        // Entries of 0 are skipped.
        var pieces = set
            .EquipmentIds.Where(type => type != 0)
            .Select(type => new EquipmentItem((int)type, type, 1, 1, 0, Rarity.RARITY_RARE))
            .ToList();
        // Three pieces are owned and worn by unit 1; the fourth is the one whose details are
        // shown.
        foreach (var piece in pieces.Take(3))
            (Model.Inventory.Equipment[(uint)piece.ID], Model.Players.Own.EquipmentMap[(uint)piece.ID]) = (piece, 1);
        // Works out the sets from the inventory and the map of worn pieces, so it has to run after
        // both are filled and before the details read them.
        EquipmentDataUpdater.UpdateEquipmentData(Model.Inventory);
        // Null makes the details count what is worn now, three pieces, with the perk for four
        // still grey. Otherwise the set is judged as if wornAfter pieces were on.
        var next =
            wornAfter > 0
                ? EquipmentDataUpdater.GetSetState([.. Enumerable.Repeat<Rarity?>(Rarity.RARITY_RARE, wornAfter)])
                : null;

        var details = Show(EquipmentDetails());
        details.Setup(pieces[3], setState: next, equipUnitId: 1);

        Assert.Contains(details.GetComponentsInChildren<Label>(), label => label.Text.EndsWith(count));
        Assert.Equal(greyedPerks, details.GetComponentsInChildren<CanvasGroup>().Count(row => row.Alpha < 1));
    }

    [Fact]
    public void A_profile_bubble_closes_by_itself_even_after_it_was_once_hidden_while_open()
    {
        var area = CharacterPortraitProvider.SpawnAsReward(Show(Box().Size(150)), 1).ClickArea;
        area.SetActive(true);
        area.OpenPopup();
        // Hiding the area cuts the first showing short. Whatever that showing left behind must not
        // keep the second one from closing on time.
        area.SetActive(false);
        area.SetActive(true);

        area.OpenPopup();
        // Looks 0.1 s before and 0.1 s after ShowDuration has passed since the second opening, so
        // closing too early fails as well as not closing.
        HeadlessHost.Run(area.ShowDuration - 0.1f);
        Assert.True(area.IsOpen);
        HeadlessHost.Run(0.2f);
        Assert.False(area.IsOpen);
    }

    /// <summary>The pass is promised only where it pays at least a unit more: 5 % of 19 essence is none.</summary>
    [Theory]
    [InlineData(false, ResType.VC, 150, 0, BoostSource.None)]
    [InlineData(true, ResType.VC, 150, 5, BoostSource.VipPass)]
    [InlineData(true, ResType.Essence, 20, 5, BoostSource.VipPass)]
    [InlineData(true, ResType.Essence, 19, 0, BoostSource.None)]
    [InlineData(true, ResType.Energy, 150, 0, BoostSource.None)]
    public void The_pass_boosts_only_its_own_resources_where_it_raises_them(
        bool isVip,
        ResType type,
        long amount,
        int percent,
        BoostSource source
    )
    {
        Model.Subscriptions.VipPassEndTimestamp = isVip ? int.MaxValue : 0u;
        // The boosts come back in the order of the rewards. The avatar is no resource and keeps an
        // empty boost in its place, so the second entry belongs to the resource.
        Assert.Equal(
            [Boost.Empty, new(percent, source)],
            RewardBoosts.GetRepeatableBoosts([new AvatarItem(1), new ResourceItem(type, amount)])
        );
    }

    /// <summary>
    /// Gives the widget a box of 1080 by 1920 on a canvas of its own and returns it, still to be
    /// set up by the test.
    /// </summary>
    static T Show<T>(T widget)
        where T : SceneElement
    {
        Scene.Current.Add(Box(widget).Size(1080, 1920).OnCanvas());
        return widget;
    }

    /// <summary>
    /// One hero for each in the static data, with IDs from 1 in the order of that data. They are
    /// not yet the player's: a test that needs them owned adds them to the model itself.
    /// </summary>
    static List<UnitData> Heroes() =>
        [
            .. Model
                .StaticData.GetHeroes()
                .Select(
                    (unit, index) =>
                        new UnitData(unit.Row, unit.Type)
                        {
                            ID = index + 1,
                            Level = 7,
                            Upgrade = 2,
                        }
                ),
        ];
}
