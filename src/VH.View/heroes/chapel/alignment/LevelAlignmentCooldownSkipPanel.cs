/*
 * Builds a popup with a countdown, a priced button and a cancel button, and hands the player's
 * choice back to whoever opened it. Setup arms it for one slot and shows it; a tap then calls the
 * stored callback with Index, and the caller sends the payment and passes the request to
 * AwaitAnswer. Close hides the panel, and also runs by itself when the countdown ends.
 */
namespace VH.View;

/// <summary>Offers to end a slot's cooldown at once, for a price.</summary>
public sealed class LevelAlignmentCooldownSkipPanel : Component
{
    const float Width = 820;

    readonly TimerComponent cooldownTimer;
    readonly CostButton okButton;
    readonly TamselButton cancelButton;
    Action<int>? onOk;
    Action<int>? onCancel;

    public LevelAlignmentCooldownSkipPanel()
    {
        var timerText = Title().Golden();
        cooldownTimer = timerText.As(new TimerComponent());
        Object
            .Stretch()
            .Add(
                Popup(
                    Width,
                    Column(
                        gap: Space.L,
                        Box(Glow(Palette.Other, 260), Icon(Art.Icons.Clock, 140)).Size(180),
                        Paragraph("lvl_align_skip_text").Width(Width - 160),
                        timerText,
                        Row(
                            gap: Space.M,
                            cancelButton = Button(Tone.Other, "cancel", OnCancelClicked).Width(300),
                            (okButton = PriceButton(Tone.Go, "lvl_align_skip", OnOkClicked)).Object.Width(360)
                        )
                    ),
                    Title("lvl_align_skip_title"),
                    Close
                )
            );
        okButton.Object.Named("SkipCooldown");
    }

    /// <summary>The slot that the panel was opened for.</summary>
    public int Index { get; private set; }

    public void Setup(int index, int cooldownUntil, Resource cost, Action<int> onOkClicked, Action<int> onCancelClicked)
    {
        (Index, onOk, onCancel) = (index, onOkClicked, onCancelClicked);
        cooldownTimer.SetCountdown(cooldownUntil);
        // Once the cooldown has run out there is nothing left to buy, so the panel shuts itself.
        cooldownTimer.FinishAction = Close;
        okButton.SetCost((ResType)cost.ResourceId, cost.Value);
        // The panel is reused, so a button left off by an earlier payment has to be switched on
        // again.
        okButton.Button.SetInteractable(true);
        Object.SetActive(true);
        Object.PopIn(0);
    }

    public void Close()
    {
        // Cleared first, so that a countdown still running behind the hidden panel cannot call
        // Close again.
        cooldownTimer.FinishAction = null;
        Object.SetActive(false);
    }

    void OnOkClicked()
    {
        // A player who cannot pay is sent to get the resources; onOk is not called and this panel
        // stays open.
        if (!okButton.CanAfford)
        {
            ScreenType.GetResource.Open(new GetResourceScreenProps(okButton.Costs));
            return;
        }
        onOk?.Invoke(Index);
    }

    /// <summary>One tap pays once: the button stays off while the payment's call is on its way.</summary>
    public void AwaitAnswer(ARequest paying) => okButton.AwaitAnswer(paying);

    void OnCancelClicked() => onCancel?.Invoke(Index);
}
