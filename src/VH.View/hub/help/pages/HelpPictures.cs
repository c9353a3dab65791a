/*
 * Builds the help's still pictures, each public method returning a new stage with fixed contents.
 * Nothing is kept between calls. Buffs and Debuffs differ only in what they hand to Statuses, and
 * the two quest pages in what they hand to Quests, so a change to either helper alters both of its
 * pages.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>The pages that need no demonstration.</summary>
static class HelpPictures
{
    const float StatusIconSize = 96;

    /// <summary>A longer name takes a second line rather than a smaller type than its neighbours.</summary>
    const float StatusNameWidth = 320;

    /// <summary>
    /// Fire beats nature, nature water and water fire; each arrow stands about midway between its
    /// two medals and is turned along the line joining them. From fire at (-170, 150) to nature at
    /// (-10, -150) is 160 across and 300 down, hence -62 degrees. Light and shadow beat each other,
    /// so two opposite arrows stand 40 to either side of their line.
    /// </summary>
    public static SceneElement Elements() =>
        Stage(
            Art.Backdrops.Violet,
            Medal(Art.Elements.Fire).At(-170, 150),
            Medal(Art.Elements.Nature).At(-10, -150),
            Medal(Art.Elements.Water).At(-330, -150),
            Beats(-62).At(-88, 0),
            Beats(180).At(-170, -150),
            Beats(62).At(-252, 0),
            Medal(Art.Elements.Light).At(290, 150),
            Medal(Art.Elements.Shadow).At(290, -150),
            Beats(-90).At(250, 0),
            Beats(90).At(330, 0)
        );

    public static SceneElement Buffs() =>
        Statuses(
            Art.Backdrops.Forest,
            UnitType.Robyn,
            (Art.Statuses.Atkup, "status_atkup", 3),
            (Art.Statuses.Haste, "status_haste", 2),
            (Art.Statuses.Defup, "status_defup", 1)
        );

    /// <summary>On a hero, whose portrait the page tells the player to tap.</summary>
    public static SceneElement Debuffs() =>
        Statuses(
            Art.Backdrops.Ember,
            UnitType.Monika,
            (Art.Statuses.Poison, "status_poison", 3),
            (Art.Statuses.Slow, "status_slow", 2),
            (Art.Statuses.Stun, "status_stun", 1)
        );

    /// <summary>
    /// The first quest is full and so gets the done marker, while the second, at 0.4, still shows
    /// its medal.
    /// </summary>
    public static SceneElement DailyQuests() =>
        Quests(
            Art.Backdrops.Blue,
            progress: 0.6f,
            Quest(Art.Menu.Map, "help_quest_stages", 1),
            Quest(Art.Menu.Summon, "help_quest_summon", 0.4f)
        );

    public static SceneElement MainQuests() =>
        Quests(
            Art.Backdrops.Gold,
            progress: 0.3f,
            Quest(Art.Menu.Dungeon, "help_quest_dungeon", 1),
            Quest(Art.Menu.Heroes, "help_quest_level", 0.7f)
        );

    public static SceneElement ArenaResult() =>
        Stage(
            Art.Backdrops.Ember,
            Row(
                    gap: Space.XL,
                    Portrait(UnitType.Duzuver, 190),
                    Icon(Art.Icons.Swords, 130),
                    Portrait(UnitType.Assassin, 190, Rarity.RARITY_EPIC)
                )
                .At(0, 130),
            Row(
                    gap: Space.L,
                    Outcome("help_arena_win", Art.Ui.TrendUp, Palette.Positive),
                    Outcome("help_arena_loss", Art.Ui.TrendDown, Palette.Negative)
                )
                .At(0, -150)
        );

    static Image Medal(AssetReference element) => Icon(element, 180);

    /// <summary>
    /// Degrees count from pointing right, anticlockwise: 180 is left and -90 down. The drawing
    /// itself points down, so 90 is added and -90 leaves it unturned.
    /// </summary>
    static Image Beats(float degrees) => Icon(Art.Ui.PointerArrow, 96).Rotated(degrees + 90);

    /// <summary>
    /// The figure stands with its feet at the given point. Each status becomes one strip, in the
    /// order given, with its turns on the icon and its name looked up by key.
    /// </summary>
    static SceneObject Statuses(
        AssetReference backdrop,
        UnitType bearer,
        params (AssetReference Icon, string Name, int Turns)[] statuses
    ) =>
        Stage(
            backdrop,
            Standing(Actor(bearer, 0.75f)).At(-240, -240),
            Column(
                    gap: Space.S,
                    [
                        .. statuses.Select(status =>
                            Strip(
                                Row(
                                    gap: Space.M,
                                    new StatusEffectComponent(StatusIconSize).Showing(status.Icon, status.Turns),
                                    Heading(status.Name).Left().Wrapping().Width(StatusNameWidth)
                                )
                            )
                        ),
                    ]
                )
                .At(170, -20)
        );

    /// <summary>
    /// The chests are fixed art and do not follow the progress. With 140 for a chest and a gap of
    /// 110 they stand at -160, 90 and 340, over a bar that runs from -380 to 380. A progress of 0.6
    /// ends at 76 and 0.3 at -152, both past the open chest and short of the next. Values from
    /// about 0.29 to 0.61 keep the picture true.
    /// </summary>
    static SceneObject Quests(AssetReference backdrop, float progress, params SceneElement[] quests) =>
        Stage(
            backdrop,
            Bar(Filled(Art.Ui.FillGold, progress)).Width(760).At(0, 120),
            Row(gap: 110, Icon(Art.Chests.UncommonOpen, 140), Icon(Art.Chests.Rare, 140), Icon(Art.Chests.Epic, 140))
                .At(90, 180),
            Icon(Art.Ui.MedalGold, 110).At(-380, 120),
            Column(gap: Space.XS, quests).At(0, -120)
        );

    /// <summary>
    /// Progress runs from 0 to 1 and decides both the bar and the icon at the end: anything below 1
    /// shows the medal still to be won, and 1 the done marker.
    /// </summary>
    static SceneObject Quest(AssetReference glyph, string key, float progress) =>
        Strip(
                Row(
                    gap: Space.M,
                    Icon(glyph, 88),
                    Column(
                        gap: Space.XS,
                        Paragraph(key).Left().Width(480),
                        ThinBar(Filled(Art.Ui.FillThinGreen, progress)).Width(480)
                    ),
                    Icon(progress < 1 ? Art.Ui.MedalGold : Art.Ui.MarkerDone, 96)
                )
            )
            .Width(800);

    /// <summary>
    /// Trend and colour are separate arguments, so the caller has to pair them; the colour reaches
    /// only the heading.
    /// </summary>
    static SceneObject Outcome(string key, AssetReference trend, Color color) =>
        Panel(
                Column(
                    gap: Space.XS,
                    Heading(key).Colored(color),
                    Row(gap: Space.S, Icon(SpriteProvider.ResourceArt(ResType.ArenaMedals), 96), Icon(trend, 64))
                )
            )
            .Width(360);
}
