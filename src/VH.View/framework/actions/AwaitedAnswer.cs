namespace VH.View;

/// <summary>
/// Ties a greyed button to the call that it waits for, so that a tap says the server has not answered only while that
/// call is on its way, and a call refused or dropped gives the button back as it was. Grey it before the call is
/// sent: an answer that comes at once must find it waiting.
/// </summary>
public static class AwaitedAnswer
{
    /// <summary>A call to the account server holds its dialog still until it ends in one of its two callbacks.</summary>
    static bool IsAccountCallOnItsWay() => GPAccountRequest.ActiveRequests > 0;

    extension(TamselButton button)
    {
        public void AwaitAnswer(ARequest request, string? afterwards = null)
        {
            button.AwaitAnswer(() => RequestManager.IsInProgress(request), afterwards);
            request.CameToNothing += () => button.ComesBack();
        }

        public void AwaitAnswer(PendingRequest pending, string? afterwards = null)
        {
            button.AwaitAnswer(() => pending.IsPending, afterwards);
            pending.OnComingToNothing(button.ComesBack);
        }

        public void AwaitAccountAnswer(string? afterwards = null) =>
            button.AwaitAnswer(IsAccountCallOnItsWay, afterwards);

        /// <summary>A video's reward comes after its calls, once the video has been watched or skipped.</summary>
        public void AwaitVideoReward(VideoFeatureId feature) =>
            button.AwaitAnswer(() => StartShowAdAction.IsCalling(feature), "waits_for_video_reward");
    }

    extension(CostButton button)
    {
        public void AwaitAnswer(ARequest request, string? afterwards = null)
        {
            button.AwaitAnswer(() => RequestManager.IsInProgress(request), afterwards);
            request.CameToNothing += () => button.ComesBack();
        }

        public void AwaitAnswer(PendingRequest pending, string? afterwards = null)
        {
            button.AwaitAnswer(() => pending.IsPending, afterwards);
            pending.OnComingToNothing(button.ComesBack);
        }
    }
}
