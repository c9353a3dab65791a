/*
 * Holds the hand-placed coordinates from which AreaMapContent builds its roads and buttons. Depth
 * is measured down from the top edge, and the main roads start 80 units below the bottom edge
 * (3280 on a height of 3200), so that the road enters from outside the picture. The order of the
 * spots matters: a path joins a stage to the one before it, the first stage button counts as the
 * area's first stage, and the search for the current stage takes the last match. Each property
 * builds a new layout when it is read.
 */
namespace VH.View;

/// <summary>The maps of the campaign. Their trails run where the roads are painted in the pictures.</summary>
public static class AreaMapLayouts
{
    /// <summary>
    /// Stands in a trail like a stage id and so gets a button and a path of its own. Followers that
    /// have no button on the map are shown by this one.
    /// </summary>
    const int Exit = MapArea.FakeEndStageId;

    /// <summary>
    /// The trail yields four paths: indices 0 to 2 for stage 1, 2 to 4 for stage 2, 4 to 6 for
    /// stage 3 and 6 to 9 for the exit. The two spots behind the exit end no leg, so no line is
    /// drawn there.
    /// </summary>
    public static AreaMapLayout CoralCoast =>
        new(
            Art.Map.CoralCoast,
            Height: 2520,
            Trails:
            [
                [
                    new(-160, 2600),
                    new(-170, 2260),
                    new(-80, 2040, Stage: 1),
                    new(120, 1890),
                    new(90, 1660, Stage: 2),
                    new(-130, 1540),
                    new(-190, 1310, Stage: 3),
                    new(20, 1240),
                    new(100, 1120),
                    new(20, 940, Exit),
                    new(-160, 800),
                    new(-220, 592),
                ],
            ]
        );

    /// <summary>
    /// The two side roads begin on the coordinates of stages 5 and 7. Their first spots leave Stage
    /// out, since naming it would put a second button there. If stage 5 or 7 is moved, the start of
    /// its side road must move too, or the line comes loose from the marker.
    /// </summary>
    public static AreaMapLayout Maerwynn =>
        new(
            Art.Map.Maerwynn,
            Height: 3200,
            Trails:
            [
                [
                    new(-240, 3280),
                    new(-210, 2900),
                    new(-110, 2690, Stage: 4),
                    new(220, 2600, Stage: 5),
                    new(360, 2450),
                    new(300, 2280, Stage: 6),
                    new(160, 2205),
                    new(35, 2180),
                    new(-90, 2205),
                    new(-250, 2180, Stage: 7),
                    new(-320, 2040),
                    new(-260, 1950),
                    new(-120, 1920, Stage: 8),
                    new(30, 1880),
                    new(110, 1800),
                    new(110, 1630),
                    new(140, 1470, Stage: 9),
                    new(280, 1340),
                    new(170, 1180, Stage: 10),
                    new(-90, 1170),
                    new(-250, 1100),
                    new(-210, 940, Stage: 11),
                    new(30, 880),
                    new(250, 760, Exit),
                    new(320, 598),
                ],
                [new(220, 2600), new(260, 2740), new(180, 2870, Stage: 101)],
                [new(-250, 2180), new(-350, 2290), new(-370, 2420, Stage: 102)],
            ]
        );

    /// <summary>
    /// The side roads branch from stages 13 and 15 and repeat their coordinates. The barrier stands
    /// on the leg from stage 16 to 17, between the spots at depths 1630 and 1530, and its Stage is
    /// the id under which AreaBarrier looks up the stars required.
    /// </summary>
    public static AreaMapLayout Blackwood =>
        new(
            Art.Map.Blackwood,
            Height: 3200,
            Trails:
            [
                [
                    new(220, 3280),
                    new(200, 2960),
                    new(120, 2770, Stage: 12),
                    new(-200, 2670, Stage: 13),
                    new(-350, 2510),
                    new(-280, 2340, Stage: 14),
                    new(-140, 2255),
                    new(-15, 2230),
                    new(110, 2255),
                    new(270, 2220, Stage: 15),
                    new(340, 2070),
                    new(270, 1960),
                    new(120, 1920, Stage: 16),
                    new(-20, 1880),
                    new(-100, 1800),
                    new(-100, 1630),
                    new(-120, 1530),
                    new(-230, 1400, Stage: 17),
                    new(50, 1320, Stage: 18),
                    new(310, 1190, Stage: 19),
                    new(180, 1060),
                    new(0, 1040),
                    new(-180, 940, Stage: 20),
                    new(30, 850),
                    new(250, 760, Exit),
                    new(320, 598),
                ],
                [new(-200, 2670), new(-210, 2800), new(-290, 2920, Stage: 201)],
                [new(270, 2220), new(360, 2320), new(370, 2450, Stage: 202)],
            ]
        )
        {
            Barriers = [new(-104, 1570, Stage: 17)],
            Rifts = [(EventId: 1, new(-370, 1190))],
        };

    /// <summary>
    /// The side roads branch from stages 22 and 24, and the barrier closes the leg to stage 26. The
    /// main road ends at stage 29 without an Exit, so a follower outside this map finds no button
    /// and is dropped from the links.
    /// </summary>
    public static AreaMapLayout Gnarogrim =>
        new(
            Art.Map.Gnarogrim,
            Height: 3200,
            Trails:
            [
                [
                    new(0, 3280),
                    new(-40, 3000),
                    new(-170, 2820, Stage: 21),
                    new(110, 2680, Stage: 22),
                    new(310, 2550),
                    new(290, 2370, Stage: 23),
                    new(160, 2285),
                    new(35, 2260),
                    new(-90, 2285),
                    new(-260, 2250, Stage: 24),
                    new(-330, 2100),
                    new(-250, 2000),
                    new(-100, 1960, Stage: 25),
                    new(60, 1910),
                    new(150, 1830),
                    new(150, 1660),
                    new(120, 1560),
                    new(-10, 1460, Stage: 26),
                    new(-290, 1380, Stage: 27),
                    new(-270, 1240),
                    new(-60, 1170, Stage: 28),
                    new(220, 1150),
                    new(290, 1050),
                    new(120, 940, Stage: 29),
                ],
                [new(110, 2680), new(220, 2780), new(270, 2910, Stage: 301)],
                [new(-260, 2250), new(-360, 2350), new(-380, 2480, Stage: 302)],
            ]
        )
        {
            Barriers = [new(144, 1610, Stage: 26)],
        };
}
