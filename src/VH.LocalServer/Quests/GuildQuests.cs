namespace VH.LocalServer;

/// <summary>
/// The guild's quests as a member sees them: the daily line, which counts like the player's own, and the weekly quest,
/// which the guild fills with the medals that its members' daily quests pay.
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
        var target = GuildQuestBoard.Weekly.Tasks[0].Target;
        var shown = new QuestLineProgress
        {
            EndsAt = own.EndsAt,
            Values = { [GuildQuestBoard.WeeklyTaskId] = Math.Min(medals, target) },
            CollectedTasks = own.CollectedTasks,
            CollectedMilestones = own.CollectedMilestones,
        };
        return new() { Quest = shown.Describe(GuildQuestBoard.Weekly), CurrentMedals = medals };
    }

    /// <summary>Daily tasks just collected: the member is credited, and the guild gains their medals as experience.</summary>
    public static void Credit(Visit visit, IReadOnlyCollection<QuestTemplate> tasks)
    {
        if (Membership(visit) is not { } member)
            return;
        var (guilds, world) = (visit.Realm.Shared.Guilds, visit.World);
        visit.Realm.Shared.GuildQuests.Settle(world, member.Guild, visit.Now);
        member = guilds.GuildOf(world, member.Player)!;
        var medals = tasks.Sum(task => task.Points);
        guilds.SaveMember(
            world,
            member with
            {
                DailyQuestsFinished = member.DailyQuestsFinished + tasks.Count,
                WeeklyContribution = member.WeeklyContribution + medals,
            }
        );
        if (guilds.Find(world, member.Guild) is { } guild)
            guilds.Save(world, GuildLevels.Gain(visit, guild, medals));
        visit.Reply(Weekly(visit), GuildMessages.State(visit));
    }

    /// <summary>The weekly quest's own prize, once the guild has filled it; each member collects it once.</summary>
    public static void CollectWeeklyTask(Visit visit)
    {
        var member = Membership(visit) ?? throw new Refusal("guild_not_member");
        var task = GuildQuestBoard.Weekly.Tasks[0];
        var own = QuestBook.Current(visit, GuildQuestBoard.Weekly);
        if (Medals(visit, member.Guild) < task.Target || !own.CollectedTasks.Add(task.Id))
            throw new Refusal("quest_not_collectable");
        Pay(visit, task.Rewards ?? []);
        visit.Reply(Weekly(visit));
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
