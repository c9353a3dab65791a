namespace VH.LocalServer;

/// <summary>Hands rewards to a character, and lists them for the screen that shows them.</summary>
public sealed class Loot(Visit visit)
{
    readonly List<ResourceT> resources = [];
    readonly List<RewardXPT> heroXp = [];
    readonly List<EquipmentDataT> pieces = [];
    readonly List<ChestT> chests = [];
    readonly List<(OwnedHero Hero, int Amount)> heroes = [];
    readonly List<(ProfileOptionType Type, uint Id)> options = [];

    /// <summary>The heroes who earned this. Each of them gains the whole of an experience reward.</summary>
    public IReadOnlyList<OwnedHero> Team { get; init; } = [];

    /// <summary>The client opens a chest before the player's eyes only when it also comes as a message of its own.</summary>
    public IReadOnlyList<ChestT> Chests => chests;

    /// <summary>Rolls each reward of a pool. No id gives nothing, and a chance of 0 is a certainty.</summary>
    /// <param name="scale">Raises the amount of each resource, given its kind and the pool's amount.</param>
    public void AddPool(string? id, Func<ResType, long, long>? scale = null)
    {
        if (!visit.TryGetRewardPool(id, out var pool))
            return;
        foreach (var reward in Rows(pool.RewardsLength, pool.Rewards))
            if (reward.Chance <= 0 || visit.Dice.Percent(reward.Chance))
                Add(reward, scale);
    }

    /// <summary>Rolls each reward on its own chance, as a pool would.</summary>
    public void AddRewards(IEnumerable<StaticReward> rewards)
    {
        foreach (var reward in rewards)
            if (reward.Chance <= 0 || visit.Dice.Percent(reward.Chance))
                Add(reward, null);
    }

    /// <summary>A reward of the rules, such as a calendar day.</summary>
    public void Add(StaticReward reward) => Add(reward, null);

    /// <summary>A bundle of the rules, such as a tier of a pass. It holds resources and chests only.</summary>
    public void Add(Rewardlist rewards)
    {
        foreach (var resource in Rows(rewards.ResourcesLength, rewards.Resources))
            AddResource((ResType)resource.ResourceId, resource.Value);
        foreach (var chest in Rows(rewards.ChestsLength, rewards.Chests))
            AddChest((int)chest.ChestId);
    }

    public void AddResource(ResType type, long amount)
    {
        if (amount == 0)
            return;
        visit.Wallet.Add(type, amount);
        if (resources.Find(listed => listed.ResourceId == (int)type) is { } earlier)
            earlier.Value += amount;
        else
            resources.Add(Wallet.Amount(type, amount));
    }

    public void AddHeroXp(OwnedHero hero, long amount)
    {
        if (heroXp.Find(listed => listed.UnitId == hero.Id) is not { } entry)
            heroXp.Add(entry = new() { UnitId = hero.Id });
        entry.Amount += (int)hero.GainXp(visit, amount);
    }

    /// <summary>A piece of a template, at the template's own rarity.</summary>
    public OwnedPiece AddPiece(uint type, int level)
    {
        var template = visit.Index.Equipment[type];
        var piece = Forge.Make(visit, template, level, template.Rarity);
        pieces.Add(piece.ToMessage(visit));
        return piece;
    }

    public void AddChest(int id)
    {
        var piece = Forge.FromChest(visit, visit.Index.Chests[id]);
        chests.Add(new() { ChestId = (uint)id, EquipmentRewards = [piece.ToMessage(visit)] });
    }

    /// <summary>A hero joins with its avatar; every further copy becomes one of its tokens.</summary>
    public OwnedHero AddHero(int engineId, int copies = 1)
    {
        var known = visit.Character.Heroes.Find(hero => hero.EngineId == engineId);
        var hero = known ?? Recruit(engineId);
        hero.Tokens += known is null ? copies - 1 : copies;
        heroes.Add((hero, copies));
        return hero;
    }

    public RewardlistT ToMessage() =>
        new()
        {
            Resources = resources,
            UnitXp = heroXp,
            Equipments = pieces,
            Chests = chests,
            Units = heroes.ConvertAll(won => new UnitRewardT
            {
                Unit = visit.Describe(won.Hero),
                Amount = (uint)won.Amount,
            }),
            Avatars = Options(ProfileOptionType.AVATAR, id => new AvatarT { Id = id }),
            AvatarFrames = Options(ProfileOptionType.FRAME, id => new AvatarFrameT { Id = id }),
            ProfileBackgrounds = Options(ProfileOptionType.BACKGROUND, id => new ProfileBackgroundT { Id = id }),
        };

    void Add(StaticReward reward, Func<ResType, long, long>? scale)
    {
        var amount = scale?.Invoke((ResType)reward.Itemid, reward.Count) ?? reward.Count;
        switch (reward.Type)
        {
            case StaticRewardType.RESOURCE when (ResType)reward.Itemid == ResType.EXP:
                foreach (var hero in Team)
                    AddHeroXp(hero, amount);
                break;
            case StaticRewardType.RESOURCE or StaticRewardType.RANKED_RESOURCE:
                AddResource((ResType)reward.Itemid, amount);
                break;
            case StaticRewardType.EQUIPMENT or StaticRewardType.RANKED_EQUIPMENT:
                AddPiece((uint)reward.Itemid, reward.Count);
                break;
            case StaticRewardType.CHEST:
                for (var opened = 0; opened < Math.Max(1, reward.Count); opened++)
                    AddChest(reward.Itemid);
                break;
            case StaticRewardType.UNIT:
                AddHero(reward.Itemid, Math.Max(1, reward.Count));
                break;
            case StaticRewardType.AVATAR:
                AddOption(ProfileOptionType.AVATAR, reward.Itemid);
                break;
            case StaticRewardType.PROFILE_FRAME:
                AddOption(ProfileOptionType.FRAME, reward.Itemid);
                break;
            case StaticRewardType.PROFILE_BACKGROUND:
                AddOption(ProfileOptionType.BACKGROUND, reward.Itemid);
                break;
            default:
                throw new NotSupportedException($"The local server hands out no reward of type {reward.Type}.");
        }
    }

    OwnedHero Recruit(int engineId)
    {
        var template = visit.Index.Units[(uint)engineId].Row;
        var hero = new OwnedHero
        {
            Id = visit.Character.NextId(),
            EngineId = engineId,
            Ascension = HeroRules.GetAscensionBaseline(template.Rarity),
        };
        visit.Character.Heroes.Add(hero);
        if (template.AvatarId > 0)
            visit.Character.ProfileOptions.Add((ProfileOptionType.AVATAR, template.AvatarId));
        return hero;
    }

    void AddOption(ProfileOptionType type, int id)
    {
        if (visit.Character.ProfileOptions.Add((type, id)))
            options.Add((type, (uint)id));
    }

    List<T> Options<T>(ProfileOptionType type, Func<uint, T> describe) =>
        [.. options.Where(option => option.Type == type).Select(option => describe(option.Id))];
}
