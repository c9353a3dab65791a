namespace VH.View;

// A bubble rises above whatever the tutorial is pointing at.
public sealed partial class TalkManager
{
    const float TailRoom = 56;

    /// <summary>The share of the way that a bubble still has to go after a second.</summary>
    const float Sluggishness = 1e-6f;

    protected override void OnLateUpdate()
    {
        foreach (var bubble in speechBubbles)
            if (bubble.Object.ActiveInHierarchy)
                bubble.Object.SetY(
                    float.Lerp(
                        FreeHeightOf(bubble),
                        bubble.Object.AnchoredPosition.Y,
                        MathF.Pow(Sluggishness, Time.UnscaledDelta)
                    )
                );
    }

    float FreeHeightOf(SpeechBubble bubble)
    {
        var resting = BubbleHeightAboveGround + (part?.Lift ?? 0);
        if (!TutorialManager.IsActive || TutorialManager.Focus.OccupiedHeights is not var (low, high))
            return resting;

        var ground = content.WorldRect.Bottom;
        var isInTheWay = low - ground < resting + bubble.Object.Height && high - ground > resting - TailRoom;
        return isInTheWay ? high - ground + TailRoom : resting;
    }
}
