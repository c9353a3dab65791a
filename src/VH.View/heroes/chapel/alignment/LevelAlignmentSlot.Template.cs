/*
 * Builds the scene tree of an alignment slot once, in the constructor: a tappable area with the
 * portrait and its overlays, and the level text at the bottom. The fields keep the elements that
 * the state setters later show, hide, colour or fill. The tree holds the elements of all states at
 * once, so a setter has to run before the slot shows one state alone.
 */
namespace VH.View;

public sealed partial class LevelAlignmentSlot
{
    public const float Size = 176;

    readonly UnitPortrait portrait = HeroCard(Size);
    /// <summary>
    /// Assigned inside the tree expression in the constructor, like plus, darkenObject,
    /// lockIconRoot and timerRoot.
    /// </summary>
    readonly TamselButton button;
    readonly TimerComponent cooldownTimer;
    readonly Image cooldownTimerBackground = Picture(Art.Ui.TagWhite).Stretch();
    readonly TamselText levelText = Number().Sized(35);
    readonly TamselText unlockSlotCountText = Number().Sized(40);
    readonly Image overLevelWarningIcon = Icon(Art.Ui.MarkerAlert, 52);
    readonly SceneObject plus;
    readonly Image plusBG = Picture(Art.Ui.Circle).Size(96);
    readonly SceneObject darkenObject;
    readonly SceneObject lockIconRoot;
    readonly Image lockedBG = Picture(Art.Ui.Circle).Size(120);
    readonly EditMarker editMarker = new();
    readonly SceneObject timerRoot;

    public LevelAlignmentSlot()
    {
        var timerText = Number().Sized(26);
        // The timer drives the same text object that is placed in the timer box below; later code
        // reaches that text only through cooldownTimer.
        cooldownTimer = timerText.As(new TimerComponent());
        portrait.SetCanShowAlignedLevel(false);
        // The slot is 176 wide and 176 + 56 = 232 high; the extra strip leaves room for the level
        // text, which is 52 high. The timer's offset, -176 + 52 = -124, follows Size, but the
        // offsets and sizes of the plus and the lock are plain numbers and must be adjusted by
        // hand if Size changes.
        Object
            .Size(Size, Size + 56)
            .Containing(
                button = Tappable(
                        Box(
                                editMarker,
                                portrait.Object.Anchor(Anchors.Top),
                                darkenObject = Picture(Art.Ui.Circle)
                                    .Colored(Palette.Ink.WithAlpha(0.55f))
                                    .Size(Size)
                                    .Anchor(Anchors.Top)
                                    .Named("Dimming")
                                    .Object,
                                plus = Box(plusBG, Icon(Art.Ui.SignPlus, 64)).Size(96).Anchor(Anchors.Top, 0, -40),
                                lockIconRoot = Box(
                                        lockedBG.Faded(0.6f),
                                        Icon(Art.Ui.Lock, 72).At(0, 14),
                                        unlockSlotCountText.At(0, -34)
                                    )
                                    .Size(120)
                                    .Anchor(Anchors.Top, 0, -28)
                                    .Named("Lock"),
                                overLevelWarningIcon.Floating().Anchor(Anchors.TopRight, 8, 8),
                                timerRoot = Box(cooldownTimerBackground, timerText.Stretch(new(Space.S, 0)))
                                    .Size(Size - Space.S, 44)
                                    .Anchor(Anchors.Top, 0, -Size + 52)
                            )
                            .Stretch()
                    )
                    .Stretch(),
                levelText.Anchor(Anchors.Bottom).Size(Size + 80, 52)
            );
    }
}
