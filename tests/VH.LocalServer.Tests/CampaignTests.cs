/*
 * Tests campaign stages as a player starts, finishes and skips them: what a win pays and opens,
 * which reports are rejected, and what is locked, too dear or too large a team. Veteran and Change
 * first put Ada into the state that a test needs. Campaigner then enters a stage, which makes the
 * server store the fight, plays that fight for its inputs and reports them. A report must follow
 * its own start, since it carries the id that the start returned.
 */
namespace VH.LocalServer.Tests;

public sealed class CampaignTests : AServerTest
{
    const int First = 4;
    const int BeforeTalk = 5;
    const int Talk = 101;
    const int Boss = 11;
    const int BehindRoadBlock = 17;
    const int Cellar = 8;
    const int Blackwood = 12;
    const int Gnarogrim = 21;

    [Fact]
    public void A_verified_win_pays_once_and_opens_what_follows()
    {
        Ada.Veteran(level: 8, BeforeTalk);
        // Taken before the stage is entered, so that the energy it costs shows in the difference.
        // The comparison relies on Ada.Character not changing with later requests.
        var before = Ada.Character;
        var start = Campaigner.Enter(RequestNames.StageStart, BeforeTalk).Single<StageStart>();
        var inputs = Campaigner.Fight(Ada.Character.StageFight!, FightType.CampaignStage).Inputs;

        var finish = Campaigner
            .Report(RequestNames.StageFinish, start.Id, won: true, inputs)
            .Single<StageFinish>()
            .UnPack();

        var (after, stage) = (Ada.Character, Server.Rules.Index.Stages[BeforeTalk]);
        Assert.True(finish.Unlock);
        // The won stage has its star, the next is open without one, and the talk that opened with
        // it already counts as done, though nobody played it.
        Assert.Equal(
            (1, 0, 1),
            (after.Stages[BeforeTalk].Stars, after.Stages[BeforeTalk + 1].Stars, after.Stages[Talk].Stars)
        );
        Assert.Equal(-stage.Cost, Gained(ResType.Energy));
        Assert.Equal(Listed(ResType.VC), Gained(ResType.VC));
        // The stage's own yield is paid on top of the listed rewards, so both must be added.
        Assert.Equal(Listed(ResType.AXP) + stage.Axpyield, Gained(ResType.AXP));
        Assert.All(finish.Rewards.UnitXp, xp =>
            Assert.Equal(xp.Amount, after.Hero(xp.UnitId).Xp - before.Hero(xp.UnitId).Xp)
        );
        // The very report that was just paid is refused the second time.
        Ada.IsRefused(() => Campaigner.Report(RequestNames.StageFinish, start.Id, won: true, inputs));

        long Gained(ResType type) => after.Resources[type] - before.Resources[type];
        long Listed(ResType type) => finish.Rewards.Resources.Single(reward => reward.ResourceId == (int)type).Value;
    }

    [Fact]
    public void A_forged_win_earns_nothing()
    {
        // Level 1 is too weak for the boss, so the automatic fight yields genuine inputs of a
        // defeat, the first of the four forgeries.
        Ada.Veteran(level: 1, Boss);
        var id = Campaigner.Enter(RequestNames.StageStart, Boss).Single<StageStart>().Id;
        var lost = Campaigner.Fight(Ada.Character.StageFight!, FightType.CampaignStage);
        Assert.False(lost.IsWin);

        Assert.All([lost.Inputs, [], new byte[5000], [0xFF, 0x20, 0x2B]], (byte[] inputs) =>
            Assert.Equal(
                ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL,
                Ada.IsRefused(() => Campaigner.Report(RequestNames.StageFinish, id, won: true, inputs))
            )
        );
    }

    [Fact]
    public void A_win_with_a_spoilt_input_or_of_a_fled_fight_earns_nothing()
    {
        Ada.Veteran(level: 8, First);
        var id = Campaigner.Enter(RequestNames.StageStart, First).Single<StageStart>().Id;
        var inputs = Campaigner.Fight(Ada.Character.StageFight!, FightType.CampaignStage).Inputs;

        // Only the first input is replaced; the rest are those of a real win.
        Ada.IsRefused(() => Campaigner.Report(RequestNames.StageFinish, id, won: true, [0x07, .. inputs[1..]]));
        // Starting the stage again gives up the first fight, so even its true winning inputs are
        // refused under the old id.
        Campaigner.Enter(RequestNames.StageStart, First).Single<StageStart>();
        Ada.IsRefused(() => Campaigner.Report(RequestNames.StageFinish, id, won: true, inputs));
    }

    /// <summary>
    /// Energy is empty in every case, so the first three show that the stage and difficulty are
    /// checked before the price. The last two fail for other reasons: a skip at difficulty 2 with
    /// only one star, and a skip with 2 hourglasses where it takes 3.
    /// </summary>
    [Theory]
    [InlineData(RequestNames.StageStart, Boss, 1, ErrorCode.STAGE_LOCKED)]
    [InlineData(RequestNames.StageStart, 2, 1, ErrorCode.CAMPAIGN_INVALID_STAGE)]
    [InlineData(RequestNames.StageStart, First, 3, ErrorCode.CAMPAIGN_INVALID_DIFFICULTY)]
    [InlineData(RequestNames.StageStart, First, 1, ErrorCode.RESOURCE_MISSING)]
    [InlineData(RequestNames.StageSkip, First, 2, ErrorCode.CAMPAIGN_INVALID_DIFFICULTY)]
    [InlineData(RequestNames.StageSkip, First, 1, ErrorCode.RESOURCE_MISSING)]
    public void What_is_locked_or_too_dear_is_refused(string method, int stage, int difficulty, ErrorCode refusal)
    {
        Ada.Veteran(level: 5, First)
            .Change(visit =>
            {
                visit.Character.Stages[First] = new(Stars: 1);
                visit.Character.Resources[ResType.GoldenHourglass] = 2;
                visit.Wallet.Pay(ResType.Energy, visit.Wallet[ResType.Energy]);
            });

        Assert.Equal(refusal, Ada.IsRefused(() => Campaigner.Enter(method, stage, difficulty)));
    }

    /// <summary>Three heroes at first, four once Blackwood is open and five from Gnarogrim on.</summary>
    [Theory]
    [InlineData(RequestNames.StageStart, First, First, 3)]
    [InlineData(RequestNames.DungeonStart, Cellar, Cellar, 3)]
    [InlineData(RequestNames.StageStart, Blackwood, Blackwood, 4)]
    [InlineData(RequestNames.DungeonStart, Cellar, Blackwood, 4)]
    [InlineData(RequestNames.StageStart, Gnarogrim, Gnarogrim, 5)]
    public void A_team_of_one_hero_too_many_is_refused(string method, int stage, int furthest, int size)
    {
        // Entering needs the stage itself, while the team size follows the furthest stage opened.
        // So the same Cellar takes three heroes at first and four once Blackwood is open.
        Ada.Veteran(level: 30, stage)
            .Change(visit =>
            {
                // The extra hero makes sure that a team of size + 1 can be formed even when five
                // are allowed.
                new Loot(visit).AddHero((int)UnitType.Berserker);
                visit.Character.Stages.TryAdd(furthest, new());
            });
        var heroes = Ada.Character.Heroes;
        Assert.Equal(size, Campaigner.TeamSize);

        var refused = Ada.IsRefused(() => Campaigner.Enter(method, stage, team: heroes.Take(size + 1)));
        Assert.Equal(ErrorCode.PARTY_INVALID_SLOT, refused);
        // The same request with one hero fewer is accepted, so the number of heroes was the only
        // fault.
        Campaigner.Enter(method, stage, team: heroes.Take(size)).Accepted();
    }

    [Fact]
    public void The_stage_behind_a_road_block_opens_with_the_star_that_was_missing()
    {
        const int earlier = BehindRoadBlock - 2;
        Server.Rules.TryGetRoadBlockerStars(BehindRoadBlock, out var needed);
        Ada.Veteran(level: 40, BehindRoadBlock - 1)
            .Change(visit =>
            {
                visit.Character.Stages[earlier] = new(Stars: 1);
                // With the single star of the stage after it, the area has needed - 2 stars.
                // Winning stage 16 brings it to needed - 1, still locked, and the second
                // difficulty of stage 15 adds the last.
                visit.Character.Stages[earlier - 1] = new(Stars: needed - 3);
            });

        Assert.True(Campaigner.Play(BehindRoadBlock - 1, difficulty: 1));
        Assert.Equal(
            ErrorCode.STAGE_LOCKED,
            Ada.IsRefused(() => Campaigner.Enter(RequestNames.StageStart, BehindRoadBlock))
        );
        Assert.DoesNotContain(BehindRoadBlock, Ada.Character.Stages.Keys);

        Assert.True(Campaigner.Play(earlier, difficulty: 2));
        // The win on the earlier stage opens the blocked one by itself; stage 16 need not be won
        // again.
        Assert.Contains(BehindRoadBlock, Ada.Character.Stages.Keys);
    }

    [Fact]
    public void A_won_stage_can_be_skipped_for_its_drops()
    {
        // A skip needs a star on the stage and takes 3 hourglasses, so exactly 3 leaves none.
        Ada.Veteran(level: 5, First, new(Stars: 1))
            .Change(visit => visit.Character.Resources[ResType.GoldenHourglass] = 3);

        var finish = Campaigner.Enter(RequestNames.StageSkip, First).Single<StageFinish>();

        Assert.False(finish.Unlock);
        Assert.True(finish.Rewards!.Value.ResourcesLength > 0);
        Assert.Equal(0, Ada.Character.Resources[ResType.GoldenHourglass]);
    }

    /// <summary>The VIP pass raises the gold and essence that a stage drops by a twentieth, and nothing else.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vip_s_drops_of_gold_and_essence_are_raised_by_the_pass(bool isVip)
    {
        Ada.Veteran(level: 5, First, new(Stars: 1))
            .Change(visit =>
            {
                visit.Character.Resources[ResType.GoldenHourglass] = 3;
                // The pass holds until a time in seconds: an hour ahead makes it valid, and 0
                // means there is none.
                visit.Character.Shop.VipUntil = isVip ? visit.Now + 3600 : 0;
            });
        var before = Ada.Character;

        var finish = Campaigner.Enter(RequestNames.StageSkip, First).Single<StageFinish>().UnPack();

        var stage = Server.Rules.Index.Stages[First];
        stage.GetRewardPoolNames(DifficultyLevel.Easy, out _, out var drops);
        var pool = Server.Rules.Index.RewardPools[drops];
        // FreeXP is here as the counterexample, a drop that the pass must leave unchanged.
        foreach (var type in (ResType[])[ResType.VC, ResType.Essence, ResType.FreeXP])
        {
            // Single also requires that the pool lists each of these resources exactly once.
            var dropped = FlatVector
                .Rows(pool.RewardsLength, pool.Rewards)
                .Single(reward => reward.Itemid == (int)type)
                .Count;
            var expected = isVip ? DropRules.BoostForVip(type, dropped) : dropped;
            Assert.Equal(expected, finish.Rewards.Resources.Single(reward => reward.ResourceId == (int)type).Value);
            // The rewards shown to the player and the amount added to the character must both
            // match.
            Assert.Equal(expected, Held(Ada.Character) - Held(before));

            long Held(Character character) => character.Resources.GetValueOrDefault(type);
        }
    }
}
