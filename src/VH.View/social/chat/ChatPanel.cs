namespace VH.View;

/// <summary>The chat window: the guild's room over a veil, closed by its cross or by a tap beside it.</summary>
public sealed class ChatPanel : Component
{
    const float WindowWidth = 1000;

    readonly ChatBox chatArea = new();
    readonly SceneObject veil;
    readonly TamselButton closeButton;
    Action? closeAction;

    public ChatPanel()
    {
        veil = Veil(() => closeAction?.Invoke());
        closeButton = CloseButton(() => closeAction?.Invoke());
        Box(
                veil,
                Surface(Art.Ui.Popup, chatArea.Stretch(), new(56, 120, 56, 56))
                    .Size(WindowWidth, 1400)
                    .With(new DialogPopUp())
                    .Containing(WindowRibbon(Title("chat"), WindowWidth), closeButton)
            )
            .Stretch()
            .As(this);
    }

    public ChatBox ChatArea => chatArea;

    /// <summary>The cross and the veil both run the action, and nothing else.</summary>
    public void SetCloseAction(Action action) => closeAction = action;
}
