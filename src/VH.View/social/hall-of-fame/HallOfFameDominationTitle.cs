namespace VH.View;

/// <summary>The heading over a group of ranks that share a season reward: the ranks it covers and that reward.</summary>
public sealed class HallOfFameDominationTitle : Component
{
    public const float Height = 100;
    const float SlotSize = 88;
    const float Width = 960;
    const float Hidden = 0.01f;

    readonly TamselText groupTitle = Heading().Golden().Literal().Left().StretchX();
    readonly SceneObject rewardText = Caption("arena_season_rewards").Right().Width(300).Object;
    readonly ItemSlot reward = ItemCell(SlotSize);
    readonly CanvasGroup canvasGroup;

    public HallOfFameDominationTitle()
    {
        Row(gap: Space.M, groupTitle.Width(0).Flexible(), rewardText, reward)
            .Padding(Space.L, Space.XS)
            .Size(Width, Height)
            .Background(Art.Ui.PlateDark)
            .As(this);
        canvasGroup = Object.GetOrAddComponent<CanvasGroup>();
        Object.SetAnchors(Anchors.TopLeft, Anchors.TopLeft);
        Object.Pivot = Anchors.TopLeft;
    }

    public float YPos { get; private set; }

    public SceneObject RectTransform => Object;

    /// <summary>A title faded out of sight also leaves the scene, so that it takes no taps.</summary>
    public float Alpha
    {
        get => canvasGroup.Alpha;
        set
        {
            canvasGroup.Alpha = value;
            Object.SetActive(value > Hidden);
        }
    }

    /// <param name="to">0 for the open range beyond the last rewarded rank.</param>
    public void Setup(uint from, uint to, Rewardlist? rewards, float y)
    {
        groupTitle.Text = LocaProvider.Localize("arena_rank") + " " + RangeText(from, to);
        var items = rewards.ToItemList();
        reward.SetActive(items.Count > 0);
        rewardText.SetActive(items.Count > 0);
        if (items is [var first, ..])
        {
            reward.SetItem(first);
            reward.OnClickAction = () => TooltipScreen.OpenForItem(first, isOwnedByPlayer: false);
        }
        YPos = y;
        Object.AnchoredPosition = new(0, y);
    }

    public static string RangeText(uint from, uint to) =>
        to == from ? from.ToNumberString()
        : to == 0 ? from.ToNumberString() + "+"
        : from.ToNumberString() + " - " + to.ToNumberString();
}
