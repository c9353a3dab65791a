/*
 * Plays the life of a guild through the server's requests: founding, applying, inviting, ranks,
 * leaving, being kicked, search, ranking and guild quests. The constructor settles Ada with coins
 * and rank, and further callers pass through Settle before they found or join. The helpers at the
 * end build the request fields and read the GuildState of an answer, and many checks look at a
 * change from another member's side. Tests move Server.Now forward to end a join cooldown, to
 * start a new quest day or week, or to let simulated players act.
 */
namespace VH.LocalServer.Tests;

public sealed class GuildTests : AServerTest
{
    /// <summary>
    /// The price in ResType.VC that one founding takes, as the first test measures it.
    /// </summary>
    const long FoundingCost = 5000;
    /// <summary>
    /// A valid coat of arms: six fields, from coat_of_arms[0] = 1 to coat_of_arms[5] = 6.
    /// </summary>
    static readonly (string, object)[] Sigil = Numbered("coat_of_arms", 1, 2, 3, 4, 5, 6);

    public GuildTests() => Settle(Ada);

    /// <summary>A rank that has the guilds open, and coins for two foundings.</summary>
    static Caller Settle(Caller caller)
    {
        caller.Change(visit =>
        {
            visit.Wallet.Add(ResType.VC, 2 * FoundingCost);
            visit.Wallet.Add(ResType.AXP, 200_000);
        });
        return caller;
    }

    [Fact]
    public void A_guild_is_founded_once_for_its_price_and_shows_its_founder_as_owner()
    {
        var coins = Ada.Character.Resources[ResType.VC];

        // The name carries outer spaces, markup and an ampersand, to show what the server makes of
        // them.
        var state = Found(Ada, "  <b>Oak</b> & Ash ").Single<GuildState>();

        Assert.Equal(coins - FoundingCost, Ada.Character.Resources[ResType.VC]);
        var guild = state.Guild!.Value;
        // Outer spaces are trimmed, and special characters are escaped instead of removed: <
        // becomes $P3C, > becomes $P3E, & becomes $P26 (their hexadecimal codes), and / becomes
        // $s.
        Assert.Equal("$P3Cb$P3EOak$P3C$sb$P3E $P26 Ash", guild.Name);
        Assert.Equal((1u, GuildRank.OWNER), (guild.Level, guild.OwnPlayer!.Value.Guild!.Value.MemberRank));
        Assert.Equal([1u, 2u, 3u, 4u, 5u, 6u], Values(guild.CoatOfArmsLength, guild.CoatOfArms));
        // Coins for a second founding are still there, so this refusal comes from already having a
        // guild, and it must not take the price.
        Ada.IsRefused(() => Found(Ada, "Other"));
        Assert.Equal(coins - FoundingCost, Ada.Character.Resources[ResType.VC]);
    }

    [Fact]
    public void Guilds_stay_closed_below_the_rank_that_opens_them()
    {
        // Cid is not settled: he gets the coins but not the rank, so the rank alone keeps him out.
        var newcomer = Server.Adventurer("Cid");
        newcomer.Change(visit => visit.Wallet.Add(ResType.VC, 2 * FoundingCost));

        Assert.Equal(ErrorCode.INVALID_METHOD_OR_AUTHENTICATION, newcomer.IsRefused(() => Found(newcomer, "Early")));
    }

    /// <summary>
    /// Each row breaks one rule and keeps the others: a name of two letters, a name already taken,
    /// a sixth sigil value of 8, only five sigil values, three tags, a tag of 7, and no tag at all.
    /// </summary>
    public static TheoryData<string, (string, object)[]> Spoilt =>
        new()
        {
            { "ab", [.. Sigil, ("tags[0]", 1)] },
            { "EMBERWATCH", [.. Sigil, ("tags[0]", 1)] },
            { "Fine", [.. Numbered("coat_of_arms", 0, 0, 0, 0, 0, 8), ("tags[0]", 1)] },
            { "Fine", [.. Numbered("coat_of_arms", 0, 0, 0, 0, 0), ("tags[0]", 1)] },
            { "Fine", [.. Sigil, ("tags[0]", 1), ("tags[1]", 2), ("tags[2]", 3)] },
            { "Fine", [.. Sigil, ("tags[0]", 7)] },
            { "Fine", [.. Sigil] },
        };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_short_or_taken_name_a_sigil_beyond_its_lists_or_wrong_tags_found_nothing(
        string name,
        (string, object)[] fields
    )
    {
        // The coins are noted only after this first look at the guilds, so the comparison below
        // covers the refused founding alone.
        Ada.Send(RequestNames.GuildGetOverview).Accepted();
        var coins = Ada.Character.Resources[ResType.VC];

        Ada.IsRefused(() => Send(Ada, RequestNames.GuildCreate, [("name", name), .. Common("en"), .. fields]));

        Assert.Equal(coins, Ada.Character.Resources[ResType.VC]);
        Assert.Null(Overview(Ada).Guild);
    }

    [Theory]
    [InlineData("composed otherwise", "Cafe\u0301")]
    [InlineData("in wide letters", "\uFF23\uFF41\uFF46\u00E9")]
    [InlineData("with a zero-width space", "Ca\u200Bf\u00E9")]
    [InlineData("with a word joiner", "Caf\u00E9\u2060")]
    [InlineData("with a soft hyphen", "Ca\u00ADf\u00E9")]
    [InlineData("turned around", "\u202E\u00E9faC")]
    [InlineData("with an invisible tag letter", "Caf\u00E9\U000E0041")]
    [InlineData("across two lines", "Ca\u2028f\u00E9")]
    public void A_name_that_only_looks_different_or_hides_characters_is_refused(string why, string name)
    {
        // Bea takes the plain spelling first; without her guild the names that only differ in
        // composition or width would have nothing to collide with.
        Found(Settle(Server.Adventurer("Bea")), "Caf\u00E9").Accepted();
        var coins = Ada.Character.Resources[ResType.VC];

        // The reason is passed as the message, so a failing row tells which disguise got through.
        Assert.True(Found(Ada, name).IsRefused, why);

        Assert.Equal(coins, Ada.Character.Resources[ResType.VC]);
        Assert.Null(Overview(Ada).Guild);
    }

    [Fact]
    public void A_simulated_applicant_is_accepted_promoted_and_kicked_with_the_members_following_each_step()
    {
        Found(Ada, "Oak").Accepted();
        var applicant = WaitForApplicant(Ada);

        // Each answer already carries the changed member list, so the rank is read from it without
        // asking again.
        var joined = Send(Ada, RequestNames.GuildAcceptApplication, ("character_id", applicant));
        Assert.Equal(GuildRank.MEMBER, RankOf(joined, applicant));
        // Rank 2 in the request is LEADER, as the answer shows; the transfer in the next test uses
        // 3 for OWNER.
        var promoted = Send(Ada, RequestNames.GuildChangeMember, ("character_id", applicant), ("rank", 2));
        Assert.Equal(GuildRank.LEADER, RankOf(promoted, applicant));
        var kicked = Send(Ada, RequestNames.GuildKick, ("character_id", applicant)).Single<GuildState>();

        // Only the founder is left, and the kicked player must not turn up again among the
        // applicants.
        Assert.Equal(1, kicked.Guild!.Value.MembersLength);
        Assert.DoesNotContain(FlatVector.Rows(kicked.ApplicationsLength, kicked.Applications), application =>
            application.Player!.Value.CharacterId == (uint)applicant
        );
        Assert.True(Send(Ada, RequestNames.GuildKick, ("character_id", applicant)).IsRefused);
    }

    [Fact]
    public void Rights_come_from_the_rank_and_ownership_only_moves_by_transfer()
    {
        var bea = Settle(Server.Adventurer("Bea"));
        // The guild is open so that Bea can join directly, as a plain member.
        var guild = Found(Ada, "Oak", invite: GuildInviteType.OPEN).Single<GuildState>().Guild!.Value.Id;
        Send(bea, RequestNames.GuildJoin, ("guild_id", guild)).Accepted();
        var ada = Ada.Character.Id;

        // As a plain member Bea may not kick the owner, edit the guild, make herself owner or
        // lower the owner's rank. Her edit carries a full set of fields, so that her rank is what
        // stops it.
        Assert.True(Send(bea, RequestNames.GuildKick, ("character_id", ada)).IsRefused);
        Assert.True(Send(bea, RequestNames.GuildEdit, [.. Common("de"), .. Sigil, ("tags[0]", 2)]).IsRefused);
        Assert.True(
            Send(bea, RequestNames.GuildChangeMember, ("character_id", bea.Character.Id), ("rank", 3)).IsRefused
        );
        Assert.True(Send(bea, RequestNames.GuildChangeMember, ("character_id", ada), ("rank", 1)).IsRefused);

        // Giving rank 3 away is the transfer: one request makes Bea the owner and Ada a leader, so
        // the guild keeps a single owner. Ada's old rights are gone at once, as the refused kick
        // shows.
        var handed = Send(Ada, RequestNames.GuildChangeMember, ("character_id", bea.Character.Id), ("rank", 3));
        Assert.Equal((GuildRank.OWNER, GuildRank.LEADER), (RankOf(handed, bea.Character.Id), RankOf(handed, ada)));
        Assert.True(Send(Ada, RequestNames.GuildKick, ("character_id", bea.Character.Id)).IsRefused);
    }

    [Fact]
    public void Leaving_hands_the_guild_on_sets_the_cooldown_and_the_last_to_leave_ends_it()
    {
        var bea = Settle(Server.Adventurer("Bea"));
        var guild = Found(Ada, "Oak", invite: GuildInviteType.OPEN).Single<GuildState>().Guild!.Value.Id;
        Send(bea, RequestNames.GuildJoin, ("guild_id", guild)).Accepted();

        // The owner leaves while Bea remains, so the guild lives on and Bea must become its owner.
        // The answer shows no guild for Ada, but the time until which she has to wait.
        var left = Send(Ada, RequestNames.GuildLeave).Single<GuildState>();

        Assert.Null(left.Guild);
        Assert.True(left.GuildJoinCooldownUntil > (uint)new DateTimeOffset(Server.Now).ToUnixTimeSeconds());
        Assert.Equal(GuildRank.OWNER, RankOf(Send(bea, RequestNames.GuildGetOverview), bea.Character.Id));
        // The guild still exists and is open here, so only the cooldown refuses Ada.
        Assert.True(Send(Ada, RequestNames.GuildJoin, ("guild_id", guild)).IsRefused);
        // Once the wait is over and Bea has left as the last member, the next refusal can only
        // come from the guild being gone, which the empty search confirms.
        Server.Now = Server.Now.AddHours(13);
        Send(bea, RequestNames.GuildLeave).Accepted();
        Assert.True(Send(Ada, RequestNames.GuildJoin, ("guild_id", guild)).IsRefused);
        Assert.Equal(0, Search(Ada, "Oak").GuildsLength);
    }

    [Fact]
    public void A_kicked_member_waits_as_long_as_one_who_left()
    {
        var bea = Settle(Server.Adventurer("Bea"));
        var guild = Found(Ada, "Oak", invite: GuildInviteType.OPEN).Single<GuildState>().Guild!.Value.Id;
        // A second open guild shows that the wait after a kick holds for other guilds too, not
        // just for the one that Bea was kicked from.
        var other = Found(Settle(Server.Adventurer("Cid")), "Ash", invite: GuildInviteType.OPEN)
            .Single<GuildState>()
            .Guild!.Value.Id;
        Send(bea, RequestNames.GuildJoin, ("guild_id", guild)).Accepted();

        Send(Ada, RequestNames.GuildKick, ("character_id", bea.Character.Id)).Accepted();

        Assert.True(Overview(bea).GuildJoinCooldownUntil > (uint)new DateTimeOffset(Server.Now).ToUnixTimeSeconds());
        Assert.True(Send(bea, RequestNames.GuildJoin, ("guild_id", other)).IsRefused);
        Server.Now = Server.Now.AddHours(13);
        Send(bea, RequestNames.GuildJoin, ("guild_id", other)).Accepted();
    }

    /// <summary>
    /// A refusal names whose guild or wait stands in the way: the inviter is told of the invited player's, a player
    /// without a guild is told of having none.
    /// </summary>
    [Fact]
    public void A_refusal_says_whether_it_is_the_asking_or_the_other_players_guild_that_stands_in_the_way()
    {
        // The three end up in different states: Ada owns Oak, Bea owns Ash, and Cid has no guild
        // but a running cooldown from leaving Ash. Each case below depends on these states, and as
        // all of them are refused, none disturbs the next.
        var (bea, cid) = (Settle(Server.Adventurer("Bea")), Settle(Server.Adventurer("Cid")));
        Found(Ada, "Oak", invite: GuildInviteType.INVITE_ONLY).Accepted();
        var ash = Found(bea, "Ash").Single<GuildState>().Guild!.Value.Id;
        Send(cid, RequestNames.GuildJoin, ("guild_id", ash)).Accepted();
        Send(cid, RequestNames.GuildLeave).Accepted();

        (Caller Asking, string Method, (string, object)[] Fields, string Reason)[] refused =
        [
            (Ada, RequestNames.GuildSendInvite, [("character_id", bea.Character.Id)], "guild_player_already_member"),
            (Ada, RequestNames.GuildSendInvite, [("character_id", cid.Character.Id)], "guild_player_join_cooldown"),
            (Ada, RequestNames.GuildKick, [("character_id", bea.Character.Id)], "guild_player_not_member"),
            (
                Ada,
                RequestNames.GuildChangeMember,
                [("character_id", bea.Character.Id), ("rank", 2)],
                "guild_player_not_member"
            ),
            (bea, RequestNames.GuildJoin, [("guild_id", ash)], "guild_already_member"),
            (cid, RequestNames.GuildJoin, [("guild_id", ash)], "guild_join_cooldown"),
            (cid, RequestNames.GuildKick, [("character_id", bea.Character.Id)], "guild_not_member"),
            (cid, RequestNames.GuildLeave, [], "guild_not_member"),
        ];
        foreach (var (asking, method, fields, reason) in refused)
        {
            Answer? answer = null;
            // IsRefused runs the request and checks the refusal; the lambda keeps the answer so
            // that its message can be read afterwards.
            asking.IsRefused(() => answer = Send(asking, method, fields));
            // The method stands on both sides so that a failure shows which request gave the wrong
            // reason. The answer must hold an Error table and nothing else.
            Assert.Equal((method, reason), (method, Assert.IsType<Error>(Assert.Single(answer!.Tables)).Message));
        }
    }

    [Fact]
    public void Invite_only_guilds_take_applications_or_invitations_but_no_direct_join()
    {
        var bea = Settle(Server.Adventurer("Bea"));
        var guild = Found(Ada, "Oak", invite: GuildInviteType.INVITE_ONLY).Single<GuildState>().Guild!.Value.Id;

        // Neither way in works yet: the guild takes no direct joins, and there is no invitation to
        // accept until Ada sends one.
        Assert.True(Send(bea, RequestNames.GuildJoin, ("guild_id", guild)).IsRefused);
        Assert.True(Send(bea, RequestNames.GuildAcceptInvite, ("guild_id", guild)).IsRefused);
        Send(Ada, RequestNames.GuildSendInvite, ("character_id", bea.Character.Id)).Accepted();
        var invited = Overview(bea);
        Assert.Equal((uint)guild, invited.GuildInvites(0)!.Value.Guild!.Value.Id);

        Send(bea, RequestNames.GuildAcceptInvite, ("guild_id", guild)).Accepted();
        // Asks as Ada, so the new member is seen from the guild's side and not only in Bea's own
        // answer.
        Assert.Equal(GuildRank.MEMBER, RankOf(Send(Ada, RequestNames.GuildGetOverview), bea.Character.Id));
    }

    [Fact]
    public void Search_matches_names_literally_and_the_board_and_guilds_survive_a_restart()
    {
        Found(Ada, "100% Oak").Accepted();

        // In an SQL LIKE pattern, _ stands for any one character and % for any run of them. Taken
        // literally, _ is in no guild's name, while "0%" is found inside "100% Oak".
        Assert.Equal(0, Search(Ada, "_").GuildsLength);
        Assert.Equal("100$P25 Oak", Search(Ada, "0%").Guilds(0)!.Value.Name);
        Server.Restart();

        // Asked after the restart, so the guild and its name have to come from the store.
        var ranking = Send(Ada, RequestNames.GuildGetRanking).Single<GuildRanking>();
        Assert.Equal(5, ranking.GuildsLength);
        Assert.Equal("100$P25 Oak", ranking.OwnGuild!.Value.Name);
        Assert.True(ranking.Guilds(0)!.Value.Xp >= ranking.Guilds(1)!.Value.Xp);
    }

    [Fact]
    public void Guild_quests_credit_the_member_and_the_guild_and_each_member_collects_the_weekly_steps_once()
    {
        // The id of a guild quest that two draws complete, as each Summon(2) below relies on.
        const int GuildDraws = 403;
        var weekly = (int)QuestLineCategory.GUILD_WEEKLY;
        // Without a guild the table is still sent, but without a quest in it.
        Assert.Null(Ada.Send(RequestNames.QuestFetchAll).Single<GroupQuests>().Quest);
        var bea = Settle(Server.Adventurer("Bea"));
        var guild = Found(Ada, "Oak").Single<GuildState>().Guild!.Value.Id;
        Send(bea, RequestNames.GuildJoin, ("guild_id", guild)).Accepted();
        Ada.Change(visit => visit.Wallet.Add(ResType.GachaDraw, 10));
        Ada.Summon(2);
        // The first guild token may not have been earned yet, so a missing entry counts as zero;
        // after the collection the entry must exist.
        var tokens = Ada.Character.Resources.GetValueOrDefault(ResType.GuildToken);

        var collected = Ada.Send(RequestNames.QuestCollectSpecificId, ("quest_id", GuildDraws));

        Assert.Equal(tokens + 20, Ada.Character.Resources[ResType.GuildToken]);
        var group = collected.Single<GroupQuests>();
        // One finished quest brings the guild 15 medals and moves the first weekly task to 1. The
        // same 15 appear as the guild's XP below, and the member's own counters go to 1.
        Assert.Equal((15, 1), (group.CurrentMedals, group.Quest!.Value.Tasks(0)!.Value.Value));
        var own = collected.Single<GuildState>().Guild!.Value;
        var member = FlatVector
            .Rows(own.MembersLength, own.Members)
            .Single(row => row.Player!.Value.CharacterId == (uint)Ada.Character.Id);
        Assert.Equal((15ul, 1u, 1u), (own.Xp, member.DailyQuestsFinished, member.WeeklyQuestContribution));
        Ada.IsRefused(() => Ada.Send(RequestNames.QuestCollectSpecificId, ("quest_id", GuildDraws)));
        // Bea sees the guild's medals without having done anything, yet 15 are too few for her to
        // collect a weekly step.
        Assert.Equal(15, bea.Send(RequestNames.QuestFetchAll).Single<GroupQuests>().CurrentMedals);
        bea.IsRefused(() => bea.Send(RequestNames.QuestCollectAllRewards, ("questline_category", weekly)));

        // Two members who finish the same task on three more days bring the guild's week to 105 medals.
        for (var day = 1; day <= 3; day++)
        {
            // The new day lets both collect the same quest again. Each collection adds 15 medals:
            // 15 + 3 days x 2 members x 15 = 105.
            Server.Now = Server.Now.AddDays(1);
            foreach (var caller in new[] { Ada, bea })
            {
                caller.Change(visit => visit.Wallet.Add(ResType.GachaDraw, 2));
                caller.Summon(2);
                caller.Send(RequestNames.QuestCollectSpecificId, ("quest_id", GuildDraws)).Accepted();
            }
        }
        // From here on the variable holds Bea's tokens, no longer Ada's.
        tokens = bea.Character.Resources[ResType.GuildToken];
        var stepped = bea.Send(RequestNames.QuestCollectAllRewards, ("questline_category", weekly))
            .Single<GroupQuests>()
            .Quest!.Value;
        // At 105 medals only the first of the three steps is reached. It pays Bea 50 tokens once,
        // and her second try is refused.
        Assert.Equal(
            [true, false, false],
            FlatVector.Rows(stepped.RewardsLength, stepped.Rewards).ConvertAll(step => step.Collected)
        );
        Assert.Equal(tokens + 50, bea.Character.Resources[ResType.GuildToken]);
        bea.IsRefused(() => bea.Send(RequestNames.QuestCollectAllRewards, ("questline_category", weekly)));
        // Bea's collection does not use up the step for the guild: Ada still gets her own.
        Ada.Send(RequestNames.QuestCollectAllRewards, ("questline_category", weekly)).Accepted();

        // At the very second at which the week ends, a new one has begun: the medals are back at 0
        // and the first step is open again.
        Server.Now = DateTimeOffset.FromUnixTimeSeconds(stepped.EndTs).UtcDateTime;
        var renewed = bea.Send(RequestNames.QuestFetchAll).Single<GroupQuests>();
        Assert.Equal(0, renewed.CurrentMedals);
        Assert.False(renewed.Quest!.Value.Rewards(0)!.Value.Collected);
    }

    [Fact]
    public void Simulated_members_finish_guild_quests_on_the_worlds_clock()
    {
        Found(Ada, "Oak").Accepted();
        Send(Ada, RequestNames.GuildAcceptApplication, ("character_id", WaitForApplicant(Ada))).Accepted();

        // Ada does nothing in these twelve hours, so any medals found afterwards come from the
        // simulated member.
        Server.Now = Server.Now.AddHours(12);

        var week = Ada.Send(RequestNames.QuestFetchAll).Single<GroupQuests>();
        Assert.True(week.CurrentMedals > 0);
        Assert.True(week.Quest!.Value.Tasks(0)!.Value.Value > 0);
    }

    /// <summary>
    /// Founds a guild with valid fields throughout, so a refusal comes from the name or from the
    /// caller's state. It is open to direct joins unless the caller asks otherwise.
    /// </summary>
    Answer Found(Caller caller, string name, GuildInviteType invite = GuildInviteType.OPEN) =>
        Send(
            caller,
            RequestNames.GuildCreate,
            [("name", name), .. Common("en", invite), .. Sigil, ("tags[0]", 1), ("tags[1]", 4)]
        );

    /// <summary>
    /// The fields that founding and editing have in common; name, sigil and tags are added by the
    /// caller.
    /// </summary>
    static (string, object)[] Common(string language, GuildInviteType invite = GuildInviteType.OPEN) =>
        [("rules", "Be <i>kind</i>"), ("language", language), ("invite_type", (int)invite)];

    /// <summary>
    /// Writes an array as indexed form fields: ("tags", 7, 9) becomes tags[0] = 7 and tags[1] = 9.
    /// </summary>
    static (string, object)[] Numbered(string key, params int[] values) =>
        [.. values.Select((value, index) => ($"{key}[{index}]", (object)value))];

    static Answer Send(Caller caller, string method, params (string, object)[] fields) => caller.Send(method, fields);

    static GuildState Overview(Caller caller) => caller.Send(RequestNames.GuildGetOverview).Single<GuildState>();

    static GuildSearchResult Search(Caller caller, string name) =>
        caller.Send(RequestNames.GuildSearchByName, ("name", name)).Single<GuildSearchResult>();

    /// <summary>
    /// Works only on answers that carry a guild. Single throws when the player is not a member, so
    /// a missing member fails the test instead of giving a default rank.
    /// </summary>
    static GuildRank RankOf(Answer answer, int player)
    {
        var guild = answer.Single<GuildState>().Guild!.Value;
        return FlatVector
            .Rows(guild.MembersLength, guild.Members)
            .Single(member => member.Player!.Value.CharacterId == (uint)player)
            .Rank;
    }

    /// <summary>Simulated players apply on the world's clock; a day brings at least one.</summary>
    int WaitForApplicant(Caller caller)
    {
        // Looks once an hour and stops at the first application, so the clock ends up between 1
        // and 24 hours later than before the call.
        for (var hour = 0; hour < 24; hour++)
        {
            Server.Now = Server.Now.AddHours(1);
            var state = Overview(caller);
            if (state.ApplicationsLength > 0)
                return (int)state.Applications(0)!.Value.Player!.Value.CharacterId;
        }
        throw new Xunit.Sdk.XunitException("No simulated player applied within a day.");
    }

    /// <summary>
    /// Copies a FlatBuffers vector, which offers only a length and an accessor by index, into an
    /// array that can be compared.
    /// </summary>
    static uint[] Values(int length, Func<int, uint> at) => [.. Enumerable.Range(0, length).Select(at)];
}
