/*
 * Decides which pieces have enough equals to be refined and sorts the list with those in front.
 * UpdateRefineCandidates counts pieces by type and rarity and stores the ids in a static set,
 * which IsRefineCandidate and CompareEquipment then read. The set isn't updated by itself: run the
 * update after the equipment changes and before sorting.
 */
namespace VH.View;

/// <summary>Which pieces can be refined, and in which order the refine tab lists them.</summary>
public static class SmithRefineUtils
{
    public const int IngredientsRequired = 2;
    /// <summary>
    /// The two ingredients plus the piece they melt into.
    /// </summary>
    public const int TotalRequired = 3;

    static readonly HashSet<long> RefineCandidates = [];

    /// <summary>A piece counts when at least two others of its type and rarity could melt into it.</summary>
    public static void UpdateRefineCandidates(List<EquipmentItem> equip)
    {
        var counts = equip
            .Where(piece => HasRow(piece) && piece.Rarity < piece.MaxRarity)
            .CountBy(piece => new TypeRarityKey(piece))
            .ToDictionary();
        RefineCandidates.Clear();
        // Pieces at their highest rarity or without a row were never counted, so they look up as
        // 0. Of three equal pieces all become candidates, of two none.
        foreach (var piece in equip)
            if (counts.GetValueOrDefault(new TypeRarityKey(piece)) >= TotalRequired)
                RefineCandidates.Add(piece.ID);
    }

    public static bool IsRefineCandidate(long id) => RefineCandidates.Contains(id);

    /// <summary>
    /// A piece also matches itself here, so callers have to exclude it where that matters.
    /// </summary>
    public static bool IsRefineIngredientFor(EquipmentItem equip, EquipmentItem toBeRefined) =>
        equip.TypeID == toBeRefined.TypeID && equip.Rarity == toBeRefined.Rarity;

    /// <summary>
    /// Comparing b with a sorts downwards: candidates first, then higher rarity, type, level and
    /// upgrade. The id comes last so that different pieces don't tie and the order stays stable.
    /// </summary>
    public static int CompareEquipment(EquipmentItem a, EquipmentItem b)
    {
        var candidates = IsRefineCandidate(b.ID).CompareTo(IsRefineCandidate(a.ID));
        return candidates != 0
            ? candidates
            : (b.Rarity, b.TypeID, b.Level, b.Upgrade, b.OwnerID, b.ID).CompareTo(
                (a.Rarity, a.TypeID, a.Level, a.Upgrade, a.OwnerID, a.ID)
            );
    }

    public static void Clear() => RefineCandidates.Clear();

    static bool HasRow(EquipmentItem piece) => GameModel.Instance.StaticData.TryGetEquipmentData(piece.TypeID, out _);

    /// <summary>Pieces of one template and one rarity.</summary>
    public readonly struct TypeRarityKey(EquipmentItem piece) : IEquatable<TypeRarityKey>
    {
        const uint RarityStep = 100_000_000;

        /// <summary>
        /// Packs both values into one number: type 1234 with rarity value 2 gives 200001234.
        /// Equality rests on this number alone, so type ids must stay below RarityStep and the sum
        /// within uint, or different pairs could collide.
        /// </summary>
        readonly uint hash = piece.TypeID + (uint)piece.Rarity * RarityStep;

        public bool MatchesEquipment(EquipmentItem other) => new TypeRarityKey(other).hash == hash;

        public bool Equals(TypeRarityKey other) => other.hash == hash;

        public override bool Equals(object? obj) => obj is TypeRarityKey other && Equals(other);

        public override int GetHashCode() => (int)hash;

        public static bool operator ==(TypeRarityKey left, TypeRarityKey right) => left.Equals(right);

        public static bool operator !=(TypeRarityKey left, TypeRarityKey right) => !left.Equals(right);
    }
}
