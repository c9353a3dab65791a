/*
 * Draws the path as a row of six reused nodes, then a spare lock and a tag with the top level.
 * ShowLevels walks up from the item's present level, gives each node the next level or a lock, and
 * hides the nodes left over. The node class only switches its own look; which look it gets is
 * decided in ShowLevels.
 */
namespace VH.View;

/// <summary>The next steps of a piece's enhancement: the levels to come, the breakpoints on the way and its top level.</summary>
public sealed class LevelPathVisualizer : Component
{
    const int NodeCount = 6;
    const float Gap = Space.M;

    static readonly Color NextColor = Palette.Go;
    static readonly Color NextLockColor = Palette.Gold;
    static readonly Color DefaultColor = Palette.Raised;

    readonly Image line = Picture(Art.Ui.BarTrackThin)
        .Height(16)
        .StretchX(LevelPathVisualizerNode.Size / 2, LevelPathVisualizerNode.Size / 2);
    readonly List<LevelPathVisualizerNode> nodes =
    [
        .. Enumerable.Range(0, NodeCount).Select(_ => new LevelPathVisualizerNode()),
    ];
    readonly LevelPathVisualizerNode dummyLockNode = new();
    readonly TamselText maxNodeText = Number().Sized(30);
    readonly SceneObject maxNode;

    public LevelPathVisualizer()
    {
        maxNode = Tag(Tone.Violet, maxNodeText).Height(LevelPathVisualizerNode.Size);
        Object
            .Height(LevelPathVisualizerNode.Size)
            .Add(Box(line.Floating(), Row(gap: Gap, [.. nodes, dummyLockNode, maxNode])).Stretch());
    }

    /// <param name="maxLevel">The piece's absolute top level, its base level plus what its rarity allows.</param>
    /// <param name="breakSize">Levels between two breakpoints; 0 means none.</param>
    public void ShowLevels(EquipmentItem item, int maxLevel, int breakSize, bool needUnlock, bool canUpgrade)
    {
        var count = (int)(item.Level - item.BaseLevel);
        var level = (int)item.Level;
        // Nothing is left to show once the top level is reached and its breakpoints are unlocked:
        // 20 levels above base with a breakSize of 5 need Upgrade 4. With Upgrade 3, a single lock
        // appears.
        var done = count >= maxLevel - item.BaseLevel && item.Upgrade >= (breakSize > 0 ? count / breakSize : 0);
        var shown = 0;
        for (var j = 0; j < nodes.Count; j++)
        {
            var node = nodes[j];
            if (done || level > maxLevel)
            {
                node.SetActive(false);
                continue;
            }
            // Base 1, level 9, top 21 and breakSize 5 give 10, 11, lock, 12, 13, 14. The first
            // node shows a breakpoint's lock only if needUnlock is set, and count >= 1 keeps a
            // piece at its base level from starting with one.
            if (level == maxLevel || (breakSize > 0 && count >= 1 && count % breakSize == 0 && (j > 0 || needUnlock)))
            {
                node.ShowLock();
                node.SetColor(j == 0 ? NextLockColor : DefaultColor);
                done = level == maxLevel;
                // A lock does not raise level, so without this reset the next node would be the
                // same lock again.
                count = 0;
            }
            else
            {
                node.ShowLevel(++level);
                node.SetColor(j == 0 ? NextColor : DefaultColor);
                count++;
            }
            node.SetGlint(j == 0 && canUpgrade);
            node.SetActive(true);
            node.Object.PopIn(j * CardExtensions.Stagger);
            shown++;
        }

        // The tag is left out when the next level is already the top, or when the nodes have
        // reached it.
        var showsMax = item.Level + 1 < maxLevel && level < maxLevel;
        maxNode.SetActive(showsMax);
        maxNodeText.Text = $"{LocaProvider.Localize("max_short")} {maxLevel.ToNumberString()}";
        // Needed when the sixth node shows the top level and the closing lock has no room: level 4
        // with top 10 and no breakpoints fills the nodes with 5 to 10.
        dummyLockNode.SetActive(shown == nodes.Count && !showsMax && count != 0);
        dummyLockNode.ShowLock();
        dummyLockNode.SetColor(DefaultColor);
        line.SetActive(shown > 0);
    }
}

/// <summary>One step on the level path: a level to reach, or a lock to open.</summary>
public sealed class LevelPathVisualizerNode : Component
{
    public const float Size = 96;

    readonly Image background = Picture(Art.Ui.Circle).Size(Size);
    readonly TamselText levelText = Number().Sized(34);
    readonly Image lockIcon = Icon(Art.Menu.Lock, 52);
    readonly Image glint = Glow(Palette.GoldLight, Size * 1.8f);

    public LevelPathVisualizerNode() =>
        Object
            .Size(Size)
            .Add(
                Box(glint, background, Picture(Art.Ui.CircleOutline).Size(Size), levelText.Size(Size - 8, 56), lockIcon)
                    .Stretch()
            );

    /// <summary>
    /// Switches both parts, as ShowLock does, because a reused node may have shown a lock before.
    /// </summary>
    public void ShowLevel(int level)
    {
        levelText.Text = level.ToNumberString();
        levelText.SetActive(true);
        lockIcon.SetActive(false);
    }

    public void ShowLock()
    {
        levelText.SetActive(false);
        lockIcon.SetActive(true);
    }

    public void SetColor(Color color) => background.Color = color;

    public void SetGlint(bool active) => glint.SetActive(active);
}
