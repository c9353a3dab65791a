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
