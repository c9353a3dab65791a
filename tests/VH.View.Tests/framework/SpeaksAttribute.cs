using System.Reflection;

namespace VH.View.Tests;

/// <summary>
/// Runs each test in one of the game's languages, for the numbers and times that follow the player's language, and in
/// the matching culture; both go back to what they were afterwards.
/// </summary>
public sealed class SpeaksAttribute(string language) : UsesCultureAttribute(language)
{
    string formerLanguage = "";

    public override void Before(MethodInfo methodUnderTest)
    {
        base.Before(methodUnderTest);
        formerLanguage = LocaProvider.CurrentLanguage;
        LocaProvider.CurrentLanguage = Name;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        // A language that was never set has no culture to go back to; the next test sets its own.
        if (formerLanguage.Length > 0)
            LocaProvider.CurrentLanguage = formerLanguage;
        base.After(methodUnderTest);
    }
}
