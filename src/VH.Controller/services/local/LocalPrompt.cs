namespace VH.Controller;

/// <summary>What a local stand-in shows in place of its service's own interface. The texts are localised.</summary>
/// <param name="Cancel">Null when there is only something to acknowledge.</param>
/// <param name="Answer">To be called once: true for <paramref name="Confirm"/>, false for any other way out.</param>
public sealed record LocalPrompt(
    LocalPromptKind Kind,
    string Title,
    string Text,
    string Confirm,
    string? Cancel,
    Action<bool> Answer
)
{
    /// <summary>Set by the view. Without one, every prompt is declined.</summary>
    public static Action<LocalPrompt>? Presenter { get; set; }

    internal static void Ask(LocalPromptKind kind, Action<bool> onAnswer, params string[] textValues) =>
        Present(kind, hasCancel: true, onAnswer, textValues);

    internal static void Tell(LocalPromptKind kind) => Present(kind, hasCancel: false, _ => { }, []);

    static void Present(LocalPromptKind kind, bool hasCancel, Action<bool> onAnswer, string[] textValues) =>
        Engine.Post(() =>
        {
            var key = $"local_{kind.ToString().ToLowerInvariant()}";
            var isAnswered = false;
            if (Presenter is null)
            {
                Answer(false);
                return;
            }

            Presenter(
                new LocalPrompt(
                    kind,
                    LocaProvider.Localize($"{key}_title"),
                    LocaProvider.Localize($"{key}_text", textValues),
                    LocaProvider.Localize($"{key}_confirm"),
                    hasCancel ? LocaProvider.Localize($"{key}_cancel") : null,
                    Answer
                )
            );

            // A dialog may report both its button and its closing.
            void Answer(bool isConfirmed)
            {
                if (isAnswered)
                    return;

                isAnswered = true;
                onAnswer(isConfirmed);
            }
        });
}

public enum LocalPromptKind
{
    Purchase,
    Video,
    SignIn,
    Consent,
    Support,
    Review,
}
