namespace VH.Controller;

/// <summary>Runs any of the developer commands that the server offers.</summary>
public sealed class CheatRequest : ARequest
{
    public CheatRequest(string method, IEnumerable<KeyValuePair<string, string>> parameters)
        : base(method)
    {
        Log.Info($"Request name: {method}");
        foreach (var (name, value) in parameters)
        {
            Log.Info($"{name}: {Loggable(name, value)}");
            this.Add(name, value);
        }
    }
}

/// <summary>Gives the character a piece of equipment.</summary>
public sealed class CheatGiveEquipmentRequest : ARequest
{
    public CheatGiveEquipmentRequest(int itemId, int level)
        : base(RequestNames.CheatGiveEquipment) =>
        this.Add(RequestFields.ItemId, itemId).Add(RequestFields.Level, level);
}

/// <summary>Sets the amount of a resource.</summary>
public sealed class CheatSetResourceRequest : ARequest
{
    public CheatSetResourceRequest(ResType resType, long amount)
        : base(RequestNames.CheatSetResource) =>
        this.Add(RequestFields.Type, (int)resType).Add(RequestFields.Amount, amount);
}
