namespace VH.View;

/// <summary>One cheat: its name, a field for each of its parameters, and "Send", which waits until all are filled.</summary>
public sealed partial class CheatListItem : Component
{
    const float SentSeconds = 0.3f;
    const float ChosenSeconds = 0.26f;

    public static readonly Color Success = new(0, 0.7f, 0);
    public static readonly Color Failure = new(0.87f, 0, 0);

    readonly List<TamselInputField> parameters = [];
    Action<Cheat, CheatListItem>? onSend;
    Tween? flash;

    public Cheat? Cheat { get; private set; }

    public IReadOnlyList<TamselInputField> Parameters => parameters;

    public TamselButton SendButton => sendButton;

    public void Initialize(Cheat cheat, Action<Cheat, CheatListItem> onCheatSend)
    {
        (Cheat, onSend) = (cheat, onCheatSend);
        nameText.SetText(cheat.Name);
        parameterList.DestroyAllChildren();
        parameters.Clear();
        foreach (var (name, type) in cheat.Parameters)
            parameters.Add(parameterList.Add(ParameterField(name, type == "int")));
        parameterList.SetActive(parameters.Count > 0);
        UpdateSend();
    }

    /// <summary>The fields' texts, by name, in the order the cheat lists them.</summary>
    public List<KeyValuePair<string, string>> Values() =>
        [.. Cheat!.Parameters.Select((parameter, i) => KeyValuePair.Create(parameter.Key, parameters[i].Text.Trim()))];

    public void OnRequestResponse(bool wasSuccessful) =>
        DoBackgroundColorChangeEffect(wasSuccessful ? Success : Failure, 1, SentSeconds);

    public void DoBackgroundColorChangeEffect(Color color, float alpha, float duration)
    {
        flash?.Kill();
        flash = Tween.Value(0, 2, 2 * duration, t =>
            imgRequestResponse.Color = color.WithAlpha(alpha * (t <= 1 ? t : 2 - t))
        );
    }

    protected override void OnUpdate() => UpdateSend();

    void UpdateSend() =>
        sendButton.Interactable = Cheat is not null && parameters.TrueForAll(field => field.Text.Trim().Length > 0);

    void OnSendClicked()
    {
        if (Cheat is { } cheat)
            onSend?.Invoke(cheat, this);
    }
}
