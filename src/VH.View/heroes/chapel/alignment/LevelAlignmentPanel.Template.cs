/*
 * Builds the whole panel once: the tab switches, the board with its places, wires, badge and
 * slots, the two buttons, and the hidden overlays for choosing a hero, skipping a cooldown and
 * reading the rules. Positions follow from the constants below, measured from the board's centre
 * with y pointing up; TargetX and SlotX give the columns, and the wire methods use the same values
 * so that the lines meet the pieces. What the pieces show is filled in later, when a tab is
 * loaded.
 */
namespace VH.View;

public sealed partial class LevelAlignmentPanel
{
    const int TabCount = 4;
    /// <summary>
    /// The number of slot views that exist. The rules of a rarity may name fewer, and the remaining
    /// views are then hidden.
    /// </summary>
    const int SlotCount = 4;

    /// <summary>The board's centre lies this far below the page's top; its pieces are placed around it.</summary>
    const float BoardCentre = 900;
    /// <summary>
    /// The board hangs from the page's top by 900 - 1240 / 2 = 280, which puts its centre at 280 +
    /// 620 = 900.
    /// </summary>
    const float BoardHeight = 1240;
    const float TargetSpacing = 184;
    const float SlotSpacing = 212;
    /// <summary>
    /// The lower edge of the target places, where their wires begin. From here the heights fall:
    /// badge from 100 to 40, rail at -10, upper edge of the slots at -60.
    /// </summary>
    const float TargetBottom = 200;
    const float BadgeTop = 100;
    const float BadgeBottom = 40;
    const float RailY = -10;
    const float SlotTop = -60;

    readonly LevelAlignmentCooldownSkipPanel skipCooldownPanel = new();
    readonly List<LevelAlignmentTabSwitch> tabSwitches;
    readonly List<LevelAlignmentTargetSlot> targetSlots;
    readonly List<LevelAlignmentSlot> alignmentSlots;
    readonly HeroSelector heroSelector = HeroList();
    /// <summary>
    /// Holds the selector with its veil; a tap on the veil closes it without choosing.
    /// </summary>
    readonly SceneObject heroSelectorPanel;
    readonly List<LevelAlignmentConnectionWire> connectionWires;
    readonly LevelAlignmentTargetLevel targetLevelUi = new();
    readonly LevelAlignmentConnectionWire targetLevelConnectionWire;
    readonly TamselButton confirmButton;
    readonly TamselButton resetButton;
    readonly TamselButton infoButton;
    readonly TamselText unlockCountText = Heading().Golden();
    readonly SceneObject mainUisRootTr;
    /// <summary>
    /// Covers the page but not the overlays, which are its siblings, so a tab switch fades the
    /// board alone.
    /// </summary>
    readonly CanvasGroup mainUisRootCanvasGroup = new();
    readonly LevelAlignmentInfoPanel infoPanel = new(SlotCount);
    readonly SceneObject alignedLight;

    public LevelAlignmentPanel()
    {
        tabSwitches =
        [
            .. Enumerable
                .Range(0, TabCount)
                .Select(index => new LevelAlignmentTabSwitch(UnitAlignmentModel.GetRarityFromIndex(index), () =>
                    OnTabSwitchButtonClicked(index)
                )),
        ];
        targetSlots =
        [
            .. Enumerable.Range(0, UnitAlignmentRarityData.TargetPlaces).Select(_ => new LevelAlignmentTargetSlot()),
        ];
        alignmentSlots = [.. Enumerable.Range(0, SlotCount).Select(_ => new LevelAlignmentSlot())];
        connectionWires = [.. Enumerable.Range(0, UnitAlignmentRarityData.TargetPlaces).Select(TargetWire)];
        targetLevelConnectionWire = RailWire();
        // Positions are centres, so half the size is added to put the lower edge on TargetBottom,
        // where the wire starts.
        foreach (var (index, target) in targetSlots.Index())
            target.Object.Named($"Target{index}").At(TargetX(index), TargetBottom + LevelAlignmentTargetSlot.Size / 2);
        // Half the height, with 56 more than the slot's size, is taken off so that the upper edge
        // meets the wire's end at SlotTop.
        foreach (var (index, slot) in alignmentSlots.Index())
            slot.Object.Named($"AlignmentSlot{index}").At(SlotX(index), SlotTop - (LevelAlignmentSlot.Size + 56) / 2);

        Object.Containing(
            mainUisRootTr = Box(
                    PageTitle(Title("lvl_align")),
                    Box(
                            Twinkles(Palette.GoldLight.WithAlpha(0.6f), new(900, 1000), rate: 3, size: 40),
                            Row(gap: Space.M, [.. tabSwitches]).At(0, 500),
                            infoButton = PictureButton(Art.Ui.Info, ShowInfoPanel).Named("AlignmentInfo").At(460, 500),
                            Box([.. connectionWires, targetLevelConnectionWire]).Stretch(),
                            Box([.. targetSlots]).Stretch(),
                            Box(Glow(Palette.GoldLight.WithAlpha(0.6f), 320), targetLevelUi.Object.Scaled(1.6f))
                                .Size(160, 80)
                                .At(0, (BadgeTop + BadgeBottom) / 2),
                            Row(gap: Space.XS, Icon(Art.Ui.Star, 44), unlockCountText)
                                .At(210, (BadgeTop + BadgeBottom) / 2),
                            Box([.. alignmentSlots]).Stretch(),
                            Strip(Caption("lvl_align_hint").Width(860)).At(0, -400),
                            alignedLight = Box(
                                    Rays(Palette.GoldLight.WithAlpha(0.5f), 1200),
                                    Sparkles(Palette.Gold, count: 36, speed: 900, size: 64)
                                )
                                .At(0, -180)
                                .Hidden()
                        )
                        .Size(Space.Page, BoardHeight)
                        .Anchor(Anchors.Top, 0, -(BoardCentre - BoardHeight / 2)),
                    Row(
                            gap: Space.M,
                            resetButton = Button(Tone.Danger, "lvl_align_reset", OnResetButtonClick).Width(360),
                            confirmButton = Button(Tone.Go, "lvl_align_confirm", OnConfirmButtonClick)
                                .Named("Confirm")
                                .Width(420)
                        )
                        .Anchor(Anchors.Bottom, 0, 170)
                )
                .Stretch()
                .With(mainUisRootCanvasGroup),
            heroSelectorPanel = Box(
                    Veil(CloseHeroSelectorPanel),
                    Box(Box(heroSelector).Stretch(new(Space.L, 72, Space.L, Space.XL)))
                        .Stretch(new(Space.M, 270, Space.M, Space.BottomBar))
                        .Background(Art.Ui.Panel)
                )
                .Stretch()
                .Hidden(),
            skipCooldownPanel.Object.Hidden(),
            infoPanel.Object.Hidden()
        );
        // Subscribed once in the constructor, unlike the slots' clicks, which are attached again
        // with each tab.
        infoPanel.OnCloseButtonClick += CloseInfoPanel;
        // The wires are set up before any status is given to them; RefreshTargetLevel does that
        // when a tab is loaded.
        connectionWires.ForEach(wire => wire.Setup());
        targetLevelConnectionWire.Setup();
    }

    /// <summary>
    /// Spreads the places evenly around 0. With five places, index 0 lies at (0 - 2) * 184 = -368
    /// and index 2 at 0.
    /// </summary>
    static float TargetX(int index) => (index - (UnitAlignmentRarityData.TargetPlaces - 1) / 2f) * TargetSpacing;

    /// <summary>
    /// The same spread for the slots: with four of them the columns are -318, -106, 106 and 318.
    /// </summary>
    static float SlotX(int index) => (index - (SlotCount - 1) / 2f) * SlotSpacing;

    /// <summary>Each place's wire bends at its own height, so that no two wires overlap.</summary>
    static LevelAlignmentConnectionWire TargetWire(int index)
    {
        var x = TargetX(index);
        // A place in the middle column gets a straight wire down to the badge; the tolerance
        // allows for rounding.
        if (Math.Abs(x) < 1)
            return LevelAlignmentConnectionWire.Through(new(0, TargetBottom), new(0, BadgeTop));
        // Outer places bend lower than inner ones. With five places, those at -368 and 368 bend at
        // 120 and those at -184 and 184 at 160.
        var bend = Math.Abs(x) > TargetSpacing ? 120f : 160f;
        // Wires from the left end at -14 and those from the right at 14, so both sides stop just
        // beside the middle line instead of on it.
        var join = Math.Sign(x) * 14f;
        return LevelAlignmentConnectionWire.Through(new(x, TargetBottom), new(x, bend), new(join, bend));
    }

    /// <summary>From the badge down to a rail over the slots, and down into each slot.</summary>
    static LevelAlignmentConnectionWire RailWire() =>
        new([
            (new(0, BadgeBottom), new(0, RailY)),
            (new(0, RailY), new(SlotX(SlotCount - 1), RailY)),
            (new(0, RailY), new(SlotX(0), RailY)),
            .. Enumerable
                .Range(0, SlotCount)
                .Select(index => (new Vector2(SlotX(index), RailY), new Vector2(SlotX(index), SlotTop))),
        ]);

    void PlayAlignedLight()
    {
        // Switched off and on so that the effects start over if the light is still showing from an
        // earlier confirm.
        alignedLight.SetActive(false);
        alignedLight.SetActive(true);
        // An earlier sequence ends by hiding the light and would cut the new one short, so it is
        // stopped first.
        alignedLight.KillTweens();
        alignedLight.Scaled(0.3f);
        // Grows for 0.4, stays for 0.9 and is then hidden, 1.3 in all.
        Tween
            .Sequence()
            .For(alignedLight)
            .Append(alignedLight.TweenScale(1, 0.4f).Ease(Ease.OutBack))
            .Wait(0.9f)
            .Append(() => alignedLight.SetActive(false));
        alignmentSlots.ForEach(slot => slot.Object.Pop(0.12f, 0.35f));
        SoundPlayer.LoadAndPlay(Sounds.Upgrade);
    }
}
