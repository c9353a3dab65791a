namespace VH.View;

// Proposing a name, and checking it whenever the player pauses in typing.
public sealed partial class CharacterCreatorScreen
{
    public const float NameCheckDelay = 0.5f;

    const string InvalidNameError = "NAME_INVALID";

    NameAvailabilityChecker nameChecker = null!;
    Tween? pendingCheck;
    string randomName = "";

    string TypedName => inputName.Text.Trim();

    void SetupNameChecker()
    {
        ShowNameState(isAvailable: null);
        nameChecker = new(GameModel.Server.CurrentServerUrl, () => TypedName, OnNameCheckResponse, OnNameCheckError);
    }

    void SetRandomName() => inputName.Text = randomName = RandomNameGenerator.GetRandomName();

    void OnNameInputChanged()
    {
        ShowNameState(isAvailable: null);
        errorMessage.SetActive(false);
        if (!IsActiveAndEnabled)
            return;

        pendingCheck?.Kill();
        pendingCheck = Tween.Delay(NameCheckDelay, nameChecker.CheckName).For(this);
    }

    void CancelNameChecks()
    {
        pendingCheck?.Kill();
        RequestManager.CancelAllOfType(RequestNames.AccountCheckName);
    }

    void OnNameCheckResponse(string name, bool available)
    {
        ShowNameState(name == TypedName ? available : null);
        if (!available && name == randomName && name == TypedName)
            SetRandomName();
    }

    void OnNameCheckError(Error error)
    {
        errorMessage.Text = ErrorLocaUtil.LocalizeErrorMessage(error);
        errorMessage.SetActive(true);
        ShowNameState(InvalidNameError.Equals(error.Message, StringComparison.OrdinalIgnoreCase) ? false : null);
    }

    /// <param name="isAvailable">Null while it is not known.</param>
    void ShowNameState(bool? isAvailable)
    {
        iconCheckmark.SetActive(isAvailable == true);
        iconCross.SetActive(isAvailable == false);
        buttonCreate.SetInteractable(isAvailable == true);
    }
}
