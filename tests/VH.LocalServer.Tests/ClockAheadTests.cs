namespace VH.LocalServer.Tests;

/// <summary>The waits that the game keeps, started while the computer's clock ran a day ahead and then put right.</summary>
public sealed class ClockAheadTests : AServerTest
{
    const int Rare = (int)Rarity.RARITY_RARE;

    /// <summary>The guild's daily task of drawing heroes.</summary>
    const int GuildDraws = 403;

    /// <summary>How often the first banner gives a free draw.</summary>
    static readonly TimeSpan FreeDrawEvery = TimeSpan.FromHours(20);

    /// <summary>How long a player who left a guild waits before joining another.</summary>
    static readonly TimeSpan JoinCooldown = TimeSpan.FromHours(12);

    public static TheoryData<string> Waits =>
        ["free draw", "guild cooldown", "chapel slot", "energy", "daily quests", "guild's quest day"];

    /// <summary>
    /// A wait started while the clock ran a day ahead still holds once the clock is put right, and ends at most its own
    /// length later, not a day after that; a day of quests that began then ends with the day that the clock shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_started_while_the_clock_ran_a_day_ahead_lasts_at_most_its_own_length(string wait)
    {
        var (start, inForce, length) = Wait(wait);
        var rightTime = Server.Now;
        Server.SetClock(rightTime.AddDays(1));
        start();
        Server.SetClock(rightTime);

        Assert.True(inForce(), $"The {wait} holds once the clock is put right");
        Server.Now += length;

        Assert.False(inForce(), $"The {wait} lasts beyond its own length");
    }

    (Action Start, Func<bool> InForce, TimeSpan Length) Wait(string wait)
    {
        switch (wait)
        {
            case "free draw":
                return (() => DrawForFree().Accepted(), () => DrawForFree().IsRefused, FreeDrawEvery);
            case "guild cooldown":
                Settle(Ada);
                var bea = Settle(Server.Adventurer("Bea"));
                var other = bea.FoundsGuild("Ash").Single<GuildState>().Guild!.Value.Id;
                Ada.FoundsGuild("Oak").Accepted();
                return (
                    () => Ada.Send(RequestNames.GuildLeave).Accepted(),
                    () => Ada.Send(RequestNames.GuildJoin, ("guild_id", other)).IsRefused,
                    JoinCooldown
                );
            case "chapel slot":
                var (targets, aligned) = RareHeroes();
                Server.Rules.TryGetStaticUnitAlignmentDataFromRarity(Rarity.RARITY_RARE, out var rules);
                return (
                    () => Align(targets, aligned).Accepted(),
                    () => Align(targets, AlignmentTab.NoHero).IsRefused,
                    TimeSpan.FromSeconds(rules.CooldownUntil)
                );
            case "daily quests":
                return (
                    () => DrawForFree().Accepted(),
                    () =>
                        Ada.Send(RequestNames.QuestFetchAll)
                            .Single<QuestUpdate>()
                            .UnPack()
                            .Quests.Single(line => line.Category == QuestLineCategory.DAILY)
                            .Tasks.Single(task => task.Type == QuestTaskType.GACHA_DRAWS)
                            .Value > 0,
                    Server.Now.Date.AddDays(1) - Server.Now
                );
            case "guild's quest day":
                Settle(Ada).FoundsGuild("Oak").Accepted();
                Ada.Change(visit => visit.Wallet.Add(ResType.GachaDraw, 2));
                return (
                    () =>
                    {
                        Ada.Summon(2).Accepted();
                        Ada.Send(RequestNames.QuestCollectSpecificId, ("quest_id", GuildDraws)).Accepted();
                    },
                    () =>
                    {
                        // The guild's day turns when its quests are read.
                        Ada.Send(RequestNames.QuestFetchAll).Accepted();
                        var guild = Ada.Send(RequestNames.GuildGetOverview).Single<GuildState>().Guild!.Value;
                        return FlatVector.Rows(guild.MembersLength, guild.Members).Single().DailyQuestsFinished > 0;
                    },
                    Server.Now.Date.AddDays(1) - Server.Now
                );
            default:
                Server.Rules.TryGetStaticResource((int)ResType.Energy, out var energy);
                var full = Ada.Character.Resources[ResType.Energy];
                return (
                    () => Ada.Change(visit => visit.Wallet.Pay(ResType.Energy, 1)),
                    () =>
                        Ada.Send(RequestNames.AccountStartSession)
                            .Single<ResourceUpdate>()
                            .UnPack()
                            .Resources.Single(total => total.ResourceId == (int)ResType.Energy)
                            .Value < full,
                    TimeSpan.FromSeconds(energy.RegenerationInterval)
                );
        }
    }

    Answer DrawForFree() => Ada.Send(RequestNames.GachaFreeSummonHero, ("banner_id", 1));

    static Caller Settle(Caller caller)
    {
        caller.Change(visit =>
        {
            visit.Wallet.Add(ResType.VC, 10_000);
            visit.Wallet.Add(ResType.AXP, 200_000);
        });
        return caller;
    }

    /// <summary>Three rare heroes that set the standard, and a fourth to raise to it.</summary>
    (int[] Targets, int Aligned) RareHeroes()
    {
        Ada.Change(visit =>
        {
            Array.ForEach(Enum.GetValues<ResType>(), type => visit.Wallet.Add(type, 1_000_000));
            foreach (var friend in (UnitType[])[UnitType.Redhood, UnitType.WhiteMage, UnitType.Robyn, UnitType.Witch])
                new Loot(visit).AddHero((int)friend);
        });
        var rare = Ada
            .Character.Heroes.Where(hero => hero.Template(Server.Rules).Rarity == Rarity.RARITY_RARE)
            .Select(hero => hero.Id)
            .ToList();
        return ([.. rare.Take(3)], rare[3]);
    }

    Answer Align(int[] targets, int aligned) =>
        Ada.Send(
            RequestNames.ChapelSetAlignment,
            [
                ("rarity", Rare),
                .. targets.Select((id, index) => ($"unit_ids[{index}]", (object)id)),
                ("aligned_unit_ids[0]", aligned),
            ]
        );
}
