namespace VH.View;

/// <summary>Turns a failed answer of the game server into a dialog.</summary>
public static class ErrorLocaUtil
{
    public const string ErrorPrefix = "error_";

    /// <summary>Shows the answer's first error, unless a handler is registered for its code: that one then deals with it.</summary>
    public static void Show(Response response, Action? okAction = null, bool markErrorAsHandled = true)
    {
        response.ErrorHandled |= markErrorAsHandled;
        if (!response.TryGetFirstError(out var error))
            ShowUnexplained(response, okAction);
        else if (GameModel.Instance.ErrorHandlers.IsErrorHandled(error.Code))
            response.ErrorHandled = false;
        else
            Show(error, okAction);
    }

    public static void Show(Error error, Action? okAction = null) =>
        DialogScreen.Open(
            LocalizeErrorTitle(error),
            LocalizeErrorMessage(error),
            error.Code == ErrorCode.UPDATE_REQUIRED ? new UpdateClientAction().Execute : okAction
        );

    public static string LocalizeErrorTitle(Error error) =>
        error.Code switch
        {
            ErrorCode.DEFAULT or ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL => LocaProvider.Localize("error"),
            ErrorCode.UPDATE_REQUIRED => LocaProvider.Localize("update_required_title"),
            ErrorCode.RIFT_INACTIVE => LocaProvider.Localize("not_available"),
            var code => code.ToString(),
        };

    public static string LocalizeErrorMessage(Error error) =>
        error.Code switch
        {
            ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL => LocaProvider.Localize("error_fight_verify_fail_text"),
            ErrorCode.UPDATE_REQUIRED => LocaProvider.Localize("update_required_msg"),
            ErrorCode.RIFT_INACTIVE => LocaProvider.Localize("not_available_try_later"),
            _ => LocalizeIfHasKey(error),
        };

    /// <summary>
    /// The text for the server's reason word, or a general one that quotes the word and the code. A name refused says
    /// its rule and what in the name breaks it.
    /// </summary>
    public static string LocalizeIfHasKey(Error error)
    {
        if (error.NameBreach is { } breach)
            return NameRefusal.Text(breach.UnPack());
        var key = ErrorPrefix + error.Message;
        if (LocaProvider.HasLoca(key))
            return LocaProvider.Localize(key);

        var (name, number) = (error.Code.ToString(), (int)error.Code);
        var detail = error.Message == name ? $"{name} ({number})" : $"{error.Message} ({name}, {number})";
        return LocaProvider.Localize("error_unknown", detail);
    }

    static void ShowUnexplained(Response response, Action? okAction)
    {
        if (response.FirstMessageType == MessageType.None)
            DialogScreen.Open("Empty Response", "Response was empty.", okAction);
        else
            DialogScreen.Open("Unknown Error", "Unexpected response. No error code found.", okAction);
    }
}
