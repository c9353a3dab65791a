/*
 * Plays single game requests against a test server and checks both the answer's tables and the
 * character as stored. Each test makes its own player: a guest, who has yet to finish the first
 * session, or an adventurer, for whom the helper has already finished it. Time stands in
 * server.Now and moves only when a test moves it, so regeneration can be reckoned exactly.
 */
namespace VH.LocalServer.Tests;

public sealed class RequestTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Covers an empty body, an unknown method, missing or unknown heroes, a hero named twice, a
    /// number too long for an integer and broken encoding. One settings case pairs a usable entry
    /// with a bad one: the first must not be stored when the second fails.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("method=NoSuchThing")]
    [InlineData("method=TutorialFinishFirstSession")]
    [InlineData("method=TutorialFinishFirstSession&hero=unit_dracula")]
    [InlineData("method=SettingsUpdateSettings&settings[1]=3&settings[99]=1")]
    [InlineData("method=SettingsUpdateSettings&settings[x]=1")]
    [InlineData("method=SettingsSetAttackingTeam&heroIds[0]=4711")]
    [InlineData("method=SettingsSetAttackingTeam&heroIds[0]=1&heroIds[1]=1")]
    [InlineData("method=SettingsSetAttackingTeam&heroIds[0]=99999999999999999999")]
    [InlineData("%00=%ff%fe&&&=")]
    public void A_bad_request_gets_an_error_and_changes_nothing(string body)
    {
        var ada = server.Adventurer();
        var before = ada.StoredState;

        var answer = ada.Post(new StringContent(body, null, "application/x-www-form-urlencoded"));

        // The error has to be the sole table, so no update reaches the client beside it.
        Assert.IsType<Error>(Assert.Single(answer.Tables));
        Assert.Equal(before, ada.StoredState);
    }

    [Fact]
    public void A_request_without_a_bearer_is_refused() =>
        Assert.Equal(ErrorCode.INVALID_METHOD_OR_AUTHENTICATION, server.Stranger().Send(RequestNames.Poll).Refusal);

    [Theory]
    [InlineData(UnitType.Duzuver)]
    [InlineData(UnitType.Monika)]
    [InlineData(UnitType.Robyn)]
    public void The_first_session_equips_the_village_tutorial_and_pays_once(UnitType starter)
    {
        var ada = server.Adventurer(starter: starter);
        var paid = ada.StoredState;

        // The adventurer has finished the session already, so this is a repeat: it must leave the
        // stored state alone yet still answer with the full updates, which the checks below read.
        var again = ada.Send(RequestNames.TutorialFinishFirstSession, ("hero", World.UnitId(starter)));

        Assert.Equal(paid, ada.StoredState);
        var hero = Assert.Single(again.Single<UnitsUpdate>().UnPack().Units);
        var totals = again.Single<ResourceUpdate>().UnPack().Resources.ToDictionary(r => r.ResourceId, r => r.Value);
        var rank = server.Rules.GetAdventureRankData(totals[(int)ResType.AXP], out _, out _);
        Assert.Equal(starter, server.Rules.TryGetStaticUnit(hero.UnitEngineId, out _));
        Assert.True(hero.Power > 0);
        // What the session paid must cover the hero's next level, as the tutorial's player has no
        // other income yet.
        Assert.All(hero.LevelUpCosts, cost => Assert.True(totals[cost.ResourceId] >= cost.Value));
        Assert.True(server.Rules.IsFeatureUnlocked(FeatureUnlock.GACHA, rank));
        Assert.True(server.Rules.IsFeatureUnlocked(FeatureUnlock.TAVERN, rank));
        Assert.Contains(ada.Character.Pieces, piece => piece.Template(server.Rules).Type == EquipmentType.WEAPON);
        Assert.Contains(again.Single<StagesUpdate>().UnPack().UnlockedStages, stage =>
            server.Rules.Index.Stages[stage.Id].GetArea() == Area.Maerwynn
        );
    }

    /// <summary>Each stage of the first session is paid when it is stored, once, and the village pays the rest.</summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1 }, 300)]
    [InlineData(new[] { 1, 2 }, 800)]
    [InlineData(new[] { 2 }, 800)]
    [InlineData(new[] { 1, 2, 1, 2, 3 }, 1800)]
    public void The_first_sessions_stages_are_paid_as_they_are_stored(int[] stored, long gold)
    {
        // Stages add 300, 500 and 1000. Storing 2 alone gives 800, since the skipped stage 1 is
        // paid with it; 1, 2, 1, 2, 3 gives 1800, since the repeats pay nothing.
        var ada = server.Guest();

        foreach (var stage in stored)
        {
            var answer = ada.Send(
                RequestNames.SettingsUpdateSettings,
                ($"settings[{(int)ServerSetting.TutorialState}]", stage)
            );
            var told = answer
                .Tables.OfType<ResourceUpdate>()
                .SelectMany(update => update.UnPack().Resources)
                .Where(total => total.ResourceId == (int)ResType.VC);
            // An update carries the new total, not the amount added. A stage that pays nothing may
            // send none, and the check then passes on an empty list.
            Assert.All(told, total => Assert.Equal(ada.Character.Resources[ResType.VC], total.Value));
        }

        Assert.Equal(gold, ada.Character.Resources.GetValueOrDefault(ResType.VC));
        ada.Send(RequestNames.TutorialFinishFirstSession, ("hero", World.UnitId(UnitType.Duzuver)));
        // However many stages were paid before, finishing brings the gold to the same sum as for a
        // player who finished in the usual way.
        Assert.Equal(server.Adventurer("Bea").Character.Resources[ResType.VC], ada.Character.Resources[ResType.VC]);
    }

    /// <summary>
    /// Three energy are spent from a full store. After 2.5 steps two are back, so one is missing
    /// and the next is due at step 3, counted from the spending and not from the request. After
    /// 1000 steps the limit holds and the timer reads 0.
    /// </summary>
    [Theory]
    [InlineData(0.5, 3, 1)]
    [InlineData(2.5, 1, 3)]
    [InlineData(1000, 0, 0)]
    public void Energy_grows_back_step_by_step_to_its_limit(double stepsWaited, int missing, int nextStep)
    {
        server.Rules.TryGetStaticResource((int)ResType.Energy, out var energy);
        var ada = server.Guest();
        // Must be read before the clock is moved, as the expected timer counts from this moment.
        var spentAt = new DateTimeOffset(server.Now).ToUnixTimeSeconds();
        ada.Change(visit => visit.Wallet.Pay(ResType.Energy, 3));
        server.Now = server.Now.AddSeconds(stepsWaited * energy.RegenerationInterval);

        var update = ada.Send(RequestNames.AccountStartSession).Single<ResourceUpdate>().UnPack();

        Assert.Equal(
            energy.RegenerationLimit - missing,
            update.Resources.Single(total => total.ResourceId == energy.Internalid).Value
        );
        Assert.Equal(
            nextStep == 0 ? 0 : spentAt + nextStep * energy.RegenerationInterval,
            update.RefreshStates.Single(timer => timer.ResourceId == energy.Internalid).NextRefresh
        );
    }

    [Fact]
    public void Every_pool_and_chest_can_be_handed_out()
    {
        var ada = server.Adventurer();

        ada.Change(visit =>
        {
            var loot = new Loot(visit) { Team = visit.Character.Heroes };
            foreach (var pool in visit.Index.RewardPools.Keys)
                loot.AddPool(pool);
            // Chests without rarity chances are left out, as they give nothing to draw a rarity
            // from.
            foreach (var chest in visit.Index.Chests.Values.Where(chest => chest.RarityChancesLength > 0))
                loot.AddChest((int)chest.Id);
        });

        // Handing out everything yields many pieces at once, and no piece may carry the same perk
        // twice.
        Assert.All(ada.Character.Pieces, piece =>
            Assert.Equal(piece.Perks.Length, piece.Perks.DistinctBy(perk => perk.Id).Count())
        );
        // The loot's experience goes to the team set above and must stop at the hero's highest
        // level, not run past it.
        Assert.Equal(ada.Character.Heroes[0].MaxLevel(server.Rules), ada.Character.Heroes[0].Level);
    }
}
