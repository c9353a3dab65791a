/*
 * Sends the developer commands as Ada, who lives in the ordinary world and must be refused, and as
 * Dev, who lives in the developer world and must be obeyed. EveryCheat pairs command names with
 * valid fields and serves both sides: one test expects each entry to be refused, another runs them
 * in order on one character and checks the combined result, so the order of the entries is part of
 * what is expected. The other tests take single commands and look at their answers, their limits
 * and the letters they send.
 */
namespace VH.LocalServer.Tests;

/// <summary>The developer commands, which only the developer world obeys.</summary>
public sealed class CheatTests : AServerTest
{
    /// <summary>
    /// The resource's number as request text; the answer to it is checked against ResType.AXP.
    /// </summary>
    const string AdventureXp = "3";
    /// <summary>
    /// A player id to which a support letter must be refused.
    /// </summary>
    const int FirstSimulatedPlayer = 1_000_000;

    /// <summary>
    /// Created on first use and then kept, so all calls within a test act on the same character.
    /// </summary>
    Caller Dev => field ??= Server.Adventurer("Dev", world: World.Developer);

    (string Method, (string, object)[] Fields)[] EveryCheat =>
        [
            (RequestNames.CheatSetResource, [("type", AdventureXp), ("amount", 5000)]),
            ("CheatMoveLastActionTimestamp", [("time", 86400)]),
            ("CheatSetHero", [("type", "unit_monika")]),
            ("CheatAddHeroTokens", [("type", "unit_duzuver"), ("amount", 5)]),
            (
                RequestNames.CheatGiveEquipment,
                [("item_id", (int)Server.Rules.Index.Equipment.Keys.First()), ("level", 1)]
            ),
            ("CheatSetStageStars", [("id", 1), ("stars", 3)]),
            ("CheatStagesUntil", [("id", 5)]),
            ("CheatSetAllResources", [("amount", 777)]),
            ("CheatSetAllHeroes", []),
            ("CheatRemoveHero", [("type", "unit_monika")]),
            ("CheatGiveAllEquipment", [("level", 2)]),
            ("CheatRemoveEquipment", [("item_id", (int)FirstPiece)]),
            ("CheatSetTowerLevel", [("id", FirstTower), ("level", 2)]),
            ("CheatSetDailyLogin", [("day", 0)]),
            ("CheatUnlockAllStages", []),
            ("CheatSendMessageToUser", [("id", Dev.Character.Id), ("headline", "vorn"), ("content", "Hi")]),
            ("CheatSendGlobalMessage", [("headline", "Wartung"), ("content", "Heute")]),
            ("CheatSetArenaRank", [("rank", 2)]),
            ("CheatGuildResetJoinCooldown", []),
            ("CheatResetAllMerchants", []),
            ("CheatResetCityOffers", []),
            ("CheatSetMainQuestline", [("chapter", 1)]),
            ("CheatResetPeriodicalQuests", []),
        ];

    /// <summary>
    /// The lowest equipment id. EveryCheat removes this piece after giving them all, so the checks
    /// expect it to be missing.
    /// </summary>
    uint FirstPiece => Server.Rules.Index.Equipment.Keys.Min();

    int FirstTower => Server.Rules.GetAllTowers()[0].Id;

    [Fact]
    public void The_ordinary_world_refuses_every_cheat_and_offers_none()
    {
        // Building the list reads Dev's id for the support letter, so a developer player exists
        // here too, although Ada sends everything.
        foreach (var (method, fields) in EveryCheat)
            Ada.IsRefused(() => Ada.Send(method, fields));
        // These commands aren't in EveryCheat, so they are tried one by one.
        Ada.IsRefused(() => Ada.Send("CheatGuildSetLevel", ("level", 2)));
        Ada.IsRefused(() => Ada.Send("CheatGiveAllSetEquipment", ("level", 2)));
        Ada.IsRefused(() => Ada.Send("CheatRemoveAllEquipment"));
        Ada.IsRefused(() => Ada.Send("CheatDungeonAddXp", ("stageid", 1), ("amount", 100)));
        // The table is still sent to an ordinary player, only with no commands in it.
        Assert.Equal(0, Ada.Send(RequestNames.AccountStartSession).Single<CheatApis>().CheatsLength);
    }

    [Fact]
    public void The_developer_world_offers_its_cheats_and_obeys_them()
    {
        // Besides the names in EveryCheat, this class sends six more: the guild level, the dungeon
        // experience, and the set, unique, chosen-rarity and remove-all equipment commands.
        var offered = Dev.Send(RequestNames.AccountStartSession).Single<CheatApis>().UnPack().Cheats;
        // Beside these, the dungeon experience and the guild level, which need a dungeon and a guild, and the five
        // equipment cheats that have a test of their own.
        Assert.Equal(EveryCheat.Length + 6, offered.Count);
        // Runs in list order on one character, so a later command overrides an earlier one. The
        // method name is the failure message, which tells which command was refused.
        foreach (var (method, fields) in EveryCheat)
            Assert.False(Dev.Send(method, fields).IsRefused, method);

        var character = Dev.Character;
        // The 777 for all resources comes after the 5000 for one of them and must win, and the
        // commands that follow must not change a balance. Type 0 is left out.
        Assert.All(Enum.GetValues<ResType>().Where(type => type != 0), type =>
            Assert.Equal(777, character.Resources[type])
        );
        // All heroes but the titans are given, then Monika is removed again, hence one less.
        Assert.Equal(Server.Rules.GetHeroes().Count(hero => !hero.Type.IsTitan()) - 1, character.Heroes.Count);
        Assert.DoesNotContain(character.Heroes, hero => hero.EngineId == (int)UnitType.Monika);
        // The tokens were added before all heroes were given, so that command must keep what a
        // hero already has.
        Assert.Equal(5, character.Heroes.Single(hero => hero.EngineId == (int)UnitType.Duzuver).Tokens);
        // One piece of each type at level 2, less the removed FirstPiece. The piece given earlier
        // at level 1 doesn't count.
        Assert.Equal(Server.Rules.Index.Equipment.Count - 1, character.Pieces.Count(piece => piece.Level == 2));
        Assert.DoesNotContain(character.Pieces, piece => piece.Type == FirstPiece);
        Assert.Equal(2, character.Modes.Towers[FirstTower]);
        Assert.Equal(1, character.QuestLines[QuestLineCategory.MAIN].Chapter);
        // Stars may be above the stage's own number, so this is a lower bound. Dungeon and
        // grindspot stages are not expected to be unlocked.
        Assert.All(
            Server.Rules.Index.Stages.Values.Where(stage =>
                stage.Type is not (StageType.DUNGEON or StageType.GRINDSPOT)
            ),
            stage => Assert.True(character.Stages[stage.Id].Stars >= stage.Sterne, $"stage {stage.Id}")
        );
    }

    [Fact]
    public void Sets_uniques_and_a_chosen_rarity_are_given_and_every_piece_can_be_taken_away()
    {
        var equipment = Server.Rules.Index.Equipment.Values;
        // Each command gets its own level, 3 for sets and 4 for uniques, so the counts below can
        // tell by level which command gave a piece.
        Dev.Send("CheatGiveAllSetEquipment", ("level", 3));
        Dev.Send("CheatGiveAllUniqueEquipment", ("level", 4));
        var top = equipment.First(template => !template.IsUnique());
        // The upper end of the range that the smith's rules allow for this piece. It is the last
        // rarity accepted: the same request with one more is refused below.
        var highest = EquipmentFormulas
            .GetRarityRange(
                top,
                Server.Rules.Index.Smith.RefineMaxRarityIncrease,
                Server.Rules.Index.HighestEquipmentRarity
            )
            .Max;
        // Level 1 keeps this piece out of the counts for levels 3 and 4.
        Dev.Send("CheatGiveEquipmentWithRarity", ("item_id", (int)top.Id), ("level", 1), ("rarity", (int)highest));
        var pieces = Dev.Character.Pieces;
        Assert.Equal(equipment.Count(template => template.IsEquipmentSet()), pieces.Count(piece => piece.Level == 3));
        Assert.Equal(equipment.Count(template => template.IsUnique()), pieces.Count(piece => piece.Level == 4));
        Assert.Contains(pieces, piece => piece.Type == top.Id && piece.Rarity == highest);
        Dev.IsRefused(() =>
            Dev.Send(
                "CheatGiveEquipmentWithRarity",
                ("item_id", (int)top.Id),
                ("level", 1),
                ("rarity", (int)highest + 1)
            )
        );

        // The answer must list as many removed pieces as the character held just before, including
        // any not given by this test.
        var removed = Dev.Send("CheatRemoveAllEquipment").Single<EquipmentsUpdate>().UnPack().Removed;
        Assert.Equal(pieces.Count, removed.Count);
        Assert.Empty(Dev.Character.Pieces);
    }

    [Fact]
    public void Removed_heroes_and_pieces_are_named_in_the_answer_and_a_hero_in_the_team_is_kept()
    {
        Dev.Send("CheatSetHero", ("type", "unit_monika"));
        Dev.Send(RequestNames.CheatGiveEquipment, ("item_id", (int)FirstPiece), ("level", 1));
        // The ids are noted before the removal, because the answers name what is gone by id and
        // the character no longer holds it. Single also requires that the player has exactly one
        // of each.
        var monika = Dev.Character.Heroes.Single(hero => hero.EngineId == (int)UnitType.Monika).Id;
        var piece = Dev.Character.Pieces.Single(piece => piece.Type == FirstPiece).Id;

        var heroes = Dev.Send("CheatRemoveHero", ("type", "unit_monika")).Single<UnitsUpdate>().UnPack();
        Assert.Equal([(ulong)monika], heroes.Removed);
        var pieces = Dev.Send("CheatRemoveEquipment", ("item_id", (int)FirstPiece)).Single<EquipmentsUpdate>().UnPack();
        Assert.Equal([(uint)piece], pieces.Removed);

        // 0 stands for no leader. In that case the first hero joins the team, and the assignment
        // inside the lambda sets leader for the lines after it.
        var leader = Dev.Character.AttackTeam.Count > 0 ? Dev.Character.AttackTeam[0] : 0;
        if (leader == 0)
            Dev.Change(visit => visit.Character.AttackTeam.Add(leader = visit.Character.Heroes[0].Id));
        // The command takes the unit's text id, such as unit_monika, so the hero's engine id is
        // translated through the rules' index.
        var type = Server.Rules.Index.Units[(uint)Dev.Character.Hero(leader).EngineId].Row.Id;
        Dev.IsRefused(() => Dev.Send("CheatRemoveHero", ("type", type)));
    }

    [Fact]
    public void A_global_letter_reaches_every_player_of_the_developer_world_and_no_simulated_one()
    {
        // Bea shares Dev's world and Ada doesn't, so the same letter must reach one and miss the
        // other.
        var bea = Server.Adventurer("Bea", world: World.Developer);
        // The sender gets the letter too, in the answer to the command itself.
        var mine = Dev.Send("CheatSendGlobalMessage", ("headline", "Wartung"), ("content", "<b>Heute</b>"))
            .Single<MailboxUpdate>()
            .UnPack()
            .Messages.FindAll(mail => mail.Headline == "Wartung");

        // Bea sent nothing herself, so she finds the letter when her next session starts. The
        // typed tags must not reach her as they were.
        var hers = bea.Send(RequestNames.AccountStartSession).Single<MailboxUpdate>().UnPack().Messages;
        Assert.Equal(MailboxType.GENERAL, Assert.Single(mine).Type);
        Assert.Single(hers, mail => mail.Headline == "Wartung" && !mail.Content.Contains('<'));
        Assert.Empty(
            Ada.Send(RequestNames.AccountStartSession)
                .Single<MailboxUpdate>()
                .UnPack()
                .Messages.FindAll(mail => mail.Headline == "Wartung")
        );
    }

    [Fact]
    public void A_support_letter_reaches_the_player_escaped_and_a_simulated_player_gets_none()
    {
        // Dev writes to herself, so the letter comes back in her own answer.
        var letters = Dev.Send(
                "CheatSendMessageToUser",
                ("id", Dev.Character.Id),
                ("headline", "vorn"),
                ("content", "<b>1,2</b>")
            )
            .Single<MailboxUpdate>()
            .UnPack()
            .Messages.FindAll(mail => mail.Type == MailboxType.SUPPORT);
        var letter = Assert.Single(letters);
        Assert.Equal("vorn", letter.Headline);
        // Escaped as everything typed: no tag and no comma reaches the client as it was typed.
        Assert.DoesNotContain("<", letter.Content);
        Assert.DoesNotContain(",", letter.Content);

        // The headline is valid here, so the refusal is due to the simulated player's id.
        Dev.IsRefused(() =>
            Dev.Send("CheatSendMessageToUser", ("id", FirstSimulatedPlayer), ("headline", "vorn"), ("content", ""))
        );
        Dev.IsRefused(() => Dev.Send("CheatSendGlobalMessage", ("headline", ""), ("content", "x")));
        // A headline of blanks only is refused just like an empty one.
        Dev.IsRefused(() =>
            Dev.Send("CheatSendMessageToUser", ("id", Dev.Character.Id), ("headline", " "), ("content", ""))
        );
    }

    [Fact]
    public void The_arena_rank_is_set_by_its_medals_and_the_answer_shows_them()
    {
        Server.Rules.TryGetArenaRank(3, out var third);
        var overview = Dev.Send("CheatSetArenaRank", ("rank", 3)).Single<ArenaOverview>();
        // The rank is reached by setting the medals to what the rules require for it, not by
        // storing a rank on its own.
        Assert.Equal(third.MedalsNeeded, overview.CurrentMedals);
        Assert.Equal(3u, overview.HighestRank);
        // Rank 0 is a valid choice and means no medals, while -1 and 999 are refused in the table
        // of bad fields.
        Assert.Equal(0u, Dev.Send("CheatSetArenaRank", ("rank", 0)).Single<ArenaOverview>().CurrentMedals);
    }

    [Fact]
    public void Advancing_the_daily_login_a_day_gives_the_next_day_at_the_next_session()
    {
        // This session uses up today's login, so the next count can only rise through the moved
        // timestamp.
        var before = Dev.Send(RequestNames.AccountStartSession).Single<DailyLoginBonus>().Days;
        // 86400 seconds are exactly one day.
        Dev.Send("CheatMoveLastActionTimestamp", ("time", 86400));
        var after = Dev.Send(RequestNames.AccountStartSession).Single<DailyLoginBonus>();
        Assert.Equal(before + 1, after.Days);
        Assert.True(after.GivenRewards.HasValue);
    }

    [Fact]
    public void A_cheat_answers_with_what_it_changed()
    {
        // The amount differs from the one in EveryCheat, and the answer must carry the new total
        // without a further request.
        var answer = Dev.Send(RequestNames.CheatSetResource, ("type", AdventureXp), ("amount", 1234));
        var resources = answer.Single<ResourceUpdate>().UnPack().Resources;
        Assert.Contains(resources, resource => resource.ResourceId == (int)ResType.AXP && resource.Value == 1234);
    }

    [Fact]
    public void A_new_rank_moves_the_milestones_on_and_experience_within_a_rank_leaves_them()
    {
        // Rows count from 0, so row 4 holds the experience needed for rank 5, which is the
        // progress expected below.
        var rankFive = Server.Rules.Data.Adventurerank(4)!.Value.RequiredXp;
        var reached = Dev.Send(RequestNames.CheatSetResource, ("type", AdventureXp), ("amount", rankFive))
            .Single<BattlePassUpdate>();
        Assert.Contains(FlatVector.Rows(reached.PassesLength, reached.Passes), pass => pass.CurrentProgress == 5);

        // One point above the threshold is still rank 5, so no milestone moves and no pass is
        // sent. Accepted comes first, because a refused answer would hold no pass either.
        var within = Dev.Send(RequestNames.CheatSetResource, ("type", AdventureXp), ("amount", rankFive + 1));
        Assert.Empty(within.Accepted().Tables.OfType<BattlePassUpdate>());
    }

    /// <summary>
    /// Each row runs on a fresh player with all values sent as text; the pair x and 0 only fills
    /// the second field for commands that take one. Some rows are refused for what the player lacks
    /// rather than for a bad number: Monika isn't owned yet, and there is no dungeon or guild.
    /// Others lie just past a limit, such as 4 stars, level 0 or an amount of -1.
    /// </summary>
    [Theory]
    [InlineData(RequestNames.CheatSetResource, "type", "0", "amount", "5")]
    [InlineData(RequestNames.CheatSetResource, "type", "3", "amount", "-1")]
    [InlineData("CheatSetHero", "type", "unit_nobody", "x", "0")]
    [InlineData("CheatAddHeroTokens", "type", "unit_monika", "amount", "5")]
    [InlineData("CheatSetStageStars", "id", "1", "stars", "4")]
    [InlineData("CheatDungeonAddXp", "stageid", "1", "amount", "100")]
    [InlineData(RequestNames.CheatGiveEquipment, "item_id", "999999", "level", "1")]
    [InlineData("CheatRemoveHero", "type", "unit_monika", "x", "0")]
    [InlineData("CheatRemoveEquipment", "item_id", "1", "x", "0")]
    [InlineData("CheatGiveAllEquipment", "level", "0", "x", "0")]
    [InlineData("CheatSetAllResources", "amount", "-1", "x", "0")]
    [InlineData("CheatSetTowerLevel", "id", "999", "level", "1")]
    [InlineData("CheatSetTowerLevel", "id", "1", "level", "100000")]
    [InlineData("CheatSetDailyLogin", "day", "-1", "x", "0")]
    [InlineData("CheatSetArenaRank", "rank", "999", "x", "0")]
    [InlineData("CheatSetArenaRank", "rank", "-1", "x", "0")]
    [InlineData("CheatGuildSetLevel", "level", "2", "x", "0")]
    [InlineData("CheatSetMainQuestline", "chapter", "-1", "x", "0")]
    public void A_cheat_with_fields_out_of_range_changes_nothing(
        string method,
        string a,
        string x,
        string b,
        string y
    ) => Dev.IsRefused(() => Dev.Send(method, (a, x), (b, y)));
}
