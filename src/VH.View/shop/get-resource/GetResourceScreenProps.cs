namespace VH.View;

/// <summary>What the player is after: a price that is out of reach, one resource, or duplicates of a hero.</summary>
public sealed record GetResourceScreenProps(Costs Costs, string Title = "") : IScreenProps
{
    public GetResourceScreenProps(ResType resType, string title = "", string description = "")
        : this(new Costs(resType, 1), title) => (ResType, Description) = (resType, description);

    /// <param name="requiredAmount">0 only explains where duplicates come from.</param>
    public GetResourceScreenProps(UnitData unitData, int requiredAmount)
        : this(new Costs()) => (UnitData, Amount) = (unitData, requiredAmount);

    public ResType ResType { get; }
    public UnitData? UnitData { get; }
    public int Amount { get; }
    public string Description { get; } = "";
}
