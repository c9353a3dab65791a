/*
 * Reads, adds and spends a character's resources, and grows some of them back. Balances and timers
 * live on the Character, while the clock is fixed when the wallet is made. Add and Pay end in Set,
 * which runs Regenerate so that timers follow the new balance. Pay checks the stored balance, so
 * steps that have fallen due count towards it only once Regenerate has run.
 */
namespace VH.LocalServer;

/// <summary>A character's resources, some of which grow back with time.</summary>
public sealed class Wallet(IStaticData rules, Character character, long now)
{
    public long this[ResType type] => character.Resources.GetValueOrDefault(type);

    IEnumerable<StaticResource> Regenerating =>
        Rows(rules.Data.ResourcesLength, rules.Data.Resources)
            .Where(resource => resource is { RegenerationAmount: > 0, RegenerationInterval: > 0 });

    public static ResourceT Amount(ResType type, long amount) => new() { ResourceId = (int)type, Value = amount };

    public void Add(ResType type, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        // An overflow throws here instead of wrapping into a negative balance.
        Set(type, checked(this[type] + amount));
    }

    /// <summary>Refuses the request when there is too little.</summary>
    public void Pay(ResType type, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (this[type] < amount)
            throw Refusal.CannotAfford();
        Set(type, this[type] - amount);
    }

    /// <inheritdoc cref="Pay(ResType, long)"/>
    public void Pay(IEnumerable<ResourceT> costs)
    {
        foreach (var cost in costs)
            Pay((ResType)cost.ResourceId, cost.Value);
    }

    /// <summary>Raises all that grows back to its limit.</summary>
    public void FillUp()
    {
        // A balance may lie above its limit. Max turns that negative gap into 0, which Add
        // accepts, and the surplus stays.
        foreach (var resource in Regenerating)
            Add(
                (ResType)resource.Internalid,
                Math.Max(0, resource.RegenerationLimit - this[(ResType)resource.Internalid])
            );
    }

    /// <summary>Catches up with the clock: adds the steps that are due, and starts or stops each timer.</summary>
    public void Regenerate()
    {
        foreach (var resource in Regenerating)
        {
            var type = (ResType)resource.Internalid;
            var due = character.RefreshTimes.GetValueOrDefault(type);
            // A due time of 0 means that no timer runs. A balance at or over the limit skips this
            // step, because the Min below would cut a surplus down.
            if (due > 0 && due <= now && this[type] < resource.RegenerationLimit)
            {
                // With due 1000, now 1700 and an interval of 300, steps is 700 / 300 + 1 = 3, for
                // 1000, 1300 and 1600. The next step is then due at 1900.
                var steps = (now - due) / resource.RegenerationInterval + 1;
                // Written directly and not through Set, which would call Regenerate again before
                // the timer has moved on.
                character.Resources[type] = Math.Min(
                    resource.RegenerationLimit,
                    this[type] + steps * resource.RegenerationAmount
                );
                due += steps * resource.RegenerationInterval;
            }
            // A running timer keeps its rhythm; a stopped one starts with a full interval from
            // now. Reaching the limit stores 0 and stops it.
            var next = due > 0 ? due : now + resource.RegenerationInterval;
            character.RefreshTimes[type] = this[type] < resource.RegenerationLimit ? next : 0;
        }
    }

    /// <summary>The totals of some resources, and every timer.</summary>
    public ResourceUpdateT Statement(IEnumerable<ResType> types) =>
        new()
        {
            Resources = [.. types.Select(type => Amount(type, this[type]))],
            RefreshStates =
            [
                .. character.RefreshTimes.Select(timer => new ResourceRefreshT
                {
                    ResourceId = (int)timer.Key,
                    NextRefresh = (uint)timer.Value,
                }),
            ],
        };

    void Set(ResType type, long total)
    {
        character.Resources[type] = total;
        Regenerate();
    }
}
