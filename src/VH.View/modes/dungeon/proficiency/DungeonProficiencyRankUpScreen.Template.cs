/*
 * Lays out the celebration page and holds the parts that the intro animates. Each holder groups
 * what moves together: the rank holder scales the badge along with its number, and the number also
 * has a scale of its own.
 */
namespace VH.View;

public sealed partial class DungeonProficiencyRankUpScreen
{
    readonly SceneObject graphicHolder = Box(Picture(Art.Dungeon.Gate));
    readonly SceneObject rankHolder = Icon(Art.Ui.BadgeHex, 190).Object;
    /// <summary>
    /// The second horn sits in a box mirrored by an x scale of -1, which turns its offset of -330
    /// into 330. The intro scales the outer box, so the mirroring survives.
    /// </summary>
    readonly SceneObject trumpetsHolder = Box(Horn(), Box(Horn()).Configure(it => it.LocalScale = new(-1, 1, 1)));
    readonly SceneObject introFx = Box(Glow(Palette.Gold, 1000), Sparkles(Palette.GoldLight, count: 32, speed: 1100));
    readonly TamselText rankText = Title().Sized(96).Golden();
    readonly Image rankBarFill = BarFill(Art.Ui.FillViolet);
    readonly Image lockImage = Icon(112);
    readonly TamselText unlockedText = Heading().Wrapping();

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Violet,
            Box(introFx, trumpetsHolder, graphicHolder, rankHolder.At(0, -210).Containing(rankText)).At(0, 260),
            Ribbon(Title("dungeon_proficiency_up"), AwardRibbonWidth).At(0, 660),
            Bar(rankBarFill).Width(640).At(0, -100),
            Panel(Box(lockImage.At(0, 70), unlockedText.Size(760, 120).At(0, -66)).Height(260)).Width(860).At(0, -360),
            Button(Tone.Go, "continue", ContinueButtonClicked).Width(420).Anchor(Anchors.Bottom, 0, 160)
        );

    static Image Horn() => Picture(Art.RankUp.Horn).At(-330, 20);
}
