namespace VH.LocalServer;

/// <summary>
/// The guild's quests as a member sees them: the daily line, which counts like the player's own, and the weekly quest,
/// which counts the daily quests that all members finish. The medals of those quests fill the weekly bar.
/// </summary>
static class GuildQuests
{
    /// <summary>The guild's daily line, while the character is in a guild.</summary>
    public static IEnumerable<(QuestLineTemplate Line, QuestLineProgress Progress)> Daily(Visit visit) =>
        Membership(visit) is null ? [] : [(GuildQuestBoard.Daily, QuestBook.Current(visit, GuildQuestBoard.Daily))];

    /// <summary>The weekly quest with the guild's medals; without a guild, a message without a line.</summary>
    public static GroupQuestsT Weekly(Visit visit)
    {
        if (Membership(visit) is not { } member)
            return new();
        var medals = Medals(visit, member.Guild);
        var own = QuestBook.Current(visit, GuildQuestBoard.Weekly);
        var task = GuildQuestBoard.Weekly.Tasks[0];
        var finished = visit.Realm.Shared.GuildQuests.WeeklyQuests(visit.World, member.Guild);
        var shown = new QuestLineProgress
        {
            EndsAt = own.EndsAt,
            Values = { [task.Id] = Math.Min(finished, task.Target) },
            CollectedTasks = own.CollectedTasks,
            CollectedMilestones = own.CollectedMilestones,
        };
        return new() { Quest = shown.Describe(GuildQuestBoard.Weekly), CurrentMedals = medals };
    }

    /// <summary>
    /// Daily tasks just collected: they count for the member's day and week, and their medals go to the guild's week
    /// and to its experience.
    /// </summary>
    public static void Credit(Visit visit, IReadOnlyCollection<QuestTemplate> tasks)
    {
        if (Membership(visit) is not { } member)
            return;
        var shared = visit.Realm.Shared;
        var medals = tasks.Sum(task => task.Points);
        Credit(shared.Guilds, shared.GuildQuests, visit, visit.World, member, tasks.Count, medals, visit.Now);
        visit.Reply(Weekly(visit), GuildMessages.State(visit));
    }

    /// <summary>Also for the simulated members, on the world's clock.</summary>
    public static void Credit(
        GuildStore guilds,
        GuildQuestClock clock,
        IStaticData rules,
        World world,
        GuildMembership member,
        int quests,
        int medals,
        long now
    )
    {
        clock.Settle(world, member.Guild, now);
        member = guilds.GuildOf(world, member.Player) ?? member;
        guilds.SaveMember(
            world,
            member with
            {
                DailyQuestsFinished = member.DailyQuestsFinished + quests,
                WeeklyContribution = member.WeeklyContribution + quests,
            }
        );
        clock.AddMedals(world, member.Guild, medals);
        if (guilds.Find(world, member.Guild) is { } guild)
            guilds.Save(world, GuildLevels.Gain(rules, guild, medals));
    }

    /// <summary>
    /// The weekly quest's own prize, once the guild has filled it: each member collects it once, and each collect
    /// adds its medals to the guild's week.
    /// </summary>
    public static void CollectWeeklyTask(Visit visit)
    {
        var member = Membership(visit) ?? throw new Refusal("guild_not_member");
        var task = GuildQuestBoard.Weekly.Tasks[0];
        var own = QuestBook.Current(visit, GuildQuestBoard.Weekly);
        visit.Realm.Shared.GuildQuests.Settle(visit.World, member.Guild, visit.Now);
        var finished = visit.Realm.Shared.GuildQuests.WeeklyQuests(visit.World, member.Guild);
        if (finished < task.Target || !own.CollectedTasks.Add(task.Id))
            throw new Refusal("quest_not_collectable");
        Pay(visit, task.Rewards ?? []);
        var shared = visit.Realm.Shared;
        shared.GuildQuests.AddMedals(visit.World, member.Guild, task.Points);
        if (shared.Guilds.Find(visit.World, member.Guild) is { } guild)
            shared.Guilds.Save(visit.World, GuildLevels.Gain(visit, guild, task.Points));
        visit.Reply(Weekly(visit), GuildMessages.State(visit));
    }

    /// <summary>Every step of the weekly bar that the guild's medals have reached and the member has not taken.</summary>
    public static void CollectWeeklySteps(Visit visit)
    {
        var member = Membership(visit) ?? throw new Refusal("guild_not_member");
        var medals = Medals(visit, member.Guild);
        var own = QuestBook.Current(visit, GuildQuestBoard.Weekly);
        var reached = GuildQuestBoard
            .Weekly.Milestones.Where(step => step.Medals <= medals && !own.CollectedMilestones.Contains(step.Medals))
            .ToList();
        if (reached.Count == 0)
            throw new Refusal("quest_reward_not_collectable");
        foreach (var (step, rewards) in reached)
        {
            own.CollectedMilestones.Add(step);
            Pay(visit, rewards);
        }
        visit.Reply(Weekly(visit));
    }

    public static void Pay(Visit visit, IEnumerable<ResourceT> rewards)
    {
        var loot = new Loot(visit);
        foreach (var reward in rewards)
            loot.AddResource((ResType)reward.ResourceId, reward.Value);
    }

    static int Medals(Visit visit, int guild)
    {
        var clock = visit.Realm.Shared.GuildQuests;
        clock.Settle(visit.World, guild, visit.Now);
        return clock.WeeklyMedals(visit.World, guild);
    }

    static GuildMembership? Membership(Visit visit) =>
        visit.Realm.Shared.Guilds.GuildOf(visit.World, visit.Character.Id);
}
