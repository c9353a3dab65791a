/*
 * Builds the form fields for the chapel's calls to the game server. Each constructor hands its
 * request name to ARequest and then chains the fields onto the new instance, so a request is
 * complete once constructed. Nothing here checks the values or changes the game model; callers
 * supply costs and refunds already worked out.
 */
namespace VH.Controller;

/// <summary>Ascends a hero.</summary>
public sealed class ChapelAscendHeroRequest : ARequest
{
    public ChapelAscendHeroRequest(int heroID, Costs costs)
        : base(RequestNames.ChapelAscend) =>
        this.Add(RequestFields.HeroId, heroID).AddCosts(RequestFields.Costs, costs);
}

/// <summary>Asks what resetting a hero would refund.</summary>
public sealed class ChapelResetHeroPreviewRequest : ARequest
{
    public ChapelResetHeroPreviewRequest(int heroID)
        : base(RequestNames.ChapelResetPreview) => this.Add(RequestFields.HeroId, heroID);
}

/// <summary>Resets a hero.</summary>
public sealed class ChapelResetHeroRequest : ARequest
{
    /// <summary>
    /// Unlike the preview, which sends only the hero, this also states the price and the refund the
    /// caller expects.
    /// </summary>
    public ChapelResetHeroRequest(int heroID, Costs costs, IEnumerable<IItem> refunds)
        : base(RequestNames.ChapelReset) =>
        this.Add(RequestFields.HeroId, heroID)
            .AddCosts(RequestFields.Costs, costs)
            .AddResources(RequestFields.ExpectedResources, refunds);
}

/// <summary>Stores one tab of the alignment.</summary>
public sealed class ChapelSetAlignmentRequest : ARequest
{
    /// <summary>
    /// Both id lists have the same type, so swapping them compiles and sends each under the other's
    /// field.
    /// </summary>
    public ChapelSetAlignmentRequest(int rarity, IEnumerable<int> unitIds, IEnumerable<int> alignedUnitIds)
        : base(RequestNames.ChapelSetAlignment) =>
        this.Add(RequestFields.Rarity, rarity)
            .Add(RequestFields.UnitIds, unitIds)
            .Add(RequestFields.AlignedUnitIds, alignedUnitIds);
}

/// <summary>Pays to unlock an alignment slot.</summary>
public sealed class ChapelSkipCooldownRequest : ARequest
{
    public ChapelSkipCooldownRequest(int rarity, int slotNr)
        : base(RequestNames.ChapelSkipCooldown) =>
        this.Add(RequestFields.Rarity, rarity).Add(RequestFields.SlotNr, slotNr);
}

/// <summary>Pays to unlock an alignment slot, and empties it.</summary>
public sealed class ChapelSkipCooldownAndClearRequest : ARequest
{
    /// <summary>
    /// Carries the same two fields as ChapelSkipCooldownRequest; only the request name tells the
    /// server to empty the slot too.
    /// </summary>
    public ChapelSkipCooldownAndClearRequest(int rarity, int slotNr)
        : base(RequestNames.ChapelSkipCooldownAndClear) =>
        this.Add(RequestFields.Rarity, rarity).Add(RequestFields.SlotNr, slotNr);
}
