/*
 * Chooses what the tab shows and draws its live view of the engine's event list. Draw runs again
 * for each picture, and the fields carry toggles, scroll positions and the last event count from
 * one draw to the next. In the live view, DrawViewEvents reads each event from the engine and
 * DrawEvent turns it into a row, with markers where the processor's main cursor and sub-cursors
 * stand or end. The row colour is passed along by reference, so the stretch belonging to a
 * sub-cursor stays coloured over several rows.
 */
using System.Globalization;
using VH.Controller;

namespace VH.View;

/// <summary>
/// The "Events" tab: while a fight runs, every fighter's state and the engine's event list with the playback cursors;
/// besides, the recorded fight log, searched, filtered, sorted, saved and loaded.
/// </summary>
public sealed partial class DebugViewEvents
{
    public const string LogSaveKey = "logSaves";
    /// <summary>
    /// Caption rows hold the whole-number parameters first and the FP ones after them, so the
    /// caption of FP 1 is at 7 + 1 = 8.
    /// </summary>
    const int IntParams = 7;
    const int FpParams = 2;
    const float MarkerWidth = 20;
    const float NameWidth = 200;
    const float CellWidth = 130;
    const float FpWidth = 250;
    /// <summary>
    /// Marks a cursor that is paused, and also the row where a cursor ends.
    /// </summary>
    const string Paused = "||";
    const string Running = ">";

    public static readonly Color HeroColor = new(0.52941f, 0.80784f, 0.98039f);
    public static readonly Color EnemyColor = new(1, 0.38824f, 0.27843f);
    static readonly Color Cyan = new(0, 1, 1);
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>One colour for each sub-cursor by its place in the list, from yellow through red to blue.</summary>
    public static readonly Color[] SubColors =
    [
        new(1, 1, 0),
        new(1, 0.8f, 0),
        new(1, 0.6f, 0),
        new(1, 0.4f, 0),
        new(1, 0.2f, 0),
        new(1, 0, 0),
        new(1, 0, 0.2f),
        new(1, 0, 0.4f),
        new(1, 0, 0.6f),
        new(1, 0, 0.8f),
        new(1, 0, 1),
        new(0.8f, 0, 1),
        new(0.6f, 0, 1),
        new(0.4f, 0, 1),
        new(0.2f, 0, 1),
        new(0, 0, 1),
    ];

    /// <summary>
    /// Indexed by the number of the event type. A null row means that the type has no captions, and
    /// the drawing code then shows bare values.
    /// </summary>
    readonly DebugEventCaption[]?[] captions = DebugEventCaptions.InitCaptions();
    Vector2 statusScroll;
    Vector2 scroll;
    /// <summary>
    /// The count at the last draw that had events; a higher count now means that new events have
    /// arrived.
    /// </summary>
    int eventCountLastUpdate;
    bool autoPause;
    bool showStats;
    bool showLog;
    bool showLoadLog;

    /// <summary>More sub-cursors than colours share them again from the start.</summary>
    public static Color SubColor(int position) => SubColors[position % SubColors.Length];

    /// <summary>
    /// The load list takes precedence over the log, and the log over the live view, so cancelling a
    /// load returns to the log if it was open.
    /// </summary>
    public void Draw()
    {
        var count = FightWrapper.Instance.EventGetCount();
        if (showLoadLog)
            DrawLoadLog();
        else if (showLog)
            DrawLog();
        else
            DrawLive(count);
    }

    void DrawLive(int count)
    {
        showLog = Gui.Toggle(showLog, "Show Logs");
        // Leaves before FightEventProcessor.Instance is read, as the rows below need a processor
        // that is set up.
        if (!FightEventProcessor.IsInitialized)
        {
            Gui.Color = Color.Red;
            Gui.Label("Must be in fight to see events!");
            Gui.Color = Color.White;
            return;
        }
        showStats = Gui.Toggle(showStats, "Show Stats");
        DrawFighters();
        var processor = FightEventProcessor.Instance;
        if (count > 0)
            DrawViewEvents(processor, count);
        else
            Gui.Label("- No events -");
        DrawPauseRow();
    }

    void DrawViewEvents(FightEventProcessor processor, int count)
    {
        // Compares before the new count is stored: going from 4 to 6 stops time if auto pause is
        // on. Storing first would make the two equal, and the pause would never come.
        if (eventCountLastUpdate < count && autoPause)
            TimeScale.Set(0);
        eventCountLastUpdate = count;
        Gui.Label($"Events: {count}, SubCursors: {processor.SubCursors.Count}");
        Gui.BeginScrollView(scroll, horizontal: true);
        // Live events do not belong to a log entry, so no entry's name lookup may be active here.
        DebugEventCaptions.GetUnitNameFunc = null;
        // Declared outside the loop because a row takes over the colour the previous row left.
        var lineColor = Color.White;
        var engine = FightWrapper.Instance;
        for (var i = 0; i < count; i++)
        {
            var parameters = Enumerable.Range(0, IntParams).Select(p => engine.EventGetParam(i, p)).ToArray();
            var fp = Enumerable.Range(0, FpParams).Select(p => engine.EventGetFp(i, p)).ToArray();
            DrawEvent(i, (FightEventType)engine.EventGetType(i), parameters, fp, processor, ref lineColor, count);
        }
        scroll = Gui.EndScrollView();
    }

    /// <summary>
    /// The cells run from left to right: main marker, sub marker, type, parameters, sub end, main
    /// end, delay. A sub-cursor in second place, standing at event 3 and ending at 5, colours rows
    /// 3 to 5 in the second colour, and row 6 is white again.
    /// </summary>
    void DrawEvent(
        int index,
        FightEventType type,
        int[] parameters,
        ulong[] fp,
        FightEventProcessor processor,
        ref Color lineColor,
        int count
    )
    {
        var main = processor.MainCursor;
        Gui.BeginHorizontal();
        Gui.Color = Cyan;
        Gui.Label(main.EventIndex == index ? (main.IsPaused ? Paused : Running) : "", MarkerWidth);
        var (subMarker, subEnd, subDelay) = ("", "", (FightEventCursor?)null);
        // When several sub-cursors stand on the same event, the last in the list decides the
        // colour, marker and delay.
        foreach (var (position, cursor) in processor.SubCursors.Index())
        {
            if (cursor.EventIndex == index)
                (lineColor, subMarker, subDelay) = (SubColor(position), cursor.IsPaused ? Paused : Running, cursor);
            if (cursor.EndIndex == index)
                subEnd = Paused;
        }
        Gui.Color = lineColor;
        Gui.Label(subMarker, MarkerWidth);
        Gui.Label($"{type}({(int)type})", NameWidth);
        DrawCells(type, parameters, fp, lineColor);
        Gui.Color = lineColor;
        Gui.Label(subEnd, MarkerWidth);
        Gui.Color = Cyan;
        Gui.Label(IsMainEnd(main, index, count) ? Paused : "", MarkerWidth);
        Gui.Color = lineColor;
        Gui.Label(DelayOf(main, index, count, subDelay));
        Gui.EndHorizontal();
        // Reset only after the row is drawn, so that the end row still has the sub-cursor's
        // colour.
        if (subEnd.Length > 0)
            lineColor = Color.White;
        // A main cursor past the last event matches no row, so an extra line after the list shows
        // where it is.
        if (index == count - 1 && main.EventIndex >= count)
        {
            Gui.Color = Cyan;
            Gui.Label("Main cursor reached end " + Paused);
        }
        Gui.Color = Color.White;
    }

    /// <summary>A main cursor without an end of its own ends with the list.</summary>
    static bool IsMainEnd(FightEventCursor main, int index, int count) =>
        main.EndIndex == FightEventCursor.OpenEnd ? index == count - 1 : main.EndIndex == index;

    /// <summary>
    /// The main cursor's delay wins over a sub-cursor's on the same row. Its kill delay is added
    /// only on the row where it ends: 0.5 and 0.3 give 0.8 there. A row without a cursor gets an
    /// empty text.
    /// </summary>
    static string DelayOf(FightEventCursor main, int index, int count, FightEventCursor? sub)
    {
        if (main.EventIndex == index)
        {
            var total =
                main.Delay.GetTotalDelay() + (IsMainEnd(main, index, count) ? main.KillDelay.GetTotalDelay() : 0);
            return ToDelayString(total);
        }
        return sub is null ? "" : ToDelayString(sub.Delay.GetTotalDelay());
    }

    void DrawCells(FightEventType type, int[] parameters, ulong[] fp, Color lineColor)
    {
        var row = captions[(int)type];
        for (var i = 0; i < IntParams; i++)
        {
            // Gives null both for a type without captions and for a row that is too short, so
            // either case ends in the grey, uncaptioned form.
            var caption = row?.ElementAtOrDefault(i);
            var shown = caption is { Caption.Length: > 0 };
            Gui.Color = shown ? lineColor : Grey;
            // The transformer's text is used if there is one, otherwise the number. Only captioned
            // cells show it; the others print the raw parameter.
            var value = caption?.ValueTransformer?.Invoke(parameters[i]) ?? parameters[i].ToString();
            Gui.Label(shown ? $"{i}:{caption!.Caption}: {value}" : $"{i}: {parameters[i]}", CellWidth);
        }
        Gui.Color = lineColor;
        for (var j = 0; j < FpParams; j++)
        {
            var caption = row?.ElementAtOrDefault(IntParams + j);
            var value = fp[j].ToString("N0", CultureInfo.CurrentCulture);
            Gui.Label(
                caption is { Caption.Length: > 0 } ? $"FP{j}:{caption.Caption}: {value}" : $"FP{j}: {value}",
                FpWidth
            );
        }
    }

    void DrawPauseRow()
    {
        Gui.BeginHorizontal();
        // A scale of zero or less counts as stopped, whoever set it. The button is then red and
        // continues at scale 1, not at the speed used before the pause.
        var stopped = Time.Scale <= 0;
        Gui.Color = new(1, stopped ? 0 : 1, stopped ? 0 : 1);
        if (Gui.Button(stopped ? "Continue" : "Pause"))
            TimeScale.Set(stopped ? 1 : 0);
        Gui.Color = Color.White;
        autoPause = Gui.Toggle(autoPause, "Auto Pause");
        Gui.EndHorizontal();
    }

    /// <summary>The seconds, and a bar of one mark for every tenth of a second.</summary>
    public static string ToDelayString(float f) =>
        f <= 0 ? "" : f.ToString("F2", CultureInfo.CurrentCulture) + " " + new string('|', (int)MathF.Floor(f * 10));
}
