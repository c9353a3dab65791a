/*
 * Holds the current quest lines, one slot per category, and tells when they should draw the
 * player's attention. AddAllQuestLines takes an update and passes each line to Store, which picks
 * the slot by category. AddWeeklyQuest fills the guild's weekly slot on its own, because that line
 * is built with a separate progress value. Both mark the model dirty once the slots are filled.
 */
namespace VH.Model;

/// <summary>The player's and the guild's quest lines.</summary>
public sealed class Quests(GameModel root) : AModel<GameModel>(root)
{
    public QuestLineData? DailyQuestData { get; set; }
    public QuestLineData? WeeklyQuestData { get; set; }
    public QuestLineData? MainQuestData { get; set; }
    public QuestLineData? GuildDailyQuestData { get; set; }
    public QuestLineData? GuildWeeklyQuestData { get; set; }
    public bool ShouldShowQuestBoardCta { get; set; }
    /// <summary>
    /// Worked out from the two guild lines on each read, so it needs no reset of its own; a missing
    /// line counts as false.
    /// </summary>
    public bool ShouldShowGuildQuestCta =>
        (GuildDailyQuestData?.ShouldShowCta ?? false) || (GuildWeeklyQuestData?.ShouldShowCta ?? false);

    public override void ResetModel()
    {
        DailyQuestData = WeeklyQuestData = MainQuestData = GuildDailyQuestData = GuildWeeklyQuestData = null;
        ShouldShowQuestBoardCta = false;
    }

    public QuestLineData? GetQuestLine(QuestLineCategory category) =>
        category switch
        {
            QuestLineCategory.DAILY => DailyQuestData,
            QuestLineCategory.WEEKLY => WeeklyQuestData,
            QuestLineCategory.MAIN => MainQuestData,
            QuestLineCategory.GUILD_DAILY => GuildDailyQuestData,
            QuestLineCategory.GUILD_WEEKLY => GuildWeeklyQuestData,
            _ => null,
        };

    public void AddAllQuestLines(QuestUpdate update)
    {
        // The main line is left out once it is finished, the guild's daily line outside a guild; the others only when
        // they have not changed.
        MainQuestData = GuildDailyQuestData = null;
        // Store only ORs into this flag, so without the reset a true from an earlier update would
        // stick.
        ShouldShowQuestBoardCta = false;

        foreach (var line in QuestLineData.ReadPresent(update.QuestsLength, update.Quests, "quest is null"))
            Store(new QuestLineData(line));
        this.SetDirty();
    }

    /// <summary>Stores the guild's weekly line, whose medals the whole guild earns together; none outside a guild.</summary>
    public void AddWeeklyQuest(QuestLine? line, int progress)
    {
        GuildWeeklyQuestData = line is { } received ? new QuestLineData(received, progress) : null;
        this.SetDirty();
    }

    void Store(QuestLineData line)
    {
        switch (line.Category)
        {
            case QuestLineCategory.DAILY:
                DailyQuestData = line;
                break;
            case QuestLineCategory.WEEKLY:
                WeeklyQuestData = line;
                break;
            case QuestLineCategory.MAIN:
                MainQuestData = line;
                break;
            // Returns instead of breaking, so a guild line never raises the quest board's flag;
            // ShouldShowGuildQuestCta covers it.
            case QuestLineCategory.GUILD_DAILY:
                GuildDailyQuestData = line;
                return;
            // A guild weekly line in the update ends here and leaves the slot of AddWeeklyQuest
            // untouched.
            default:
                return;
        }
        ShouldShowQuestBoardCta |= line.ShouldShowCta;
    }
}
