namespace VH.View;

/// <summary>
/// What both kinds of dialog say. The texts are final; a button without a text is hidden. A text that was just looked
/// up is noted with its key and values when it is given, so that the open dialog follows a switch of language.
/// </summary>
public abstract class ADialogProps : IScreenProps
{
    readonly Dictionary<string, TextOrigin> origins = [];

    public string? TitleText
    {
        get;
        set => field = Noted(value);
    }
    public string? MessageText
    {
        get;
        set => field = Noted(value);
    }
    public string? OkText
    {
        get;
        set => field = Noted(value);
    }
    public string? CancelText
    {
        get;
        set => field = Noted(value);
    }
    public bool IsCloseButtonVisible { get; set; } = true;

    /// <summary>Cancel stands left of OK, as on every card of the game; a card turned round would read unlike the rest.</summary>
    public bool CancelOnLeftSide { get; set; } = true;

    /// <summary>Colours the OK button as a danger.</summary>
    public bool IsRed { get; set; }

    /// <summary>How a given text was looked up, if it was noted or was looked up just now.</summary>
    public TextOrigin? OriginOf(string? text) =>
        text is not null && origins.TryGetValue(text, out var origin) ? origin : LocaProvider.OriginOf(text);

    protected string? Noted(string? text)
    {
        if (LocaProvider.OriginOf(text) is { } origin)
            origins[text!] = origin;
        return text;
    }
}

public sealed class DialogScreenProps() : ADialogProps
{
    public DialogScreenProps(string? titleText, string? messageText, Action? okAction = null)
        : this() =>
        (TitleText, MessageText, OkAction, OkText) = (titleText, messageText, okAction, DialogScreen.DefaultOkText);

    public Action? OkAction { get; set; }
    public Action? CancelAction { get; set; }

    /// <summary>Without one, the close button cancels, or confirms if the dialog offers no way to cancel.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>What the message speaks of, shown in cells on a shelf under the message, such as what a run keeps.</summary>
    public IReadOnlyList<IItem> Listed { get; init; } = [];

    /// <summary>The key of the heading over <see cref="Listed"/>.</summary>
    public string? ListedHeading { get; init; }

    /// <summary>Runs in every frame while the dialog is open.</summary>
    public Action? UpdateAction { get; set; }
}
