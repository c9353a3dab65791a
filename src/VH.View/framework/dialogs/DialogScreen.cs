namespace VH.View;

/// <summary>A message with up to three ways out. It closes before the chosen action runs, so that may open the next.</summary>
public sealed partial class DialogScreen : ADialogScreen<DialogScreenProps>
{
    public static string DefaultOkText => LocaProvider.Localize("ok");

    public static string DefaultCancelText => LocaProvider.Localize("cancel");

    public override ScreenType Type => ScreenType.Dialog;

    public static void Open(DialogScreenProps props, bool singleInstance = false) =>
        ScreenType.Dialog.Open(props, singleInstance);

    public static void Open(string? title, string? message, Action? okAction = null, string? okText = null) =>
        Open(new(title, message, okAction) { OkText = okText ?? DefaultOkText });

    public static void Open(
        string? title,
        string? message,
        string? okText,
        Action? okAction,
        string? cancelText,
        Action? cancelAction = null,
        Action? closeAction = null
    ) =>
        Open(
            new(title, message, okAction)
            {
                OkText = okText ?? DefaultOkText,
                CancelText = cancelText ?? DefaultCancelText,
                CancelAction = cancelAction,
                CloseAction = closeAction,
            }
        );

    /// <summary>Opens a dialog that must stay within reach even while a tutorial blocks the screen.</summary>
    public static void OpenOverTutorial(DialogScreenProps props, bool singleInstance = false)
    {
        props.UpdateAction += HideClickBlockers;
        Open(props, singleInstance);
    }

    public static void OpenConfirmLeaveWithChanges(Action? okAction) =>
        Open(
            LocaProvider.Localize("profile_unsaved_changes_title"),
            LocaProvider.Localize("profile_unsaved_changes_body"),
            okText: null,
            okAction,
            cancelText: null
        );

    /// <summary>Takes away whatever the tutorial has laid over the screens, so that a dialog can be answered.</summary>
    public static void HideClickBlockers()
    {
        if (TutorialManager.IsActive)
            TutorialManager.Focus.Hide();
        if (TalkManager.IsActive)
            TalkManager.Instance.Hide();
        TutorialManager.BlockClicks(false);
    }

    /// <summary>A technical detail, small and faded, to go under a message. Empty when there is none.</summary>
    public static string SmallPrint(string? detail) =>
        string.IsNullOrEmpty(detail) ? "" : $"\n<alpha=#66><size=70%>{detail}";

    public override void OnOpen()
    {
        base.OnOpen();
        ShowListed();
    }

    protected override void OnUpdate()
    {
        Properties.UpdateAction?.Invoke();
        FollowMessage();
    }

    protected override void OnOkClicked() => CloseThen(Properties.OkAction);

    protected override void OnCancelClicked() => CloseThen(Properties.CancelAction);

    protected override void OnCloseClicked()
    {
        var canCancel = HasCancelButton || Properties.CancelAction is not null;
        CloseThen(Properties.CloseAction ?? (canCancel ? Properties.CancelAction : Properties.OkAction));
    }

    /// <summary>Most dialogs list nothing, so their shelf is built only for one that does.</summary>
    void ShowListed()
    {
        var items = Properties.Listed;
        listing.SetActive(items.Count > 0);
        if (items.Count == 0)
            return;
        var section = listingSection ??= Listing();
        section.Heading.TextID = Properties.ListedHeading;
        listedSlots.Populate(items, tooltipIsOwnedByPlayer: true);
        ShelfLine.Lay(ShelfWidth, between: 0, CellSize, ShelfHeight, twoRowCell: CellSize, section);
    }

    void CloseThen(Action? action)
    {
        Close();
        action?.Invoke();
    }
}
