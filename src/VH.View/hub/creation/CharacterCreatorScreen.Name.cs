/*
 * Fills the name field with a random proposal and connects it to a NameChecking, which asks the
 * server and switches the marks, the error text and the create button. SetupNameChecker must run
 * before the other methods, as they use nameChecker.
 */
namespace VH.View;

// Proposing a name, and checking it whenever the player pauses in typing.
public sealed partial class CharacterCreatorScreen
{
    public const float NameCheckDelay = NameChecking.Delay;

    NameChecking nameChecker = null!;
    /// <summary>
    /// The last proposal, by which OnNameCheckResponse tells a made-up name from one that the
    /// player typed.
    /// </summary>
    string randomName = "";

    string TypedName => inputName.Text.Trim();

    void SetupNameChecker()
    {
        nameChecker = new(
            AskCurrentServer,
            AccountCreateRequest.NameRefusals,
            () => TypedName,
            (iconCheckmark, iconCross, errorMessage),
            allowed => buttonCreate.SetInteractable(allowed, "waits_for_name")
        );
        nameChecker.Holding += isHolding => interactionCanvasGroup.Interactable = !isHolding;
        nameChecker.Answered += OnNameCheckResponse;
    }

    /// <summary>
    /// Reads the server's URL at each call, so a check made after a switch goes to the new server.
    /// </summary>
    static ARequest AskCurrentServer(string name) =>
        new AccountCheckNameRequest(GameModel.Server.CurrentServerUrl, name);

    void SetRandomName() => inputName.Text = randomName = RandomNameGenerator.GetRandomName();

    void OnNameInputChanged() => nameChecker.Typed(asks: IsActiveAndEnabled);

    void CancelNameChecks()
    {
        nameChecker.Cancel();
        RequestManager.CancelAllOfType(RequestNames.AccountCheckName);
    }

    /// <summary>A random name that proves taken is replaced by another.</summary>
    void OnNameCheckResponse(string name, bool available)
    {
        // A late answer about a name no longer in the field changes nothing, and a name of the
        // player's own stays for them to correct.
        if (!available && name == randomName && name == TypedName)
            SetRandomName();
    }
}
