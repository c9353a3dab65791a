namespace VH.View;

/// <summary>What lies between a talk and the game.</summary>
public enum TalkBackground
{
    /// <summary>Clicks reach the game, so the talk must be ended by whoever began it.</summary>
    None = 0,
    Dim = 1,

    /// <summary>Invisible, but takes the clicks.</summary>
    ClickBlock = 2,
}

/// <summary>
/// One speech bubble of a talk. Its texts are localised already; a part made from a key looks its text up again
/// when the language changes, as does a title that names the speaker.
/// </summary>
public sealed class TalkPart(
    string title,
    string text,
    UnitType unitType,
    int unitSkin,
    bool isLeft,
    string unitAnimation
)
{
    readonly bool namesSpeaker;

    public TalkPart(string text, UnitType unitType, int unitSkin, bool isLeft, string unitAnimation)
        : this(SpeakerName(unitType), text, unitType, unitSkin, isLeft, unitAnimation) => namesSpeaker = true;

    public TalkPart(string text, UnitType unitType, int unitSkin, bool isLeft, TalkAnimation animation)
        : this(text, unitType, unitSkin, isLeft, animation.ToString().ToLowerInvariant()) { }

    /// <summary>A line of the language files, spoken by a unit whose name is its title.</summary>
    public static TalkPart Of(string textID, UnitType unitType, int unitSkin, bool isLeft, string unitAnimation) =>
        new(LocaProvider.Localize(textID), unitType, unitSkin, isLeft, unitAnimation) { TextID = textID };

    public static TalkPart Of(string textID, UnitType unitType, int unitSkin, bool isLeft, TalkAnimation animation) =>
        Of(textID, unitType, unitSkin, isLeft, animation.ToString().ToLowerInvariant());

    public string Title { get; set; } = title;

    /// <summary>The key that <see cref="Text"/> was looked up by, if it came from the language files.</summary>
    public string? TextID { get; private init; }

    public string Text { get; set; } = text;

    public UnitType UnitType { get; set; } = unitType;

    public int UnitSkin { get; } = Math.Max(unitSkin, 1);

    public bool IsLeft { get; set; } = isLeft;

    public string UnitAnimation { get; set; } = unitAnimation;

    /// <summary>Played in place of <see cref="UnitAnimation"/>, with nothing to fall back on.</summary>
    public string? CustomAnimation { get; set; }

    public TalkBackground Background { get; set; } = TalkBackground.Dim;

    public float ScaleFactor { get; set; } = 0.6f;

    /// <summary>How much higher than usual the bubble stands, to leave something below it in sight.</summary>
    public float Lift { get; set; }

    public bool ShowContinuePointer { get; set; } = true;

    public bool ShowSpeaker { get; set; } = true;

    /// <summary>The bubble's tail.</summary>
    public bool ShowSourcePointer { get; set; } = true;

    /// <summary>A template, registered as a function that makes a scene object, to show above the speaker.</summary>
    public AssetReference? SpawnObject { get; set; }

    /// <summary>Removes the object that an earlier part has shown.</summary>
    public bool KillObject { get; set; }

    /// <summary>Runs as the bubble appears.</summary>
    public Action? Action { get; set; }

    /// <summary>Looks the texts up again, in the language now current.</summary>
    public void Translate()
    {
        if (TextID is not null)
            Text = LocaProvider.Localize(TextID);
        if (namesSpeaker)
            Title = SpeakerName(UnitType);
    }

    static string SpeakerName(UnitType unitType) => unitType == UnitType.None ? "" : unitType.GetName();
}
