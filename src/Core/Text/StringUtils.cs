using System.Globalization;

namespace Core;

/// <summary>Lists of whole numbers written as separated text.</summary>
public static class StringUtils
{
    /// <summary>The numbers in <paramref name="str"/>; pieces that are not numbers are skipped.</summary>
    public static List<int> ToIntList(string? str, char sep = ',')
    {
        List<int> numbers = [];
        foreach (var piece in str?.Split(sep) ?? [])
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var number))
                numbers.Add(number);
        }
        return numbers;
    }

    public static string Join(IEnumerable<int>? values, char sep = ',') =>
        string.Join(sep, values?.Select(value => value.ToString(CultureInfo.InvariantCulture)) ?? []);
}
