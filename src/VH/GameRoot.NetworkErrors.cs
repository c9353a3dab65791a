using System.Net;

namespace VH;

public sealed partial class GameRoot
{
    /// <summary>An automatic login that fails again this soon is not tried by itself once more.</summary>
    const double AutoLoginPause = 10;

    /// <summary>Hears of every game request that has failed for good, and of every answer as null.</summary>
    public static void OnNetworkError(HttpRequest? request)
    {
        EventBus.Instance.OnNetworkError(request);
        if (request is null)
            return;

        if (request.Uri is { } address && !IsCurrentServer(address))
            Log.Warning($"Network error from other server: {request.Url}");
        else if ((HttpStatusCode)request.ResponseCode is HttpStatusCode.BadGateway or HttpStatusCode.ServiceUnavailable)
            new MaintenanceAction().Execute();
        // The character creator shows such errors itself.
        else if (ScreenManager.Instance.CurrentScreenType != ScreenType.CharacterCreator)
            ShowNetworkError(request.Error);
    }

    static bool IsCurrentServer(Uri address) =>
        Uri.TryCreate(GameModel.Server.CurrentServerUrl, UriKind.Absolute, out var current)
        && (current.Host, current.Port) == (address.Host, address.Port);

    static void ShowNetworkError(string error)
    {
        new CancelLoadOpsAction().Execute();
        if (SceneManager.CurrentType == SceneType.Hub)
            ScreenManager.Instance.CloseAllScreens();

        DialogScreen.OpenOverTutorial(
            new(
                LocaProvider.Localize("error_network_title"),
                $"{LocaProvider.Localize("error_network_text")}\n{DialogScreen.SmallPrint(error)}",
                () => StartScreen.Open(tryAutoLogin: TryAutoLoginAction.TimeSinceLastAttempt > AutoLoginPause)
            )
        );
    }
}
