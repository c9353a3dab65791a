/*
 * Checks guilds, the guild hunt and chat as the model keeps them from server messages. The tests
 * send one update after another, because most of the rules here concern how a later message merges
 * with state that is already held: the own guild stays one object, a chat room drops repeated
 * messages, and a ranking is kept as it was received. Local helpers such as Arrives, Attack and
 * Receive build the messages.
 */
namespace VH.Model.Tests;

public class SocialTests : AFeatureTest
{
    [Fact]
    public void A_guild_update_changes_the_own_guild_in_place()
    {
        // The last level sets no RequiredXp, which leaves level 3 without a goal to measure
        // against.
        LoadRules(
            new()
            {
                GuildLevels =
                [
                    new() { Level = 1 },
                    new() { Level = 2, RequiredXp = 100 },
                    new() { Level = 3, RequiredXp = 250 },
                    new() { Level = 4 },
                ],
            }
        );
        // Taken before the first update and used to the end, so the assertions fail if an update
        // replaces the object instead of filling it.
        var guild = Model.Guilds.OwnGuild;

        Model.Guilds.HandleGuildUpdate(
            Received<Guild>(
                new GuildT
                {
                    Id = 7,
                    Level = 2,
                    Xp = 180,
                    CoatOfArms = [3, 1, 4, 1, 5, 9],
                    Members = [new()],
                }
            )
        );
        Assert.True(Model.Players.Own.HasGuild);
        // The share is the experience beyond the own level's need over the need of the next level:
        // (180 - 100) / 250 = 0.32.
        Assert.Equal(("3|1|4|1|5|9", 0.32f), (guild.CoatOfArms.ToString(), guild.GetExperiencePercentage()));

        // Two numbers are too few for a coat of arms, which needs six, so the default one is used.
        // The experience exceeds 32 bits and must arrive whole.
        Model.Guilds.HandleGuildUpdate(
            Received<Guild>(
                new GuildT
                {
                    Id = 7,
                    Level = 3,
                    Xp = 3_000_000_000,
                    CoatOfArms = [1, 2],
                }
            )
        );
        Assert.Equal(
            (new CoatOfArmsData(), 3_000_000_000, 1f),
            (guild.CoatOfArms, guild.Experience, guild.GetExperiencePercentage())
        );
        // A full guild update that brings no members empties the list, unlike the listing through
        // HandleGuildsUpdate in the next test.
        Assert.Empty(guild.Members);
    }

    /// <summary>
    /// A ranking read again after a save shows the own guild as saved, and a newer listing of it brings the own guild up
    /// to date without losing its members.
    /// </summary>
    [Fact]
    public void Every_list_and_ranking_shows_the_own_guild_as_it_was_saved_last()
    {
        var guilds = Model.Guilds;
        Arrives(Guild(7, "Old rule", frame: 1, members: 2));
        guilds.HandleRankingUpdate(
            Received<GuildRanking>(
                new GuildRankingT
                {
                    Guilds = [Guild(8, "Theirs", 2), Guild(7, "Old rule", 1)],
                    OwnGuild = Guild(7, "Old rule", 1),
                }
            )
        );
        // The save arrives after the ranking, so the ranking's own rows still hold the old rule
        // and frame.
        Arrives(Guild(7, "New rule", frame: 3, members: 2));

        // The rows are read from the table as received; Shown exchanges a row for the own guild
        // when the ids match and leaves guild 8 as it is.
        var table = guilds.Ranking!.Value;
        Assert.Equal(
            [("Theirs", 2), ("New rule", 3)],
            Enumerable
                .Range(0, table.GuildsLength)
                .Select(row => guilds.Shown(new GuildData(table.Guilds(row)!.Value)))
                .Select(guild => (guild.Rules, guild.CoatOfArms.FrameId))
        );
        Assert.Same(guilds.OwnGuild, guilds.Shown(new GuildData(table.OwnGuild!.Value)));

        // This listing carries no members. Rules and frame are taken over, while the 2 members
        // known from the guild state must stay.
        guilds.HandleGuildsUpdate([Received<Guild>(Guild(7, "Changed elsewhere", 4))]);
        Assert.Same(guilds.OwnGuild, guilds.GetGuildById(7));
        Assert.Equal(
            ("Changed elsewhere", 4, 2),
            (guilds.OwnGuild.Rules, guilds.OwnGuild.CoatOfArms.FrameId, guilds.OwnGuild.Members.Count)
        );

        static void Arrives(GuildT own) =>
            Model.Guilds.HandleGuildStateUpdate(
                new(Received<GuildState>(new GuildStateT { Guild = own })),
                [],
                null,
                [],
                0
            );

        // The first of the six numbers is the one read back as FrameId.
        static GuildT Guild(uint id, string rules, uint frame, int members = 0) =>
            new()
            {
                Id = id,
                Rules = rules,
                CoatOfArms = [frame, 0, 0, 0, 0, 0],
                Members = [.. Enumerable.Range(0, members).Select(_ => new GuildMemberT())],
            };
    }

    [Fact]
    public void The_rights_in_a_guild_follow_the_own_rank()
    {
        LoadRules(
            new()
            {
                GuildRights =
                [
                    new()
                    {
                        Rank = GuildRank.LEADER,
                        AcceptApplications = true,
                        Kick = [GuildRank.MEMBER],
                    },
                ],
            }
        );
        // The own rank is not a field of the state itself; it is found through the guild's
        // OwnPlayer, and it selects the row of rights.
        var state = new GuildStateT
        {
            Guild = new() { OwnPlayer = new() { Guild = new() { MemberRank = GuildRank.LEADER } } },
            Applications = [new()],
        };

        var guild = new OwnGuild(Received<GuildState>(state));

        // The call to action needs both an application that waits and a rank that may accept it.
        Assert.True(guild.HasApplicationCta && guild.CanRemoveMember(GuildRank.MEMBER));
        // What the row does not grant is refused: editing is not set and OWNER is not in Kick. A
        // guild object without any state grants nothing either.
        Assert.False(guild.CanEditGuild || guild.CanRemoveMember(GuildRank.OWNER) || new OwnGuild().CanInvitePlayers);
    }

    [Fact]
    public void The_hunt_log_adds_up_beyond_32_bits()
    {
        // Must match the player of two attacks below, since the inflicted damage is summed for the
        // own player only.
        Model.Players.Own.ID = 1;
        Model.GuildHunts.HandleSentinelUpdate(
            Message.Of(
                new GuildSentinelUpdateT
                {
                    Log =
                    [
                        Attack(2, 4_000_000_000),
                        Attack(1, 2_000_000_000),
                        Attack(1, 3_000_000_000),
                        new() { Sentinel = SentinelType.WEAVER, Damage = 1 },
                        new() { Sentinel = SentinelType.WEAVER, Damage = 2 },
                    ],
                }
            )
        );

        // 2,000,000,000 + 3,000,000,000 of player 1; the attack of player 2 and the two nameless
        // fights stay out.
        Assert.Equal(5_000_000_000, Model.GuildHunts.GetGlobalDamageInflicted(SentinelType.WEAVER));
        // The fights that name no player keep a row of their own, so that the rows add up to the guild's damage.
        Assert.Equal(
            [(1u, 2, 5_000_000_000UL), (2u, 1, 4_000_000_000UL), (null, 2, 3UL)],
            Model
                .GuildHunts.GetAccumulatedLog(SentinelType.WEAVER)
                .Select(row => (row.Player?.CharacterId, row.Attempts, row.GlobalDamage))
        );
        Assert.Empty(Model.GuildHunts.GetAccumulatedLog(SentinelType.EQUINOX));

        static GuildSentinelLogT Attack(uint player, ulong damage) =>
            new()
            {
                Sentinel = SentinelType.WEAVER,
                Player = new() { CharacterId = player },
                Damage = damage,
            };
    }

    [Fact]
    public void A_hunt_team_closes_the_gap_of_a_hero_who_is_not_owned()
    {
        // Hero 2 is missing here on purpose, although the team below names it.
        Model.Players.Own.Units.AddRange([new() { ID = 1 }, new() { ID = 3 }]);
        Model.GuildHunts.HandleSentinelUpdate(
            Message.Of(
                new GuildSentinelUpdateT
                {
                    Sentinels = [new(), new() { Sentinel = SentinelType.EQUINOX, Team2 = [3, 2, 1] }],
                }
            )
        );

        // The team number counts from 0, so 1 reads Team2. Of 3, 2, 1 the unowned 2 drops out and
        // hero 1 moves up to index 1, leaving no empty place.
        Assert.Equal(
            [(0, 3), (1, 1)],
            Model.GuildHunts.GetTeam(SentinelType.EQUINOX, 1).Select(fighter => (fighter.Index, fighter.Unit.ID))
        );
        Assert.Empty(Model.GuildHunts.GetTeam(SentinelType.NONE, 0));
    }

    [Fact]
    public void Only_chat_messages_after_the_history_are_news()
    {
        // The first batch for a room is its history: it is stored and sorted, but none of it is
        // news.
        Receive(5, 3, 4);
        Assert.Empty(Model.Chats.GetNewMessages(1));

        var calls = 0;
        // Subscribing the same handler twice must still lead to a single call.
        Model.Chats.Subscribe(1, CallOnce);
        Model.Chats.Subscribe(1, CallOnce);
        // Message 4 is known and is not added again; 7 and 6 are sorted in behind 5 and form the
        // news.
        Receive(4, 7, 6);
        Assert.Equal([3u, 4, 5, 6, 7], Model.Chats.GetMessages(1).Select(message => message.Id));
        Assert.Equal([6u, 7], Model.Chats.GetNewMessages(1).Select(message => message.Id));

        // A batch with nothing unknown clears the news, so the news describes the latest update
        // and not all that was unread.
        Receive(7);
        Assert.Empty(Model.Chats.GetNewMessages(1));
        Assert.Equal(1, calls);

        // Unsubscribes while the notification is still running, so the chat has to cope with its
        // list of listeners changing under it.
        void CallOnce()
        {
            calls++;
            Model.Chats.Unsubscribe(1, CallOnce);
        }

        static void Receive(params uint[] ids) =>
            Model.Chats.UpdateChats(
                Received<Chat>(
                    new ChatT
                    {
                        Rooms = [new() { Id = 1, Messages = [.. ids.Select(id => new ChatMessageT { Id = id })] }],
                    }
                )
            );
    }
}
