namespace VH.Journeys;

public sealed partial class Player
{
    /// <summary>Types into the field that has the focus, a character a frame.</summary>
    public Task Type(string text)
    {
        Await($"types \"{text}\"", () => EventSystem.Keyboard is not null, obstacle: () => "No field has the focus.");
        foreach (var character in text.EnumerateRunes())
        {
            Input.SendText(character.ToString());
            Step();
        }
        return Done();
    }

    /// <summary>Taps a field, clears it and types the text.</summary>
    public async Task Fill(Target field, string text)
    {
        await Tap(field);
        await Press(Key.LeftControl, Key.A);
        await Press(Key.Backspace);
        await Type(text);
    }

    /// <summary>
    /// Types the text into the field that has the focus and taps the target in the same frame, as a quick finger does
    /// right after the last key: the tap finds the target as the typing left it, locked or not, and is not repeated.
    /// </summary>
    public Task TypesAndTaps(string text, Target target)
    {
        Await($"types \"{text}\"", () => EventSystem.Keyboard is not null, obstacle: () => "No field has the focus.");
        var point = Display.ToPixels(Reach("taps at once", target, Aim.Taps, waitsForUnlock: false));
        foreach (var character in text.EnumerateRunes())
            Input.SendText(character.ToString());
        Input.SendPointerMove(point);
        Input.SendPointerButton(PointerButton.Primary, isDown: true);
        Input.SendPointerButton(PointerButton.Primary, isDown: false);
        Step();
        return Done();
    }

    /// <summary>Taps a field, clears it, and types the text and taps the target in one frame.</summary>
    public async Task FillsAndTaps(Target field, string text, Target target)
    {
        await Tap(field);
        await Press(Key.LeftControl, Key.A);
        await Press(Key.Backspace);
        await TypesAndTaps(text, target);
    }

    /// <summary>Presses the keys together and lets them go.</summary>
    public Task Press(params Key[] keys)
    {
        watchman.Note($"> presses {string.Join('+', keys)}");
        foreach (var key in keys)
            Input.SendKey(key, isDown: true);
        Step();
        foreach (var key in keys)
            Input.SendKey(key, isDown: false);
        Step();
        return Done();
    }
}
