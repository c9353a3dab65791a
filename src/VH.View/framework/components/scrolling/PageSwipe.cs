namespace VH.View;

/// <summary>Turns pages in a horizontal scroll view that holds only the page being shown. A direction is -1 or 1.</summary>
public static class PageSwipe
{
    const float SwipeThreshold = 50;
    const float ScrollPower = 2000;
    const float ScrollDuration = 0.1f;

    extension(ScrollView view)
    {
        /// <summary>Turns the page if the view has been pulled far enough to one side.</summary>
        public void TurnIfPulled(Action<int> turn)
        {
            var pull = view.Content.AnchoredPosition.X;
            if (MathF.Abs(pull) >= SwipeThreshold)
                turn(pull > 0 ? -1 : 1);
        }

        /// <summary>Turns the page when a drag that went far enough is let go.</summary>
        public ScrollView Swiped(Action<int> turn) =>
            view.With(
                new DragListener().Configure(drag => drag.OnEndDrag.AddFromTemplate(() => view.TurnIfPulled(turn)))
            );

        public void SlideOut(int direction, Action<int> turn)
        {
            view.Content.KillTweens();
            view.Content.TweenAnchoredX(-direction * ScrollPower / 2, ScrollDuration).OnComplete(() => turn(direction));
        }

        /// <summary>Puts the page beyond the edge, from where the view's spring pulls it in.</summary>
        public void SlideIn(int direction)
        {
            view.StopMovement();
            view.Content.SetX(direction * ScrollPower);
        }
    }
}
