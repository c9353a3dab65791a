/*
 * OnOpen collects the visible pages and then assigns CurrentPage, whose setter clamps the index,
 * swaps texts and picture, and refreshes arrows, dots and close button. Arrow clicks and swipes
 * both go through TryTurn, which delays that assignment while the swipe effect starts. The list of
 * pages must be filled before CurrentPage is set, because the setter clamps to its count and
 * indexes into it. Pictures arrive through a callback, and isLoadingPage refuses further turns
 * until ShowPicture has run.
 */
namespace VH.View;

/// <summary>Pages through one help layer. Only its close button marks the layer as seen.</summary>
public sealed partial class HelpScreen : AScreen<HelpScreenProps>
{
    const string HelpPrefix = "help_";
    const string TitleSuffix = "_title";
    const float PageChangeDelay = 0.15f;
    const float SwipeDistance = 700;
    const float ArrowPunch = 15;
    const float LeastPictureHeight = 10;
    const float PaddingAbovePicture = 60;
    const float PaddingWithoutPicture = 200;

    static readonly Color TutorialBackdrop = Color.Black.WithAlpha(0.95f);

    /// <summary>Each with its number among all of the layer's pages, by which its texts are found.</summary>
    List<(int Number, AssetReference Template)> pages = [];
    SceneObject? pageInstance;
    Tween? delayTween;
    bool isLoadingPage;
    bool showCloseButton;
    bool wasBlockingClicks;

    public override ScreenType Type => ScreenType.Help;

    public override bool IsTransparent => true;

    public override TopUIMode TopUIMode => TopUIMode.Inherit;

    public int CurrentPage
    {
        get;
        set
        {
            // Needs at least one visible page, as Math.Clamp throws when the upper bound falls to
            // -1. With four pages, a value of 7 becomes 3.
            field = Math.Clamp(value, 0, pages.Count - 1);
            UpdatePage();
            UpdatePagination();
        }
    }

    /// <summary>
    /// Works from the properties and not from the pages field, so it doesn't depend on OnOpen
    /// having run.
    /// </summary>
    protected override IEnumerable<AssetReference> RequiredAssets => FindVisiblePages().Select(page => page.Template);

    string LocaKey => HelpPrefix + Properties.Type.ToString().ToLowerInvariant();

    bool IsOnLastPage => CurrentPage == pages.Count - 1;

    public override void OnOpen()
    {
        if (GameModel.Tutorial.IsActive)
            InterruptTutorial();
        // Comes after InterruptTutorial, which may replace the tweener's end colour.
        darkenTweener.ChangeColor();
        ShowBanner(titleBanner, titleText, LocaKey + TitleSuffix);
        pages = FindVisiblePages();
        // Must be set before CurrentPage, whose setter reads it in UpdatePagination.
        showCloseButton = !Properties.MustViewAllPages;
        CurrentPage = Properties.Page;
    }

    public void OnNextClicked()
    {
        if (!TryTurn(+1))
            rightArrowTween.Enabled = false;
    }

    public void OnPrevClicked() => TryTurn(-1);

    public void HandleSwipe(SwipeDirection direction)
    {
        // Runs before the direction is checked, so a swipe that turns nothing still cancels a
        // pending turn.
        delayTween?.Kill();
        if (direction == SwipeDirection.Right && TryTurn(-1))
            Nudge(swipeIndicatorLeft, -ArrowPunch);
        else if (direction == SwipeDirection.Left && TryTurn(+1))
            Nudge(swipeIndicatorRight, ArrowPunch);
    }

    public void OnCloseClicked()
    {
        // Gives the tutorial back the click block that InterruptTutorial lifted. CloseAction comes
        // last, after the layer is finished and Close has been called.
        if (wasBlockingClicks)
            TutorialManager.BlockClicks(true);
        HelpLayerUtility.FinishHelpLayer(Properties.Type);
        Close();
        Properties.CloseAction?.Invoke();
    }

    protected override void OnEnabled() => swipeDetector.OnSwipe += HandleSwipe;

    protected override void OnDisabled()
    {
        // Completing the punches, and not just stopping them, leaves the arrows at their resting
        // places.
        swipeIndicatorLeft.Object.KillTweens(complete: true);
        swipeIndicatorRight.Object.KillTweens(complete: true);
        delayTween?.Kill();
        swipeDetector.OnSwipe -= HandleSwipe;
    }

    static void ShowBanner(SceneObject banner, TamselText text, string key)
    {
        text.ShowIDOrHide(key);
        banner.SetActive(LocaProvider.HasLoca(key));
    }

    static void Nudge(TamselButton arrow, float by)
    {
        // An unfinished punch is completed first, or the next would start from a shifted position
        // and the arrow would drift.
        arrow.Object.KillTweens(complete: true);
        arrow.Object.PunchPosition(new(by, 0, 0), 1);
    }

    /// <summary>
    /// Index runs before Where, so a page keeps its number from the full list. Missing references
    /// give an empty list, and a null StripPages leaves out nothing.
    /// </summary>
    List<(int Number, AssetReference Template)> FindVisiblePages() =>
        [
            .. (ReferenceProvider.Help.GetPageReferences(Properties.Type) ?? [])
                .Index()
                .Where(page => Properties.StripPages?.Contains(page.Index) != true),
        ];

    void InterruptTutorial()
    {
        wasBlockingClicks = TutorialManager.IsBlockingClicks;
        TutorialManager.BlockClicks(false);
        TutorialManager.Focus.Hide();
        // Backdrop and end colour are set alike, so the screen opens dark at once instead of
        // fading.
        darken.Color = darkenTweener.EndColor = TutorialBackdrop;
    }

    /// <summary>The page changes while it is out of sight. A second turn before that replaces the first.</summary>
    bool TryTurn(int by)
    {
        delayTween?.Kill();
        // CurrentPage moves only after the delay, so two quick taps on page 0 lead to page 1, not
        // 2.
        if (isLoadingPage || (by > 0 ? IsOnLastPage : CurrentPage == 0))
            return false;
        delayTween = Tween.Delay(PageChangeDelay, () => CurrentPage += by).For(this);
        swipeFeedback.SwipeIn(by * SwipeDistance);
        return true;
    }

    void UpdatePage()
    {
        // If page 1 of four is stripped, the numbers left are 0, 2 and 3, and the second visible
        // page uses the texts ending in _2.
        var (number, template) = pages[CurrentPage];
        ShowBanner(subtitleBanner, subtitleText, $"{LocaKey}{TitleSuffix}_{number}");
        contentText.TextID = $"{LocaKey}_{number}";
        pageInstance?.SetActive(false);
        pageInstance?.Destroy();
        // Set before Load, because ShowPicture clears it and could be called at once.
        isLoadingPage = true;
        AssetLoader<Func<SceneElement>>.Load(template, ShowPicture);
    }

    void ShowPicture(Func<SceneElement> make)
    {
        // Loading can finish after the screen has closed; then no picture is made.
        if (IsClosed)
            return;
        pageInstance = content.Add(make().Object);
        // A template no higher than 10 counts as having no picture, and the larger padding moves
        // the text down instead.
        content.Padding(
            new Insets(0, pageInstance.Height > LeastPictureHeight ? PaddingAbovePicture : PaddingWithoutPicture, 0, 0)
        );
        isLoadingPage = false;
    }

    void UpdatePagination()
    {
        // Once the last page has been reached the close button stays, even when the player pages
        // back.
        showCloseButton |= IsOnLastPage;
        closeButton.SetActive(showCloseButton);
        pagination.SetActive(pages.Count > 1);
        PaginationDots.Update(dots, pages.Count, CurrentPage);
        swipeIndicatorLeft.SetInteractable(CurrentPage > 0, "waits_for_page");
        swipeIndicatorRight.SetInteractable(!IsOnLastPage, "waits_for_page");
    }
}
