/*
 * Holds the card animations of the starter screen, one for each of the player's choices. They all
 * begin through NewCardAnimation, which stops the running sequence first, so two of them never
 * pull at the same card's scale.
 */
namespace VH.View;

// How the cards answer the player's choices.
public sealed partial class StartHeroSelectionScreen
{
    const float Raised = 1.1f;
    const float Lowered = 0.9f;
    const float BelowTheScreen = -2000;

    Sequence? cardFeedBackSeq;

    void KillCardAnimations() => cardFeedBackSeq?.Kill();

    Sequence NewCardAnimation()
    {
        KillCardAnimations();
        return cardFeedBackSeq = Tween.Sequence().For(this);
    }

    void AnimateHighlight()
    {
        var animation = NewCardAnimation();
        // Inserting at 0 makes the cards scale together: the centred one to 1.1, the others to
        // 0.9. The step appended afterwards settles the centred card at 1.
        foreach (var card in startHeroCard)
            animation.Insert(0, card.Object.TweenScale(card == CentredCard ? Raised : Lowered, 0.2f));
        animation.Append(CentredCard.Object.TweenScale(1, 0.1f));
    }

    void AnimateSelection() =>
        NewCardAnimation()
            .Append(CentredCard.Object.TweenScale(Raised, 0.2f))
            .Join(selectParticles.TweenAlpha(1, 0.2f));

    void AnimateReturn() =>
        NewCardAnimation()
            .Append(CentredCard.Object.TweenScale(Lowered, 0.15f))
            .Join(selectParticles.TweenAlpha(0.5f, 0.2f))
            .Append(CentredCard.Object.TweenScale(1, 0.15f));

    /// <summary>
    /// Takes the card as an argument, so it does not depend on the carousel. The card swells and
    /// pauses, then the buttons vanish and it drops out of view; onGone runs after about 0.3 + 0.5
    /// + 0.4 = 1.2 seconds.
    /// </summary>
    void AnimateFarewell(StartHeroCard card, Action onGone) =>
        NewCardAnimation()
            .Append(card.Object.TweenScale(Raised, 0.3f))
            .Wait(0.5f)
            .Append(() => confirmButtonGroup.SetActive(false))
            .Append(card.Object.TweenAnchoredY(BelowTheScreen, 0.4f))
            .Join(mainCanvasGroup.TweenAlpha(0, 0.2f))
            .OnComplete(onGone);
}
