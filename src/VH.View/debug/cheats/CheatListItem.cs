namespace VH.View;

/// <summary>One cheat: its name, a field for each of its parameters, and "Send", which waits until all are filled.</summary>
public sealed partial class CheatListItem : Component
{
    const float SentSeconds = 0.3f;
    const float ChosenSeconds = 0.26f;
    const float ChosenAlpha = 0.5f;

    // The flash lies over the card, whose name must stay readable through it.
    const float OverCard = 0.6f;

    public static readonly Color Success = new(0, 0.7f, 0);
    public static readonly Color Failure = new(0.87f, 0, 0);
    public static readonly Color Chosen = new(0.69f, 0.89f, 1);

    readonly List<CheatParameterItem> parameters = [];
    Action<Cheat, CheatListItem>? onSend;
    Tween? flash;
    bool? shownReady;

    public Cheat? Cheat { get; private set; }

    public IReadOnlyList<CheatParameterItem> Parameters => parameters;

    public TamselButton SendButton => sendButton;

    /// <summary>What the last send came to: sent, done and what changed, or refused.</summary>
    public string Outcome => outcomeText.Text;

    public void Initialize(Cheat cheat, Action<Cheat, CheatListItem> onCheatSend)
    {
        (Cheat, onSend) = (cheat, onCheatSend);
        nameText.SetText(cheat.Name);
        parameterList.DestroyAllChildren();
        parameters.Clear();
        foreach (var (name, type) in cheat.Parameters)
        {
            var parameter = CheatParameterItem.Create();
            parameterList.Add(parameter.Object);
            parameter.Initialize(cheat.Method, name, type, isOptional: false, OnParameterSelectorItemChosen);
            parameters.Add(parameter);
        }
        parameterList.SetActive(parameters.Count > 0);
        UpdateSend();
    }

    /// <summary>What was typed or chosen, by name, in the order the cheat lists them.</summary>
    public List<KeyValuePair<string, string>> Values() =>
        parameters.ConvertAll(parameter => KeyValuePair.Create(parameter.ParameterName, parameter.RawValue()));

    /// <summary>A choice made moves on to the next parameter, so a row is filled from top to bottom.</summary>
    public void OnParameterSelectorItemChosen(CheatParameterItem parameter)
    {
        DoBackgroundColorChangeEffect(Chosen, ChosenAlpha, ChosenSeconds);
        var index = parameters.IndexOf(parameter);
        if (index >= 0 && index < parameters.Count - 1)
            parameters[index + 1].TrySetFocus();
    }

    public void OnRequestResponse(bool wasSuccessful) =>
        DoBackgroundColorChangeEffect(wasSuccessful ? Success : Failure, 1, SentSeconds);

    /// <summary>The flash of the answer, and under the button what it came to.</summary>
    public void OnRequestResponse(bool wasSuccessful, string outcome)
    {
        OnRequestResponse(wasSuccessful);
        ShowOutcome(outcome);
    }

    public void ShowOutcome(string outcome) => outcomeText.SetText(outcome);

    public void DoBackgroundColorChangeEffect(Color color, float alpha, float duration)
    {
        flash?.Kill();
        flash = Tween.Value(0, 2, 2 * duration, t =>
            imgRequestResponse.Color = color.WithAlpha(OverCard * alpha * (t <= 1 ? t : 2 - t))
        );
    }

    protected override void OnUpdate() => UpdateSend();

    /// <summary>Through the button's own switch, so that it also looks locked while it cannot be sent.</summary>
    void UpdateSend()
    {
        var ready = Cheat is not null && parameters.TrueForAll(parameter => parameter.IsFilled());
        if (ready == shownReady)
            return;
        shownReady = ready;
        sendButton.SetInteractable(ready, "waits_for_input");
    }

    void OnSendClicked()
    {
        if (Cheat is { } cheat)
            onSend?.Invoke(cheat, this);
    }
}
