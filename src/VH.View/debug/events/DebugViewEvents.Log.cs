/*
 * Draws the recorded fight log as a tree of entries, turns and events, with tools to save, load,
 * clear, search, filter and sort it. DrawLog picks the entries through ShownEntries, and each
 * passes down through DrawLogEntry and DrawTurnLogEntry to DrawTurnEvents, which runs only for
 * turns that are expanded. The search text and the set of expanded turns are kept between draws,
 * so a click changes state that later drawing reads. DrawLoadLog is a separate view, shown while
 * showLoadLog is set, and hands the chosen text to LoadSaved.
 */
using System.Text.Json;

namespace VH.View;

public sealed partial class DebugViewEvents
{
    public enum SortingMethod
    {
        Chronological,
        Recently,
    }

    public enum ShowRestriction
    {
        All,
        Heroes,
        Enemies,
    }

    /// <summary>
    /// ShownEntries adds one to this, so up to 21 entries are drawn.
    /// </summary>
    public const int WaveLimit = 20;
    /// <summary>
    /// Joins an entry and a turn into one key: turn 5 of entry 2 is 2005. Keys stay distinct as
    /// long as an entry has no more than 1000 turns.
    /// </summary>
    public const int WaveIndexMult = 1000;
    /// <summary>
    /// The Sort and Show buttons step through the values modulo these counts, which needs both
    /// enums to be numbered from 0 without gaps.
    /// </summary>
    static readonly int SortingMethodValueCount = Enum.GetValues<SortingMethod>().Length;
    static readonly int ShowRestrictionValueCount = Enum.GetValues<ShowRestriction>().Length;
    const int SaveNameLimit = 40;
    const int SearchLimit = 25;
    const float DefaultWidth = 200;
    const float DepthWidth = 15;
    const float EventNameWidth = 120;
    const float DepthShrink = 18;
    const float LogGap = 10;
    /// <summary>
    /// Cells 0 to 6 are read from Parameters and those from 7 on from FpParameters, so cell 7 is
    /// FpParameters 0. This must agree with IntParams, since both views use the same caption rows.
    /// </summary>
    const int FpCaptionStart = 7;
    const int UncaptionedCells = 9;

    static readonly Color BasicFlowColor = new(0.86275f, 0.86275f, 0.86275f);
    static readonly Color SkillExecutionColor = new(1, 0.98039f, 0.80392f);
    static readonly Color HitsAndEffectsColor = new(1, 0.49804f, 0.31373f);
    static readonly Color StatusEffectsColor = new(0.86667f, 0.62745f, 0.86667f);

    /// <summary>
    /// Holds the keys of the open turns; a turn whose key is missing is closed.
    /// </summary>
    readonly HashSet<int> isEntryExpanded = [];
    Vector2 logScroll;
    bool confirmDeleteAll;
    string saveString = "";
    string searchString = "";

    public SortingMethod Sorting { get; set; } = SortingMethod.Recently;

    public ShowRestriction Restriction { get; set; }

    /// <summary>The log entries drawn, in the order drawn: the first ones oldest first, or the newest ones newest first.</summary>
    public IEnumerable<int> ShownEntries(int count) =>
        Sorting == SortingMethod.Chronological
            ? Enumerable.Range(0, Math.Min(count, WaveLimit + 1))
            : Enumerable.Range(Math.Max(0, count - WaveLimit - 1), Math.Min(count, WaveLimit + 1)).Reverse();

    public bool IsShown(TurnLogEntry turn) =>
        Restriction switch
        {
            ShowRestriction.Heroes => turn.IsHero,
            ShowRestriction.Enemies => !turn.IsHero,
            _ => true,
        };

    /// <summary>
    /// Works on the number of the type, so that neighbouring events share a colour by range.
    /// Numbers between the ranges, such as 20 or 62, come out black.
    /// </summary>
    public static Color EventColor(FightEventType type) =>
        (int)type switch
        {
            1 => Color.Red,
            10 or 11 => BasicFlowColor,
            >= 30 and <= 34 => SkillExecutionColor,
            >= 50 and <= 61 => HitsAndEffectsColor,
            >= 70 and <= 77 => StatusEffectsColor,
            _ => new(0, 0, 0),
        };

    void DrawLog()
    {
        showLog = Gui.Toggle(showLog, "Show Logs");
        Gui.BeginHorizontal();
        // The button is drawn before its text field, so it gets the name as it stood after the
        // previous draw.
        DebugPlayerPrefUtils.DrawSaveAsButton(saveString, LogSaveKey, FightLog.ToJSON(), false);
        saveString = Gui.TextField(saveString, DefaultWidth, SaveNameLimit, id: "logSaveName");
        if (Gui.Button("Load"))
            showLoadLog = true;
        if (Gui.Button("Clear"))
            FightLog.ResetLog();
        Gui.EndHorizontal();
        DrawLogTools();
        // Returns before the scroll view is opened, so that Begin and End stay paired. The toggle
        // and tools above are already drawn, so the user can still load a log or leave.
        if (FightLog.IsEmpty)
        {
            Gui.Color = Color.Red;
            Gui.Label("-- no log entries --");
            Gui.Color = Color.White;
            return;
        }
        Gui.BeginScrollView(logScroll);
        // Put into upper case once here; the matching methods further down all receive this form.
        var search = searchString.ToUpperInvariant();
        foreach (var index in ShownEntries(FightLog.Count))
            DrawLogEntry(index, search);
        logScroll = Gui.EndScrollView();
        // Each entry installs its own name lookup while it is drawn; clearing it keeps the last
        // one from being used elsewhere.
        DebugEventCaptions.GetUnitNameFunc = null;
    }

    void DrawLogTools()
    {
        Gui.BeginHorizontal();
        if (Gui.Button("Expand all"))
            ExpandAll();
        if (Gui.Button("Collapse all"))
            isEntryExpanded.Clear();
        Gui.Label("Search");
        searchString = Gui.TextField(searchString, limit: SearchLimit, id: "logSearch");
        // Steps to the next value and wraps round: from Enemies, (2 + 1) % 3 gives 0, which is
        // All.
        if (Gui.Button("Show: " + Restriction))
            Restriction = (ShowRestriction)(((int)Restriction + 1) % ShowRestrictionValueCount);
        if (Gui.Button("Sort: " + Sorting))
            Sorting = (SortingMethod)(((int)Sorting + 1) % SortingMethodValueCount);
        Gui.EndHorizontal();
    }

    /// <summary>
    /// Covers the whole log, including entries beyond the limit and turns hidden by the filter, so
    /// they are already open when they come into view.
    /// </summary>
    void ExpandAll()
    {
        for (var i = 0; i < FightLog.Count; i++)
        {
            for (var t = 0; t < FightLog.GetLogEntry(i).Turns.Count; t++)
                isEntryExpanded.Add(i * WaveIndexMult + t);
        }
    }

    void DrawLogEntry(int index, string search)
    {
        var entry = FightLog.GetLogEntry(index);
        // Must be set before the turns are drawn, so that captions look up names in this entry and
        // not in the one before.
        DebugEventCaptions.GetUnitNameFunc = entry.GetUnitName;
        Gui.Label(entry.ToString());
        var turns = Enumerable.Range(0, entry.Turns.Count);
        // Only the order of drawing is reversed. The key still uses the turn's own position, so an
        // open turn stays open when the sorting changes.
        foreach (var t in Sorting == SortingMethod.Recently ? turns.Reverse() : turns)
        {
            if (search.Length == 0 || entry.Turns[t].MatchesSearchAll(search))
                DrawTurnLogEntry(entry.Turns[t], index * WaveIndexMult + t, search);
        }
    }

    void DrawTurnLogEntry(TurnLogEntry turn, int key, string search)
    {
        if (!IsShown(turn))
            return;
        // Read before the button, so a click shows its effect on the next draw.
        var expanded = isEntryExpanded.Contains(key);
        Gui.BeginHorizontal();
        Gui.Color = Grey;
        if (Gui.Button(expanded ? "v" : ">"))
        {
            // Remove returns false when the key was absent, and then it is added, so one click
            // toggles either way.
            if (!isEntryExpanded.Remove(key))
                isEntryExpanded.Add(key);
        }
        Gui.Color = turn.IsHero ? HeroColor : EnemyColor;
        Gui.Label(turn.GetOverviewString(), DefaultWidth);
        Gui.EndHorizontal();
        if (expanded)
            DrawTurnEvents(turn, search);
        Gui.Color = Color.White;
    }

    void DrawTurnEvents(TurnLogEntry turn, string search)
    {
        // If the turn itself matches, all its events are shown; otherwise only the events that
        // match.
        var fighterMatches = turn.MatchesSearch(search);
        var depth = 0;
        foreach (var logged in turn.Events.Where(logged => fighterMatches || logged.MatchesSearch(search)))
        {
            // An end event steps out before it is drawn and a start event steps in after, so the
            // two line up. A hit end whose parameter 1 is -1 leaves the depth alone. The search
            // may have hidden the matching start, so the depth is held at 0.
            if (
                logged.EventType == FightEventType.EVENT_SKILL_END
                || (logged.EventType == FightEventType.EVENT_HIT_END && logged.Parameters.ElementAtOrDefault(1) != -1)
            )
                depth = Math.Max(0, depth - 1);
            Gui.BeginHorizontal();
            Gui.Color = EventColor(logged.EventType);
            for (var d = 0; d < depth; d++)
                Gui.Label(">", DepthWidth);
            // The name gives up 18 for each level, to make room for the markers before it: 120,
            // 102, 84.
            Gui.Label(logged.EventType.ToString().Replace("EVENT_", ""), EventNameWidth - DepthShrink * depth);
            if (logged.EventType != FightEventType.EVENT_NONE)
                DrawLoggedCells(logged);
            Gui.EndHorizontal();
            if (logged.EventType is FightEventType.EVENT_SKILL_EXECUTE or FightEventType.EVENT_HIT_START)
                depth++;
        }
        Gui.Space(LogGap);
    }

    void DrawLoggedCells(EventLogEntry logged)
    {
        // A type without captions shows all nine cells raw, numbered and marked "???".
        if (captions[(int)logged.EventType] is not { } row)
        {
            for (var j = 0; j < UncaptionedCells; j++)
                Gui.Label($"{j}|???: {RawValue(logged, j)}", DefaultWidth);
            return;
        }
        foreach (var (j, caption) in row.Index())
        {
            // A missing transformer, or one that returns null, falls back to the plain number. A
            // parameter that was not logged reads as 0.
            var value =
                j < FpCaptionStart
                    ? caption.ValueTransformer?.Invoke(logged.Parameters.ElementAtOrDefault(j))
                        ?? logged.Parameters.ElementAtOrDefault(j).ToString()
                    : logged.FpParameters.ElementAtOrDefault(j - FpCaptionStart).ToString();
            Gui.Label($"{j}|{caption.Caption}: {value}", DefaultWidth);
        }
    }

    static string RawValue(EventLogEntry logged, int j) =>
        j < FpCaptionStart
            ? logged.Parameters.ElementAtOrDefault(j).ToString()
            : logged.FpParameters.ElementAtOrDefault(j - FpCaptionStart).ToString();

    void DrawLoadLog()
    {
        Gui.BeginHorizontal();
        Gui.Label("Load Log");
        if (Gui.Button("Cancel", DefaultWidth))
            showLoadLog = false;
        Gui.EndHorizontal();
        // Both flags go by reference, so the list can close this view and keep its delete
        // confirmation between draws.
        DebugPlayerPrefUtils.DrawLoading<string>(LogSaveKey, ref showLoadLog, ref confirmDeleteAll, LoadSaved);
    }

    static void LoadSaved(string json)
    {
        try
        {
            FightLog.FromJSON(json);
        }
        catch (JsonException damaged)
        {
            Log.Warning("The saved fight log cannot be read: " + damaged.Message);
        }
    }
}
