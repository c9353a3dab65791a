using System.Globalization;

namespace Core;

/// <summary>Holds a table for each loaded language and looks texts up in the current one.</summary>
public sealed partial class LocaProvider : SingletonBehaviour<LocaProvider>
{
    static ILocalization? currentLocalization;
    static bool requestingLanguage;

    readonly List<ILocalization> localizations = [];

    /// <summary>Asked to fetch a language whose table is missing.</summary>
    public static Action<string>? RequestLanguageAction { get; set; }

    /// <summary>The current language code; empty until the settings set it.</summary>
    public static string CurrentLanguage
    {
        get;
        set
        {
            field = value;
            if (value.Length > 0)
                CurrentCultureInfo = CreateCulture(value);
        }
    } = "";

    /// <summary>How numbers are written in the current language; null while no language was ever set.</summary>
    public static CultureInfo? CurrentCultureInfo { get; private set; }

    /// <summary>For web pages, which exist in German and English alone.</summary>
    public static string CurrentLanguageDEorEN =>
        CurrentLanguage.Equals("de", StringComparison.OrdinalIgnoreCase) ? "de" : "en";

    public static bool IsLocaAvailable => CurrentLocalization is not null;

    /// <summary>Serves until the first table of a chosen language has been added.</summary>
    public ILocalization? DefaultLanguage { get; set; }

    /// <summary>The current language's table or, so that texts stay readable while that loads, the last one used.</summary>
    static ILocalization? CurrentLocalization
    {
        get
        {
            if (CurrentLanguage.Length == 0)
                return null;
            if (currentLocalization?.Language == CurrentLanguage || !IsInitialized)
                return currentLocalization;
            if (instance.localizations.Find(table => table.Language == CurrentLanguage) is { } loaded)
                return currentLocalization = loaded;

            RequestCurrentLanguage();
            return currentLocalization ?? instance.DefaultLanguage;
        }
    }

    /// <summary>Adds a table in place of any earlier one of its language. Needs the live instance.</summary>
    public static void AddLocalization(ILocalization loca)
    {
        requestingLanguage = false;
        Store(loca);
    }

    /// <summary>Merges a newer language file into the table in use, if that is of <paramref name="language"/>.</summary>
    public static void UpdateLocalization(string language, byte[] loca)
    {
        if (CurrentLocalization is not { } table || table.Language != language)
            return;

        table.UpdateLoca(loca);
        Store(table);
    }

    public static bool HasLoca(string? textID) => CurrentLocalization?.HasTranslation(textID) ?? false;

    public static IEnumerator<KeyValuePair<string, string>>? GetEnumerator() => CurrentLocalization?.GetEnumerator();

    protected override void OnDestroyed()
    {
        if (instance == this)
            (currentLocalization, requestingLanguage) = (null, false);
    }

    static void Store(ILocalization loca)
    {
        if (!IsInitialized)
            throw new InvalidOperationException($"There is no {nameof(LocaProvider)} to hold '{loca.Language}'.");

        instance.localizations.RemoveAll(table => table.Language == loca.Language);
        instance.localizations.Add(loca);
    }

    static void RequestCurrentLanguage()
    {
        if (requestingLanguage)
            return;

        requestingLanguage = true;
        RequestLanguageAction?.Invoke(CurrentLanguage);
    }

    static CultureInfo CreateCulture(string language)
    {
        try
        {
            return CultureInfo.CreateSpecificCulture(GetCultureLanguage(language));
        }
        catch (CultureNotFoundException)
        {
            // The code may come from an edited preference file, which must not stop the start.
            Log.Warning($"LocaProvider: no culture for '{language}'");
            return CultureInfo.InvariantCulture;
        }
    }

    static string GetCultureLanguage(string language) => language is "zh" or "ar" ? "en" : language;
}
