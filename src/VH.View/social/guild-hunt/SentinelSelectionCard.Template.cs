/*
 * Builds the card's object tree once, in the constructor, and keeps in fields the pieces that
 * Setup later fills, dims, shows or hides. The whole card is one button: the plate behind, the
 * figure on the left, the text column beside it. Only the figure arrives later, so Setup stores
 * the new type before it calls LoadFigure, whose load callback checks against it.
 */
namespace VH.View;

public sealed partial class SentinelSelectionCard
{
    const float CardWidth = 980;
    const float CardHeight = 400;
    const float FigureSize = 320;
    /// <summary>
    /// The column starts at FigureSize plus Space.L, so 980 - 320 - 580 leaves 80 for that gap and
    /// the right margin together.
    /// </summary>
    const float InfoWidth = 580;

    /// <summary>The holder's height in the figure's own units, which are a third of the screen's.</summary>
    const float FigureUnits = 1.8f;
    const float FigureScale = 0.5f;

    readonly Image background = Picture(Art.Ui.Plate).Configure(it => it.PreserveAspect = false);
    readonly SceneObject figureHolder = Box().Size(FigureSize, FigureSize);
    readonly CanvasGroup figureFade;
    readonly TamselText nameText = Heading().Left();
    readonly TamselText levelText = Number("guild_hunt_level");
    readonly TamselText healthText = Number().Sized(TextSize.Small);
    readonly Image fillImage = BarFill(Art.Ui.FillRed).Configure(it => it.FillAmount = 0);
    readonly TamselText statusText = Caption("guild_hunt_attempts_used").Wrapping().Width(InfoWidth);
    readonly List<ItemSlot> rewardSlots;
    readonly SceneObject rewardRow;
    readonly TamselText rewardsFinished = Caption("guild_hunt_rewards_done");
    readonly SceneObject lockObject = Icon(Art.Ui.Lock, 96).Object;
    readonly SceneObject attemptLock = Icon(Art.Ui.Lock, 48).Object;
    readonly TamselText attemptsText = Number();
    readonly SceneObject attemptsRow;
    readonly TamselText lockedText = Paragraph().Wrapping().Width(InfoWidth);
    readonly TamselButton button;

    public SentinelSelectionCard()
    {
        rewardRow = ItemRow(out rewardSlots, size: 100);
        // Glow and holder share one canvas group, so a single alpha dims both; lockObject sits
        // beside the group, not in it, and is not dimmed with the figure.
        figureFade = Box(Glow(Palette.Gold, FigureSize), figureHolder)
            .Size(FigureSize, FigureSize)
            .As(new CanvasGroup());
        attemptsRow = Row(gap: Space.XS, Icon(SpriteProvider.ResourceArt(ResType.GuildHuntTicket), 52), attemptsText)
            .Height(60);
        var info = Column(
                gap: Space.XS,
                Row(
                    gap: Space.S,
                    nameText.Width(0).Flexible(),
                    Box(levelText).Size(120, 64).Background(Art.Ui.BadgeLevel)
                ),
                Bar(fillImage, healthText).Width(InfoWidth),
                Row(gap: Space.M, rewardRow, rewardsFinished, attemptsRow, attemptLock).Height(110),
                statusText,
                lockedText
            )
            .Align(Anchors.Left)
            .Width(InfoWidth);
        button = Tappable(
            Box(
                background.Stretch(),
                Box(figureFade, lockObject).Size(FigureSize, FigureSize).Anchor(Anchors.Left, Space.M, 0),
                info.Anchor(Anchors.Left, FigureSize + Space.L, 0)
            ),
            OnCardClicked
        );
        button.Size(CardWidth, CardHeight).As(this);
    }

    /// <summary>Only the latest sentinel's figure is stood in the holder, so the name and the figure always agree.</summary>
    void LoadFigure(SentinelType type)
    {
        // Emptied before the lookup, so the former figure is gone even when no reference is found.
        figureHolder.DestroyAllChildren();
        var reference = ReferenceProvider.Units.Get(FigureOf(type), 1, useFallback: true);
        if (reference is null)
            return;
        AssetLoader<UnitAssets>.Load(reference.AssetReference, assets =>
        {
            // By the time the load ends, the card may be destroyed or show another sentinel; a
            // late figure is then dropped.
            if (!Exists || type != sentinelType)
                return;
            // With a ScaleFactor of 1 this gives 0.5 * 320 * 1.8 = 288, divided by
            // TitanContainerHeight.
            var scale =
                assets.ScaleFactor * FigureScale * FigureSize / TitanSelectionScreen.TitanContainerHeight * FigureUnits;
            assets.SpawnInUI(figureHolder, absoluteScale: scale);
        });
    }

    /// <summary>
    /// WEAVER has no arm of its own and gets Sentinel01 from the default, as does any other
    /// unlisted value.
    /// </summary>
    public static UnitType FigureOf(SentinelType type) =>
        type switch
        {
            SentinelType.EQUINOX => UnitType.Sentinel02_Sun,
            SentinelType.STAR_BREAKER => UnitType.Sentinel03_Phase1,
            _ => UnitType.Sentinel01,
        };
}
