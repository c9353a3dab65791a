/*
 * Reveals a label in a coroutine that raises the characters' alpha in overlapping waves, until the
 * last is opaque or skipFunc returns true. Either way the tints are cleared, and onComplete runs a
 * frame later.
 */
using System.Collections;

namespace Core;

public static class TextLabelExtensions
{
    const int CharactersPerStep = 5;
    const float AlphaPerStep = 0.4f;
    const float StepSeconds = 0.05f;

    /// <summary>Writes the label's text out like a typewriter.</summary>
    public static Coroutine FadeInLetterByLetter(
        this Label label,
        float initialDelay,
        Func<bool>? skipFunc,
        Action? onComplete
    ) => label.StartCoroutine(Type(label, initialDelay, skipFunc, onComplete));

    static IEnumerator Type(Label label, float initialDelay, Func<bool>? skipFunc, Action? onComplete)
    {
        label.Alpha = 0;
        yield return Wait.Seconds(initialDelay);

        // The first ShowStep follows without a yield, so the full text does not flash up.
        label.Alpha = 1;
        for (var (step, isDone) = (1, false); !isDone; step++)
        {
            isDone = ShowStep(label, step) || skipFunc?.Invoke() == true;
            yield return Wait.RealSeconds(StepSeconds);
        }
        label.ClearCharacterTints();
        yield return null;
        onComplete?.Invoke();
    }

    /// <summary>True when every character is opaque.</summary>
    static bool ShowStep(Label label, int step)
    {
        // Stays 1 for an empty label, which is thus done in its first step.
        var alpha = 1f;
        for (var index = 0; index < label.CharacterCount; index++)
        {
            // Rounds up: index 0 waits 0 steps, 1 to 5 wait one, 6 to 10 two. Each character then
            // goes 0.4, 0.8, 1.
            var stepsBefore = (index + CharactersPerStep - 1) / CharactersPerStep;
            label.SetCharacterAlpha(index, alpha = Maths.Clamp01((step - stepsBefore) * AlphaPerStep));
        }
        return alpha >= 1;
    }
}
