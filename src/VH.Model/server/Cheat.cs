using System.Text.RegularExpressions;

namespace VH.Model;

/// <summary>A developer command that runs on the server or, if it has an action, in the client.</summary>
public sealed partial class Cheat
{
    public Cheat(string method, List<KeyValuePair<string, string>> parameters)
    {
        Method = method;
        Name = GetNameFromMethod(method);
        Parameters = parameters;
    }

    public Cheat(
        string name,
        List<KeyValuePair<string, string>> parameters,
        Action<List<KeyValuePair<string, string>>> execAction
    )
    {
        Method = Name = name;
        Parameters = parameters;
        ExecAction = execAction;
    }

    public string Method { get; }
    public string Name { get; }

    /// <summary>The name and the type of each parameter.</summary>
    public List<KeyValuePair<string, string>> Parameters { get; }

    public Action<List<KeyValuePair<string, string>>>? ExecAction { get; }

    [GeneratedRegex("(?<=[A-Z])(?=[A-Z][a-z])|(?<=[^A-Z])(?=[A-Z])|(?<=[A-Za-z])(?=[^A-Za-z])")]
    private static partial Regex WordBoundary { get; }

    /// <summary>Turns "CheatAddGold100" into "Add Gold 100".</summary>
    public static string GetNameFromMethod(string method) => WordBoundary.Replace(method.Replace("Cheat", ""), " ");
}
