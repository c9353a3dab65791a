/*
 * Turns currency codes into symbols from two separate sources and tells whether a symbol goes in
 * front of the amount. The fixed table answers to upper-case codes, while the table read from the
 * system's region data is built on first use and answers to lower-case ones. Lookups match case
 * exactly, so a code in the wrong case counts as unknown and comes back unchanged. The two sources
 * can give different symbols for one currency, so callers should keep to one of them.
 */
using System.Globalization;

namespace VH.View;

/// <summary>The symbols of ISO 4217 currencies. An unknown code stands for itself.</summary>
public static class CurrencyCodeMapper
{
    /// <summary>
    /// Compared with exact case: "USD" is found, "usd" is not. A code missing here, such as "EUR",
    /// counts as written after the amount. The codes must stay separated by single spaces, because
    /// a double one would add an empty entry that matches an empty code.
    /// </summary>
    static readonly string[] PrefixCodes =
        "ARS AUD BRL CAD CHF CLP CNY COP DKK GBP HKD ILS INR JPY KRW MXN MYR NOK NZD PHP SGD TWD USD ZAR".Split(' ');

    /// <summary>
    /// Deferred because listing the system's cultures is slow work that only GetSymbol needs. It
    /// runs once, and the finished dictionary serves later calls.
    /// </summary>
    static readonly Lazy<Dictionary<string, string>> RegionSymbols = new(ReadRegionSymbols);

    // Right-to-left symbols are escaped, because editors would reorder the lines that hold them.
    static readonly Dictionary<string, string> Symbols = new()
    {
        ["AED"] = "\u062F.\u0625.\u200F",
        ["AFN"] = "\u060B ",
        ["ALL"] = "Lek",
        ["AMD"] = "դր.",
        ["ARS"] = "$",
        ["AUD"] = "$",
        ["AZN"] = "man.",
        ["BAM"] = "KM",
        ["BDT"] = "৳",
        ["BGN"] = "лв.",
        ["BHD"] = "\u062F.\u0628.\u200F ",
        ["BND"] = "$",
        ["BOB"] = "$b",
        ["BRL"] = "R$",
        ["BYR"] = "р.",
        ["BZD"] = "BZ$",
        ["CAD"] = "$",
        ["CHF"] = "fr.",
        ["CLP"] = "$",
        ["CNY"] = "¥",
        ["COP"] = "$",
        ["CRC"] = "₡",
        ["CSD"] = "Din.",
        ["CZK"] = "Kč",
        ["DKK"] = "kr.",
        ["DOP"] = "RD$",
        ["DZD"] = "DZD",
        ["EEK"] = "kr",
        ["EGP"] = "\u062C.\u0645.\u200F ",
        ["ETB"] = "ETB",
        ["EUR"] = "€",
        ["GBP"] = "£",
        ["GEL"] = "Lari",
        ["GTQ"] = "Q",
        ["HKD"] = "HK$",
        ["HNL"] = "L.",
        ["HRK"] = "kn",
        ["HUF"] = "Ft",
        ["IDR"] = "Rp",
        ["ILS"] = "₪",
        ["INR"] = "रु",
        ["IQD"] = "\u062F.\u0639.\u200F ",
        ["IRR"] = "\u0631\u064A\u0627\u0644 ",
        ["ISK"] = "kr.",
        ["JMD"] = "J$",
        ["JOD"] = "\u062F.\u0627.\u200F ",
        ["JPY"] = "¥",
        ["KES"] = "S",
        ["KGS"] = "сом",
        ["KHR"] = "៛",
        ["KRW"] = "₩",
        ["KWD"] = "\u062F.\u0643.\u200F ",
        ["KZT"] = "Т",
        ["LAK"] = "₭",
        ["LBP"] = "\u0644.\u0644.\u200F ",
        ["LKR"] = "රු.",
        ["LTL"] = "Lt",
        ["LVL"] = "Ls",
        ["LYD"] = "\u062F.\u0644.\u200F ",
        ["MAD"] = "\u062F.\u0645.\u200F ",
        ["MKD"] = "ден.",
        ["MNT"] = "₮",
        ["MOP"] = "MOP",
        ["MVR"] = "\u0783.",
        ["MXN"] = "$",
        ["MYR"] = "RM",
        ["NIO"] = "N",
        ["NOK"] = "kr",
        ["NPR"] = "रु",
        ["NZD"] = "$",
        ["OMR"] = "\u0631.\u0639.\u200F ",
        ["PAB"] = "B/.",
        ["PEN"] = "S/.",
        ["PHP"] = "PhP",
        ["PKR"] = "Rs",
        ["PLN"] = "zł",
        ["PYG"] = "Gs",
        ["QAR"] = "\u0631.\u0642.\u200F ",
        ["RON"] = "lei",
        ["RSD"] = "Din.",
        ["RUB"] = "р.",
        ["RWF"] = "RWF",
        ["SAR"] = "\u0631.\u0633.\u200F ",
        ["SEK"] = "kr",
        ["SGD"] = "$",
        ["SYP"] = "\u0644.\u0633.\u200F ",
        ["THB"] = "฿",
        ["TJS"] = "т.р.",
        ["TMT"] = "m.",
        ["TND"] = "\u062F.\u062A.\u200F ",
        ["TRY"] = "TL",
        ["TTD"] = "TT$",
        ["TWD"] = "NT$",
        ["UAH"] = "₴",
        ["USD"] = "$",
        ["UYU"] = "$U",
        ["UZS"] = "so'm",
        ["VEF"] = "Bs. F.",
        ["VND"] = "₫",
        ["XOF"] = "XOF",
        ["YER"] = "\u0631.\u064A.\u200F ",
        ["ZAR"] = "R",
        ["ZWL"] = "Z$",
    };

    /// <summary>From the game's own table, by upper-case code.</summary>
    public static string GetCurrencySymbol(string code) => Symbols.GetValueOrDefault(code, code);

    /// <summary>From the system's region data, by lower-case code.</summary>
    public static string GetSymbol(string code) => RegionSymbols.Value.GetValueOrDefault(code, code);

    /// <summary>Whether the symbol is written in front of the amount.</summary>
    public static bool IsPrefix(string code) => PrefixCodes.Contains(code);

    /// <summary>
    /// Only specific cultures are asked for, since RegionInfo rejects neutral ones such as "en".
    /// Many regions share a currency, and ToDictionary throws on a repeated key, so DistinctBy must
    /// come first. It keeps the first region listed for each currency, whose symbol then stands for
    /// that currency everywhere. Lowering is invariant so that keys don't depend on the system
    /// language: Turkish rules would turn the "I" of "INR" into a dotless letter.
    /// </summary>
    static Dictionary<string, string> ReadRegionSymbols() =>
        CultureInfo
            .GetCultures(CultureTypes.SpecificCultures)
            .Select(culture => new RegionInfo(culture.Name))
            .DistinctBy(region => region.ISOCurrencySymbol)
            .ToDictionary(region => region.ISOCurrencySymbol.ToLowerInvariant(), region => region.CurrencySymbol);
}
