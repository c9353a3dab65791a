namespace VH.View;

/// <summary>The cheat list of the run: the client's own cheats, then the server's, in the order developers look for them.</summary>
public static class CheatCatalogue
{
    static readonly string[] Order =
    [
        "Set Adventure Rank",
        "Set Arena Rank",
        "Stages Until",
        "Unlock All Stages",
        "Set Stage Stars",
        "Set Tower Level",
        "Set Resource",
        "Set All Resources",
        "Set Hero",
        "Set All Heroes",
        "Remove Hero",
        "Add Hero Tokens",
        "Give Equipment",
        "Give All Equipment",
        "Remove Equipment",
        "Remove All Equipment",
        "Give All Set Equipment",
        "Give All Unique Equipment",
        "Give Equipment With Rarity",
        "Reset All Merchants",
        "Guild Set Level",
        "Guild Reset Join Cooldown",
        "Set Main Questline",
        "Reset Periodical Quests",
        "Reset City Offers",
        "Activate All Portals",
        "Logout Character",
        "ClearCache",
        "DeletePrefs",
        "DeleteAccState",
        "Set Daily Login",
        "Advance Daily Login",
        "Non SSO Login",
        "LevelPlayValidate",
        "RunTutorial",
        "SkipTutorial",
        "ResetHubTutorial",
        "ResetAreaIntroduction",
        "ResetHelpLayers",
        "FinishHelpLayers",
        "Unit Talk",
        "Move Last Action Timestamp",
        "ShowAd",
        "Ad Test Suite",
        "Set Video Skips",
        "Reset Video Limits",
        "Send Message To User",
        "Send Global Message",
        "RateApp",
    ];

    /// <summary>Frozen at the first opening; a later list from the server changes nothing.</summary>
    public static List<Cheat> Cheats { get; } = [];

    /// <summary>
    /// The local cheats first, then the server's; where two share a name the first is kept, since the rows are
    /// found by name.
    /// </summary>
    public static List<Cheat> Build(IEnumerable<Cheat> local, IEnumerable<Cheat> server)
    {
        var names = new HashSet<string>();
        var all = local.Concat(server).Where(cheat => names.Add(cheat.Name)).ToList();
        return SortCheats(all);
    }

    public static void LoadCheats(Func<List<Cheat>> build)
    {
        if (Cheats.Count == 0)
            Cheats.AddRange(build());
    }

    static List<Cheat> SortCheats(List<Cheat> cheats)
    {
        var sorted = new List<Cheat>();
        foreach (var name in Order)
            MoveCheatToListEnd(cheats, sorted, name);
        sorted.AddRange(cheats);
        return sorted;
    }

    /// <summary>Moves the first cheat of that exact name from one list to the end of the other; nothing when none has it.</summary>
    static void MoveCheatToListEnd(List<Cheat> from, List<Cheat> to, string cheatName)
    {
        if (from.FindIndex(cheat => cheat.Name == cheatName) is not (>= 0 and var index))
            return;
        to.Add(from[index]);
        from.RemoveAt(index);
    }
}
