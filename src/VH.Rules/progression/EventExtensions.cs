/*
 * Filters an event's parameter rows and turns the first match into text, with every named getter
 * ending in the GetValue overload that takes a predicate.
 */
namespace VH.Rules;

/// <summary>Reads the parameters of a live event.</summary>
public static class EventExtensions
{
    extension(Event liveEvent)
    {
        public List<EventParameter> GetParameters(Func<EventParameter, bool> matchFunc) =>
            [.. FlatVector.Rows(liveEvent.ParameterLength, liveEvent.Parameter).Where(matchFunc)];

        // The fallback serves only when no row matches; a first match whose Value is null yields
        // an empty string instead.
        public string GetValue(Func<EventParameter, bool> matchFunc, string fallback = "") =>
            liveEvent.GetParameters(matchFunc) is [var first, ..] ? first.Value ?? "" : fallback;

        public string GetValue(EventParameterType type, string key, string fallback = "") =>
            liveEvent.GetValue(parameter => parameter.Type == type && parameter.Key.IsNamed(key), fallback);

        public string GetTypeValue(EventParameterType type, string fallback = "") =>
            liveEvent.GetValue(parameter => parameter.Type == type, fallback);

        public string GetLocaKey(string key, string fallback = "") =>
            liveEvent.GetValue(EventParameterType.TRANSLATION_KEY, key, fallback);

        // An event named "Frost" with no "title" row gives "frost"; one that has no name either
        // gives an empty string.
        public string GetTitleKey() => liveEvent.GetLocaKey("title", liveEvent.EventName?.ToLowerInvariant() ?? "");

        public string GetAssetKey() => liveEvent.GetValue(EventParameterType.IMAGE, "background");
    }
}
