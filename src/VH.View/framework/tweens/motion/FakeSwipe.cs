namespace VH.View;

/// <summary>Imitates a page swipe with a single page: it leaves to one side and comes back from the other.</summary>
public sealed class FakeSwipe : SequenceComponent
{
    const float LeaveDuration = 0.15f;
    const float FadeInDuration = 0.15f;
    const float EnterDuration = 0.2f;

    public SceneObject SwipeObject
    {
        get => field ?? Object;
        set;
    }
    public CanvasGroup GroupAlpha
    {
        get => field ?? SwipeObject.GetOrAddComponent<CanvasGroup>();
        set;
    }

    public void SwipeIn(float startPos) =>
        NewSequence()
            .Append(SwipeObject.TweenAnchoredX(-startPos, LeaveDuration))
            .Join(GroupAlpha.TweenAlpha(0, LeaveDuration / 2))
            .Append(SwipeObject.TweenAnchoredX(startPos, 0))
            .Append(GroupAlpha.TweenAlpha(1, FadeInDuration))
            .Join(SwipeObject.TweenAnchoredX(0, EnterDuration));
}
