/*
 * Draws one talent as a framed icon and keeps whether it is picked or already owned. A TalentPath
 * calls Setup for the art and the tap action, and SetLocked, SetHighlighted or SetActive for the
 * look. Those three go through Dress, which sets the flags and the visuals together, so the path
 * can read IsSelected and IsActive back as its record of the pick.
 */
namespace VH.View;

/// <summary>One talent of the tree: grey while locked, golden when picked for unlocking, green once it is the hero's.</summary>
public sealed class TalentButton : Component
{
    public const float ButtonSize = 164;

    readonly Image talentFrame = Picture(Art.Ui.SquareLocked).Stretch();
    readonly Image talentIcon = Icon(116).At(0, 6);
    readonly Image talentOverlay = Icon(60).Anchor(Anchors.BottomRight, 0, 8);
    readonly Image unlockedFX = Glow(Palette.Gold, 320);
    readonly ParticleSystem activeFX = Twinkles(Palette.GoldLight, new(ButtonSize), rate: 3, size: 36);
    readonly ShineEffect shiny = new()
    {
        Loop = true,
        IsPlaying = true,
        LoopDelay = 3,
    };
    readonly TamselButton button;

    public TalentButton() =>
        button = Tappable(
            Object
                .Size(ButtonSize)
                .Containing(
                    unlockedFX,
                    Box(talentFrame.With(shiny), talentIcon, talentOverlay).Stretch().With(Feedback),
                    activeFX
                )
        );

    public bool IsActive { get; private set; }
    public bool IsSelected { get; private set; }
    public PunchfeedbackTween Feedback { get; } = new();

    public void Setup(AssetReference talentArt, AssetReference? overlayArt, Action clickAction)
    {
        (talentIcon.Sprite, talentOverlay.Sprite) = (
            SpriteOf(talentArt),
            overlayArt is null ? null : SpriteOf(overlayArt)
        );
        talentOverlay.SetActive(overlayArt is not null);
        button.SetClickAction(clickAction);
    }

    public void SetLocked(bool isNext) => Dress(isNext, isSelected: false, isActive: false);

    /// <summary>
    /// Outside the next tier isNext is false, so the button is dressed just as SetLocked(false)
    /// would dress it and does not count as a pick.
    /// </summary>
    public void SetHighlighted(bool isNext) => Dress(isNext, isSelected: isNext, isActive: false);

    public void SetActive() => Dress(isNext: false, isSelected: false, isActive: true);

    /// <summary>
    /// The glow marks a talent that can be unlocked now, picked or not; the twinkles mark an owned
    /// one. An unpicked talent of the next tier thus has a grey icon, but glows and shines.
    /// </summary>
    void Dress(bool isNext, bool isSelected, bool isActive)
    {
        (IsSelected, IsActive) = (isSelected, isActive);
        unlockedFX.SetActive(isNext);
        activeFX.SetActive(isActive);
        talentFrame.Sprite = SpriteOf(
            isActive ? Art.Ui.SquareGo
            : isSelected ? Art.Ui.SquareGold
            : Art.Ui.SquareLocked
        );
        talentIcon.Material = talentOverlay.Material = isActive || isSelected ? Material.Default : Material.Grey;
        shiny.Enabled = isNext || isActive;
    }
}
