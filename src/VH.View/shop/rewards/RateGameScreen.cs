/*
 * Takes a star rating, thanks the player and closes. SetRating records the tapped star, and
 * OnConfirmRating blocks input, asks for a platform review if the rating is high enough, and
 * starts the thanks. That animation ends in OnCloseClicked, the same exit the close button uses,
 * so the follow-up action runs either way.
 */
namespace VH.View;

public sealed record RateGameScreenProps(Action? FollowUpAction = null) : IScreenProps;

/// <summary>Asks for a rating in stars, and hands a good one on to the platform's review dialog.</summary>
public sealed partial class RateGameScreen : AScreen<RateGameScreenProps>
{
    const int StarCount = 5;
    const int FewestStarsForReview = 4;
    const float ThanksOverRating = -320;
    const float ThanksOverFeedback = -416;

    // Counted from 0: the index of the last filled star.
    int currentRating;
    Sequence? thanksSequence;

    public override ScreenType Type => ScreenType.RateGame;
    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        inputGate.Interactable = true;
        ratingPanel.SetActive(true);
        feedbackPanel.SetActive(false);
        thanksBox.SetActive(false);
        confirmButton.SetInteractable(currentRating > 0, "waits_for_rating");
        // Called by hand because the send button must match the text already in the field before
        // anything is typed.
        OnInputChanged(feedbackInput.Text);
        currentRating = 0;
    }

    public void SetRating(int rating)
    {
        currentRating = rating;
        // Tapping the fourth star passes 3, which fills indexes 0 to 3 and empties the last.
        foreach (var (index, star) in stars.Index())
            star.Sprite = StarSprite(isFilled: index <= rating);
        confirmButton.SetInteractable(true);
    }

    public void OnConfirmRating()
    {
        inputGate.Interactable = false;
        // The index is one less than the stars: 3 counts as 4 and asks for a review, 2 counts as 3
        // and does not.
        if (currentRating + 1 >= FewestStarsForReview)
            RequestReview();
        ShowThanksTween(ThanksOverRating, ratingPanel);
    }

    public void OnSendFeedback() => ShowThanksTween(ThanksOverFeedback, feedbackPanel);

    public void OnCloseClicked()
    {
        Close();
        Properties.FollowUpAction?.Invoke();
    }

    /// <summary>
    /// Stops the thanks from running on to OnCloseClicked after the screen has gone.
    /// </summary>
    protected override void OnDisabled() => thanksSequence?.Kill();

    void OnInputChanged(string text) => sendButton.SetInteractable(!string.IsNullOrWhiteSpace(text), "waits_for_text");

    /// <summary>
    /// When the dialog may not open, this only logs; the thanks follow in both cases.
    /// </summary>
    void RequestReview()
    {
        Log.Info($"user rated {currentRating + 1} stars...");
        if (AppRatingController.CanOpenRating())
            AppRatingController.OpenRating();
        else
            Log.Info(
                $"don't open native rating: already opened before or AR below {AppRatingController.MinAdventureRankForRating}"
            );
    }

    void ShowThanksTween(float height, SceneObject panel)
    {
        thanksSequence?.Kill();
        thanksBox.At(0, height).SetActive(true);
        // Joined steps run alongside the one before, so closing comes after 0.3 + 1 + 0.2 + 0.3 +
        // 0.3 = 2.1 seconds.
        thanksSequence = Tween
            .Sequence()
            .For(this)
            .Append(thanksBox.PunchScale(new Vector3(1.1f, 1.1f, 0), 0.3f))
            .Wait(1)
            .Append(panel.TweenScale(1.1f, 0.2f))
            .Append(thanksBox.TweenScale(1.1f, 0.3f))
            .Join(panel.TweenScale(0, 0.2f))
            .Append(thanksBox.TweenScale(0, 0.2f))
            .Join(darkening.TweenAlpha(0, 0.3f))
            .Append(OnCloseClicked);
    }
}
