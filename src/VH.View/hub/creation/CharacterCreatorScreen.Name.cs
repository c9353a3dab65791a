namespace VH.View;

// Proposing a name, and checking it whenever the player pauses in typing.
public sealed partial class CharacterCreatorScreen
{
    public const float NameCheckDelay = 0.5f;

    const string InvalidNameError = "NAME_INVALID";

    NameAvailabilityChecker nameChecker = null!;
    TypedNameCheck nameCheck = null!;
    string randomName = "";

    string TypedName => inputName.Text.Trim();

    void SetupNameChecker()
    {
        nameChecker = new(GameModel.Server.CurrentServerUrl, () => TypedName, OnNameCheckResponse, OnNameCheckError);
        nameCheck = new(NameCheckDelay, _ => nameChecker.CheckName());
        nameCheck.Holding += isHolding => interactionCanvasGroup.Interactable = !isHolding;
        ShowNameState(isAvailable: null);
    }

    void SetRandomName() => inputName.Text = randomName = RandomNameGenerator.GetRandomName();

    void OnNameInputChanged()
    {
        errorMessage.SetActive(false);
        if (IsActiveAndEnabled)
            nameCheck.Typed(TypedName);
        ShowNameState(isAvailable: null);
    }

    void CancelNameChecks()
    {
        nameCheck.Cancel();
        RequestManager.CancelAllOfType(RequestNames.AccountCheckName);
    }

    void OnNameCheckResponse(string name, bool available)
    {
        ShowNameState(name == TypedName ? available : null);
        if (!available && name == randomName && name == TypedName)
            SetRandomName();
        nameCheck.Answer(name, available);
    }

    void OnNameCheckError(Error error)
    {
        errorMessage.Text = ErrorLocaUtil.LocalizeErrorMessage(error);
        errorMessage.SetActive(true);
        var isInvalid = InvalidNameError.Equals(error.Message, StringComparison.OrdinalIgnoreCase);
        ShowNameState(isInvalid ? false : null);
        nameCheck.Answer(TypedName, isFree: false);
    }

    /// <param name="isAvailable">Null while it is not known.</param>
    /// <remarks>
    /// Create waits only for a name that is not known yet to be free: tapped while the check is still to come or on its
    /// way, it goes on once the answer says so.
    /// </remarks>
    void ShowNameState(bool? isAvailable)
    {
        iconCheckmark.SetActive(isAvailable == true);
        iconCross.SetActive(isAvailable == false);
        buttonCreate.SetInteractable(isAvailable ?? (TypedName.Length > 0 && nameCheck.IsChecking), "waits_for_name");
    }
}
