/*
 * Makes the screen's parts and lays them out. Parts that change with the titan are fields, made
 * once and rewritten by ChangeTitan and UpdateDifficultyView; the constructor joins those that
 * need other fields or a click handler, and Build places them on the page. titanDialog and
 * restingInfo share the bottom of the page, and ChangeTitan shows one or the other by whether the
 * titan is active.
 */
namespace VH.View;

public sealed partial class TitanSelectionScreen
{
    /// <summary>
    /// Also drives the figure's size: LoadTitan multiplies the asset's own factor by 0.6 * 760 /
    /// 1000 * 1.8, about 0.82.
    /// </summary>
    const float HolderHeight = 760;

    /// <summary>
    /// The rewards stand in the middle of the page; a row too long for it scrolls from one edge to the other, and
    /// starts and ends a margin in.
    /// </summary>
    const float RewardInset = Space.Edge;

    readonly TamselText nameText = Title();
    readonly Image nameBackground = Picture(Art.Ui.RibbonViolet).Size(760, 150);
    readonly Image elementIcon = Icon(96);
    /// <summary>
    /// Gold is only the starting colour; ChangeTitan recolours the glow by the titan's element.
    /// </summary>
    readonly Image elementGlow = Glow(Palette.Gold, 900);
    /// <summary>
    /// LoadTitan destroys all children of this holder before each figure, so nothing lasting may be
    /// put in it.
    /// </summary>
    readonly SceneObject titanHolder = Box().Size(900, HolderHeight);
    readonly TamselText levelText = Number();
    readonly TamselText powerText = Number();
    readonly TamselText timeLeftText = Paragraph();
    readonly TimerComponent countdown;
    readonly TamselText unlockText = Paragraph().Wrapping();
    readonly SceneObject difficultyRow = Row(gap: Space.S);
    readonly PreFightRewardSpawner rewardSpawner = new(RewardInset, centredWithin: Space.Page);
    readonly TamselButton challengeButton;
    readonly SceneObject titanDialog;
    readonly TamselText afkText = Paragraph().Wrapping();
    readonly SceneObject restingInfo;

    public TitanSelectionScreen()
    {
        // Field initialisers cannot refer to other instance members, so the parts that do are made
        // here.
        countdown = timeLeftText.As(new TimerComponent());
        challengeButton = Button(Tone.Go, "titan_challenge", OnChallengeClicked).Width(460);
        titanDialog = Column(
            gap: Space.M,
            Row(gap: Space.M, Sign(Icon(Art.Ui.BadgeLevel, 56), levelText), Sign(Icon(Art.Stats.Power, 56), powerText)),
            Well(difficultyRow.Padding(Space.S, Space.XS)),
            rewardSpawner.Size(Space.Page, 230),
            Row(gap: Space.S, Icon(Art.Menu.Timer, 48), timeLeftText.Wrapping(false)).Height(56)
        );
        restingInfo = Panel(Column(gap: Space.S, Icon(Art.Menu.Timer, 96), afkText.Width(760), unlockText.Width(760)))
            .Width(860);
    }

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Ember,
            Box(elementGlow, titanHolder).At(0, 330),
            Box(nameBackground, nameText, elementIcon.At(-330, 0)).Anchor(Anchors.Top, 0, -Space.TopBar - Space.S),
            PictureButton(Art.Ui.ArrowLeft, OnPrevTitanClicked)
                .Named("Previous titan")
                .Anchor(Anchors.Left, Space.Edge, 260),
            PictureButton(Art.Ui.ArrowRight, OnNextTitanClicked)
                .Named("Next titan")
                .Anchor(Anchors.Right, -Space.Edge, 260),
            titanDialog.Anchor(Anchors.Bottom, 0, Space.BottomBar + 120),
            restingInfo.Anchor(Anchors.Bottom, 0, Space.BottomBar + 160),
            challengeButton.Anchor(Anchors.Bottom, 0, Space.Edge + Space.S),
            BackButton(OnCloseClicked)
        );

    static SceneObject Sign(Image icon, TamselText text) =>
        Row(gap: Space.XS, icon, text).Padding(Space.M, 0).Height(70).Background(Art.Ui.Pill);

    /// <summary>A locked difficulty can still be looked at; only its challenge is shut.</summary>
    static TamselButton DifficultyButton(int number, Action onClick)
    {
        var lockIcon = Icon(Art.Ui.Lock, 44).Anchor(Anchors.TopRight, Space.XS, Space.XS).Hidden();
        // Colour finds the number by searching the button's children for a text, so it has to stay
        // inside the button.
        var button = SquareButton(Tone.Other, null, onClick)
            .Size(112)
            .Named($"Difficulty {number}")
            .Containing(Number().Configure(it => it.Text = number.ToNumberString()), lockIcon);
        button.LockImage = lockIcon;
        return button;
    }
}
