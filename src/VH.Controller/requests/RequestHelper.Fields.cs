/*
 * Writes typed values into a request's form as text. The overloads of Add turn numbers, flags,
 * lists and maps into strings and end in the one that sets Values; collections get there through
 * AddEach, with one field for each entry. The methods that write return the request, so that calls
 * can be chained.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace VH.Controller;

public static partial class RequestHelper
{
    public static string ToArrayKey(string key, long index) =>
        string.Create(CultureInfo.InvariantCulture, $"{key}[{index}]");

    /// <summary>Writing a key again replaces its value and keeps its place in the form.</summary>
    public static ARequest Add(this ARequest request, string key, string? text)
    {
        // Null becomes an empty value, so the field is still part of the form.
        request.Values[key] = text ?? "";
        return request;
    }

    public static ARequest Add<T>(this ARequest request, string key, T number)
        where T : INumber<T> => request.Add(key, ToText(number));

    public static ARequest Add(this ARequest request, string key, bool flag) => request.Add(key, flag ? "1" : "0");

    /// <summary>
    /// The position becomes the index: 7 and 9 under "ids" give ids[0]=7 and ids[1]=9. An empty
    /// list writes no field.
    /// </summary>
    public static ARequest Add<T>(this ARequest request, string key, IEnumerable<T> numbers)
        where T : INumber<T> => request.AddEach(key, numbers.Select((number, index) => (index, ToText(number))));

    /// <summary>
    /// The map's own key becomes the index, so an entry of 3 with value 5 under "slots" gives
    /// slots[3]=5, and gaps between keys stay gaps.
    /// </summary>
    public static ARequest Add(this ARequest request, string key, IReadOnlyDictionary<int, int> map) =>
        request.AddEach(key, map.Select(entry => (entry.Key, ToText(entry.Value))));

    public static ARequest Add(this ARequest request, string key, IReadOnlyDictionary<int, string> map) =>
        request.AddEach(key, map.Select(entry => (entry.Key, entry.Value)));

    public static ARequest AddArrayValue(this ARequest request, string key, int index, string text) =>
        request.Add(ToArrayKey(key, index), text);

    public static ARequest AddIDs(this ARequest request, string key, IEnumerable<Fighter> fighters) =>
        request.Add(key, fighters.Select(fighter => fighter.Unit.ID));

    public static ARequest AddEquipmentIDs(this ARequest request, string key, IEnumerable<IItem> items) =>
        request.Add(key, items.Select(item => item.ID));

    public static ARequest AddCosts(this ARequest request, string key, Costs costs) =>
        request.AddResources(key, costs.Items);

    /// <summary>Writes each resource's amount under its type, and leaves other items out.</summary>
    public static ARequest AddResources(this ARequest request, string key, IEnumerable<IItem> items) =>
        request.AddEach(
            key,
            items.Where(item => item.IsResource()).Select(item => ((int)item.ResourceType, ToText(item.Count)))
        );

    /// <summary>The form escapes the value a second time, which is what the server expects.</summary>
    public static ARequest AddInput(this ARequest request, string key, byte[] input) =>
        request.Add(key, HttpForm.Escape(FightInputEncoding.GetString(input), blankAsPlus: true));

    /// <summary>
    /// An index that comes twice keeps the last text; amounts are not added up. Fields that an
    /// earlier call wrote under other indexes stay in the form.
    /// </summary>
    static ARequest AddEach(this ARequest request, string key, IEnumerable<(int Index, string Text)> entries)
    {
        foreach (var (index, text) in entries)
            request.AddArrayValue(key, index, text);
        return request;
    }

    /// <summary>
    /// The invariant culture writes 1.5 with a point, whatever the device's language settings.
    /// </summary>
    static string ToText<T>(T number)
        where T : INumber<T> => number.ToString(null, CultureInfo.InvariantCulture);
}
