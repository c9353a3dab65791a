/*
 * Reads a row of static dialogue data into typed values once, at construction. OfStage loads and
 * sorts a stage's lines, from which the narration picks by wave and timing. ToTalk then converts
 * them in the order given, without sorting again.
 */
namespace VH.View;

/// <summary>One line of a stage's dialogue: who says what, and when.</summary>
public readonly struct StageDialogueStep(StaticStageDialogues dialogues)
{
    public int Order { get; } = (int)dialogues.Order;

    /// <summary>Counted from 1.</summary>
    public int Wave { get; } = (int)dialogues.Wave;

    /// <summary>
    /// A timing that is neither word leaves both flags false, and FightNarrationAction then never
    /// picks the line.
    /// </summary>
    public bool IsBeforeWave { get; } = Is(dialogues.Timing, "Before");
    public bool IsAfterWave { get; } = Is(dialogues.Timing, "After");
    public string LocaId { get; } = dialogues.Locaid;
    public bool IsLeft { get; } = IsLeftSide(dialogues.Speakerposition);
    public UnitType Speaker { get; } = dialogues.Speaker.ToSpeaker();
    public string TalkAnimation { get; } = dialogues.Speakeranimation ?? "";

    /// <summary>All lines of a stage, in the order in which they are spoken.</summary>
    public static List<StageDialogueStep> OfStage(int stageId) =>
        [
            .. GameModel
                .Instance.StaticData.GetAllDialoguesForStage(stageId)
                .Select(row => new StageDialogueStep(row))
                .OrderBy(step => step.Order),
        ];

    public static Talk ToTalk(IEnumerable<StageDialogueStep> steps, Action? onComplete = null) =>
        new() { Parts = [.. steps.Select(step => step.ToTalkPart())], OnComplete = onComplete };

    /// <summary>
    /// Outer blanks and case are ignored, so " left " counts as left; null does not.
    /// </summary>
    public static bool IsLeftSide(string? speakerPosition) => Is(speakerPosition?.Trim(), "Left");

    public TalkPart ToTalkPart() => TalkPart.Of(LocaId, Speaker, unitSkin: 0, IsLeft, TalkAnimation);

    public override string ToString() =>
        $"{Order}) Wave: {Wave} | Before: {IsBeforeWave}, Speaker {Speaker}, LocaId {LocaId}, IsLeft {IsLeft}, Animation {TalkAnimation}";

    /// <summary>
    /// Called on word, which is a literal at each call, so a null text gives false instead of an
    /// exception.
    /// </summary>
    static bool Is(string? text, string word) => word.Equals(text, StringComparison.OrdinalIgnoreCase);
}
