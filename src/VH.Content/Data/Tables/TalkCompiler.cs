/*
 * Turns lists of spoken lines into rows, for the introduction of an area or for the talk of a
 * stage. Both paths check the keys of a line, find its one speaker through SpeakerOf and add a row
 * whose order is the line's place in the list, from 0. Moving a line in the data file is therefore
 * all it takes to change the order.
 */
namespace VH.Content;

/// <summary>Compiles spoken lines. A line puts its speaker on the <c>left</c> or the <c>right</c> and names what they <c>say</c>.</summary>
sealed class TalkCompiler(CompiledData data)
{
    const string Left = "left";
    const string Right = "right";
    const string PlainAnimation = "regular";

    /// <summary>
    /// The member names are data: a line's "when" is matched with them in any case, and the row
    /// stores the name as spelled here. Renaming one changes both the notation and the baked table.
    /// </summary>
    enum Timing
    {
        Before,
        After,
        Village,
    }

    public void CompileIntroduction(Area area, IEnumerable<Value> lines)
    {
        foreach (var (order, line) in lines.Index())
        {
            line.Allow(Left, Right, "say", "mood", "show");
            var (side, speaker) = SpeakerOf(line);
            // The stage to highlight. Without it, Highligthed is false and Stagefocus 0, and
            // ReferenceCheck then skips the row.
            var shown = line.Find("show");
            data.Add(
                data.Tables.AreaIntroductions,
                new()
                {
                    Areaid = (uint)area,
                    Order = (uint)order,
                    Highligthed = shown is not null,
                    Stagefocus = shown?.Convert<uint>() ?? 0,
                    Speaker = speaker,
                    Speakerposition = side,
                    Speakeranimation = line.Find("mood")?.Text ?? PlainAnimation,
                    Locaid = line["say"].Text,
                },
                line
            );
        }
    }

    /// <summary>
    /// A line without "when" and "wave" is spoken Before, with wave 1.
    /// </summary>
    public void CompileStageTalk(StaticStageT stage, IEnumerable<Value> lines)
    {
        foreach (var (order, line) in lines.Index())
        {
            line.Allow(Left, Right, "say", "mood", "when", "wave");
            var (side, speaker) = SpeakerOf(line);
            data.Add(
                data.Tables.StageDialogues,
                new()
                {
                    Stageid = (uint)stage.Id,
                    Stagetag = stage.Code,
                    Order = (uint)order,
                    Wave = line.Find("wave")?.Convert<uint>() ?? 1,
                    Timing = $"{line.Find("when")?.As<Timing>() ?? Timing.Before}",
                    Speaker = speaker,
                    Speakerposition = side,
                    Speakeranimation = line.Find("mood")?.Text ?? PlainAnimation,
                    Locaid = line["say"].Text,
                },
                line
            );
        }
    }

    /// <summary>
    /// The pair is matched as a whole, so a line with both sides or with neither falls through to
    /// the error. The speaker's word is looked up among the members of UnitType, and the member's
    /// full name is what the row stores.
    /// </summary>
    static (string Side, string Speaker) SpeakerOf(Value line) =>
        (line.Find(Left), line.Find(Right)) switch
        {
            ({ } speaker, null) => ("Left", $"{speaker.As<UnitType>()}"),
            (null, { } speaker) => ("Right", $"{speaker.As<UnitType>()}"),
            _ => throw line.Error("A line has one speaker, on the left or on the right."),
        };
}
