/*
 * Lays out the rank-up screen and holds the parts that change while it is open. The field
 * initialisers create those parts, and Build nests and places them under a veil and a backdrop,
 * with the two buttons at the bottom. OnOpen writes the rank on the shield, then has the unlock
 * plates and the two reward cells filled. The lane paths start at scale zero and the open lock
 * starts hidden, so they show only once something reveals them. The plate measurements here also
 * decide how the unlocked names are broken into lines.
 */
namespace VH.View;

public sealed partial class AdventureRankLevelUpScreen
{
    const float TrumpetReach = 150;

    /// <summary>
    /// Sits on the backdrop and the confetti together, so both can fade as one while the veil
    /// behind them stays as it is.
    /// </summary>
    readonly CanvasGroup backgroundFX = new();
    readonly TamselText levelText = Title().Sized(150).Golden();
    readonly ParticleSystem revealFX = Sparkles(Palette.Gold, count: 48, speed: 1300, size: 90);
    /// <summary>
    /// Banner picks these by index, so the order matters: the left horn, its pennant, the right
    /// horn, its pennant.
    /// </summary>
    readonly SceneObject[] trumpetParts = [Horn(1), Pennant(1), Horn(-1), Pennant(-1)];
    readonly SceneObject praiseText = Caption("rank_up_praise")
        .Sized(TextSize.Heading)
        .Colored(Palette.Text)
        .Outlined()
        .Width(900)
        .Object;
    readonly SceneObject redBanner = Ribbon(Title("rank_up").Sized(76).Golden(), width: 900);
    readonly SceneObject shield = Box();
    readonly SceneObject banner = Box();

    readonly SceneObject milestoneRewards = Box();
    readonly ItemSlot defaultReward = ItemCell();
    readonly ItemSlot premiumReward = ItemCell();
    readonly Image premiumRewardLock = Icon(Art.Ui.Lock, 72);
    readonly SceneObject lockedImg = Icon(Art.Ui.Lock, 88).Object;
    /// <summary>
    /// Shares its place with lockedImg, so it starts hidden and only the closed lock shows at
    /// first.
    /// </summary>
    readonly SceneObject unlockedImg = Icon(Art.Ui.LockOpen, 88).Hidden().Object;
    readonly SceneObject levelPath = Path(16, 64, Anchors.Top);
    readonly SceneObject freePath = Path(120, 16, Anchors.Right);
    readonly SceneObject premiumPath = Path(120, 16, Anchors.Left);

    /// <summary>
    /// Kept apart from unlocks because SetupUnlocks destroys all its children on each opening; the
    /// heading sits in unlocks and so survives.
    /// </summary>
    readonly SceneObject unlockHolder = Column(gap: Space.S);
    readonly SceneObject unlocks = Column(gap: Space.S);
    readonly TamselButton villageButton = Button(Tone.Other, "rank_up_village", icon: Art.Menu.Home);
    readonly TamselButton continueBtn = Button(Tone.Go, "continue");

    protected override SceneObject Build() =>
        Box(
            Veil(),
            Box(Backdrop(Art.Backdrops.Dusk), Confetti()).Stretch().With(backgroundFX),
            Banner(),
            Row(
                    gap: Space.M,
                    villageButton.Clicked(OnVillageButtonClicked),
                    continueBtn.Width(440).Clicked(ContinueButtonClicked)
                )
                .Anchor(Anchors.Bottom, 0, 96)
        );

    /// <summary>
    /// The last column hangs from its top edge at -340, so it grows downwards, away from the praise
    /// text, however much it holds.
    /// </summary>
    SceneObject Banner() =>
        banner.Containing(
            Picture(Art.Ui.GlowWarm).Size(1100).At(0, 130),
            trumpetParts[0].At(-TrumpetReach, 40).Containing(trumpetParts[1]),
            trumpetParts[2].At(TrumpetReach, 40).Containing(trumpetParts[3]),
            shield.At(0, 150).Containing(Icon(Art.RankUp.Shield, 480), levelText.Size(240, 180).At(0, -10)),
            redBanner.At(0, -110),
            praiseText.At(0, -240),
            Twinkles(Palette.GoldLight, new(900, 600), size: 72).At(0, 120),
            revealFX.At(0, 150).Configure(it => it.PlayOnEnable = false),
            Column(
                    gap: Space.L,
                    MilestoneRewards(),
                    unlocks.Containing(Heading("rank_up_unlocks").Golden(), unlockHolder)
                )
                .Pivot(Anchors.Top)
                .At(0, -340)
        );

    /// <summary>Room under the rewards for the line that says where they are collected, two lines in some languages.</summary>
    const float CollectNoteHeight = 96;

    /// <summary>
    /// The panel is 330 + 96 = 426 high. The inner box is raised by half the note's height, 48,
    /// which centres the rewards in the upper 330 and leaves the bottom 96 to the note.
    /// </summary>
    SceneObject MilestoneRewards() =>
        milestoneRewards
            .Size(760, 330 + CollectNoteHeight)
            .Background(Art.Ui.Panel)
            .Containing(
                Box(
                        Tappable(
                                Surface(Art.Ui.Plaque, Number("rank_up_milestone"), new(Space.XXL, Space.M)),
                                OnMilestoneRewardsClicked
                            )
                            .At(0, 150),
                        levelPath.At(0, 96),
                        freePath.At(-40, -16),
                        premiumPath.At(40, -16),
                        lockedImg.At(0, -10),
                        unlockedImg.At(0, -10),
                        defaultReward.At(-230, -16),
                        premiumReward
                            .At(230, -16)
                            .Containing(premiumRewardLock.Anchor(Anchors.TopRight, Space.S, Space.S))
                    )
                    .At(0, CollectNoteHeight / 2),
                // A reached reward is not paid here: the line names where it waits, and leads there.
                Tappable(
                        Caption("rank_up_milestone_collect").Wrapping().Width(680).Height(CollectNoteHeight - Space.S),
                        OnMilestoneRewardsClicked
                    )
                    .Named("Collect in Milestones")
                    .Anchor(Anchors.Bottom, 0, Space.M)
            );

    const float UnlockIconSize = 64;

    /// <summary>What a plate adds to the width of its name: the open lock, the gap beside it and the padding.</summary>
    const float UnlockPlateChrome = UnlockIconSize + Space.S + 2 * Space.L;

    /// <summary>
    /// The names arrive already localised, so the text is set directly and not looked up by key.
    /// LineWidth measures with this same method, so a change of style here reaches both the drawn
    /// plate and its measured width.
    /// </summary>
    static TamselText UnlockName(string name) => Heading().Configure(it => it.Text = name);

    /// <summary>
    /// The icon, the gap and the side padding must agree with UnlockPlateChrome; otherwise
    /// LineWidth misjudges the plates and the lines break in the wrong place.
    /// </summary>
    static SceneObject UnlockEntry(TamselText name) =>
        Surface(Art.Ui.Plate, Row(gap: Space.S, Icon(Art.Ui.LockOpen, UnlockIconSize), name), new(Space.L, Space.M));

    /// <summary>
    /// Starts at scale zero, and the pivot is the end that stays put as it is scaled up. The free
    /// path, pivoted on its right edge at x = -40, reaches left to -160 at full size.
    /// </summary>
    static SceneObject Path(float width, float height, Vector2 growsFrom) =>
        Fill(Palette.Gold, cornerRadius: 8).Size(width, height).Pivot(growsFrom).Scaled(0).Object;

    // Both are drawn for the left side; a side of -1 mirrors them.
    static SceneObject Horn(int side) => Box(Picture(Art.RankUp.Horn).Pivot(new(1, 0.1f)).Scaled(side, 1));

    /// <summary>
    /// Hangs inside the horn's outer box, which is not mirrored, so it needs its own side: 1 places
    /// it at x = -150 and -1 at 150.
    /// </summary>
    static SceneObject Pennant(int side) =>
        Box(Picture(Art.RankUp.Pennant).Pivot(Anchors.Top).Scaled(side, 1)).At(-side * 150, 122);
}
