/*
 * Turns the short notations into the schema's reward and price objects. TableReader offers each
 * composite field to TryRead, which picks the reader by the field's type; StageCompiler calls
 * Reward and SinglePrice directly. All rewards pass through Reward, which also notes them in
 * data.Rewarded for ReferenceCheck, as the rows they name may not be compiled yet. Names of units
 * and equipment are looked up at once, so their sections must come first.
 */
namespace VH.Content;

/// <summary>
/// Reads the short notation of prices, <c>{ VC: 500, Essence: 20 }</c>, and of rewards, <c>{ VC: 500 }</c> or
/// <c>{ chest: 201, count: 2, chance: 30 }</c>, into whichever table the field holds.
/// </summary>
sealed class RewardReader(CompiledData data)
{
    const string Count = "count";
    const string Chance = "chance";

    /// <summary>Null when the type is no price or reward.</summary>
    public object? TryRead(Type type, Value value) =>
        type == typeof(StaticRewardT) ? Reward(value)
        : type == typeof(RewardlistT) ? Bundle(value)
        : type == typeof(ResourceT) ? SinglePrice(value)
        : type == typeof(List<ResourceT>) ? Price(value)
        : type == typeof(List<StaticCostT>) ? Price(value).ConvertAll(AsCost)
        : null;

    public StaticRewardT Reward(Value reward)
    {
        // Once count and chance are set aside, one entry must remain: { chest: 201, count: 2 }
        // leaves only the chest, while { chest: 201, VC: 5 } leaves two and is refused.
        if (reward.Entries.Where(entry => entry.Key is not (Count or Chance)).ToList() is not [var (kind, item)])
            throw reward.Error("A reward names exactly one thing, and may have a count and a chance.");

        // A count left out means one. A resource carries its amount as its own value, so { VC: 500
        // } gives a Count of 500 whatever this is.
        var count = reward.Find(Count)?.Int ?? 1;
        (StaticRewardType Type, int Item, int Count) what = kind switch
        {
            "chest" => (StaticRewardType.CHEST, item.Int, count),
            "equipment" => (StaticRewardType.EQUIPMENT, item.In(data.Names.Equipment), count),
            "hero" => (StaticRewardType.UNIT, item.In(data.Names.Units), count),
            "avatar" => (StaticRewardType.AVATAR, item.In(data.Names.Units), count),
            "frame" => (StaticRewardType.PROFILE_FRAME, item.Int, count),
            "background" => (StaticRewardType.PROFILE_BACKGROUND, item.Int, count),
            _ => (StaticRewardType.RESOURCE, ResourceNumber(kind, item), item.Int),
        };
        // Chests, resources, frames and backgrounds are given by bare number, and whether that
        // number exists can be told only when all tables are filled.
        data.Rewarded.Add((what.Type, what.Item, reward.Source));
        return new()
        {
            Type = what.Type,
            Itemid = what.Item,
            Count = what.Count,
            Chance = reward.Find(Chance)?.Int ?? 0,
        };
    }

    /// <summary>
    /// An empty price is refused as well as one in two resources, so callers can rely on one entry.
    /// </summary>
    public static ResourceT SinglePrice(Value price) =>
        Price(price) is [var only] ? only : throw price.Error("This price is paid in exactly one resource.");

    /// <summary>A list of prices is read one after another, so that a resource may come back, as in one price per step.</summary>
    static List<ResourceT> Price(Value price) => price.IsMap ? PriceOf(price) : [.. price.Rows.SelectMany(PriceOf)];

    static List<ResourceT> PriceOf(Value price) =>
        [
            .. price.Entries.Select(part => new ResourceT
            {
                ResourceId = ResourceNumber(part.Key, part.Value),
                Value = part.Value.Convert<long>(),
            }),
        ];

    /// <summary>
    /// The price is read as a long but this cost holds an int; checked makes a larger amount throw
    /// an OverflowException rather than wrap to a wrong price.
    /// </summary>
    static StaticCostT AsCost(ResourceT price) =>
        new()
        {
            Type = StaticCostType.RESOURCE,
            Itemid = price.ResourceId,
            Amount = checked((int)price.Value),
        };

    /// <summary>
    /// The names are the members of ResType without their shared prefix, in any case. The fault
    /// points at the amount, since a key is plain text and has no place of its own.
    /// </summary>
    static int ResourceNumber(string name, Value amount) =>
        Vocabulary.Of<ResType>().Find(name) ?? throw amount.Error($"There is no resource '{name}'.");

    RewardlistT Bundle(Value rewards)
    {
        var bundle = new RewardlistT();
        foreach (var row in rewards.Rows)
        {
            // The bundle has no field for a chance, so one written here would be lost without a
            // word.
            if (row.Find(Chance) is { } chance)
                throw chance.Error("These rewards are certain; they cannot have a chance.");
            if (!TryAdd(bundle, Reward(row)))
                throw row.Error("Heroes and equipment cannot be given here. Give a chest or a summoning instead.");
        }
        return bundle;
    }

    /// <summary>
    /// Sorts a reward into the list for its type and returns false for a type that has none. A list
    /// is made at its first entry and otherwise stays as the new bundle had it.
    /// </summary>
    static bool TryAdd(RewardlistT bundle, StaticRewardT reward)
    {
        var id = (uint)reward.Itemid;
        switch (reward.Type)
        {
            case StaticRewardType.RESOURCE:
                (bundle.Resources ??= []).Add(new() { ResourceId = reward.Itemid, Value = reward.Count });
                return true;
            // A chest has no count here, so a count of 2 adds two entries. Both are the same
            // ChestT object, and a change to one would show in the other.
            case StaticRewardType.CHEST:
                (bundle.Chests ??= []).AddRange(Enumerable.Repeat(new ChestT { ChestId = id }, reward.Count));
                return true;
            case StaticRewardType.AVATAR:
                (bundle.Avatars ??= []).Add(new() { Id = id });
                return true;
            case StaticRewardType.PROFILE_FRAME:
                (bundle.AvatarFrames ??= []).Add(new() { Id = id });
                return true;
            case StaticRewardType.PROFILE_BACKGROUND:
                (bundle.ProfileBackgrounds ??= []).Add(new() { Id = id });
                return true;
            default:
                return false;
        }
    }
}
