/*
 * Passes chests, quests and the login bonus from messages to their models. The three handlers are
 * independent of each other, and each leaves its model alone when the message lacks the expected
 * buffer.
 */
namespace VH.Controller;

/// <summary>Queues a chest for opening, unless it is empty.</summary>
public static class ChestResponseHandler
{
    public static void HandleChest(ChestModel chest, Message msg)
    {
        // The chest is converted before the test, since HasContent belongs to the converted data;
        // an empty one is dropped without a log entry.
        if (msg.TryGetFlatBuffer(out Chest received) && new ChestData(received) is { HasContent: true } contents)
            chest.Chests.Enqueue(contents);
    }
}

/// <summary>Applies the quest lines and the guild's weekly quest.</summary>
public static class QuestResponseHandler
{
    public static void HandleQuestUpdate(Quests quests, Message msg)
    {
        if (msg.TryGetFlatBuffer(out QuestUpdate update))
            quests.AddAllQuestLines(update);
    }

    public static void HandleGroupQuestsUpdate(Quests quests, Message msg)
    {
        if (msg.TryGetFlatBuffer(out GroupQuests update))
            quests.AddWeeklyQuest(update.Quest, update.CurrentMedals);
    }
}

/// <summary>Applies the day's login bonus.</summary>
public static class DailyLoginResponseHandler
{
    public static void HandleDailyLogin(DailyLoginModel dailyLogin, Message msg)
    {
        // The counters are narrowed to int and the rewards converted here, so the model needs no
        // knowledge of the message format.
        if (msg.TryGetFlatBuffer(out DailyLoginBonus bonus))
            dailyLogin.LoadDailyLoginResponse(
                (int)bonus.Set,
                (int)bonus.Days,
                (int)bonus.Streak,
                bonus.GivenRewards.ToItemList()
            );
    }
}
