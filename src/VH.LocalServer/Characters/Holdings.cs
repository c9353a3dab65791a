using System.Text.Json;

namespace VH.LocalServer;

/// <summary>What a client knows of its character, kept to find out afterwards what it must be told.</summary>
sealed class Holdings
{
    public static readonly Holdings Unknown = new();

    Dictionary<ResType, long> resources = [];
    Dictionary<ResType, long>? refreshTimes;
    Dictionary<int, string> heroes = [];
    HashSet<OwnedPiece> pieces = [];
    KeyValuePair<int, StageProgress>[]? stages;
    int profileOptions = -1;

    public static Holdings Of(Character character) =>
        new()
        {
            resources = new(character.Resources),
            refreshTimes = new(character.RefreshTimes),
            heroes = character.Heroes.ToDictionary(hero => hero.Id, hero => Fingerprint(character, hero)),
            pieces = [.. character.Pieces],
            stages = [.. character.Stages],
            profileOptions = character.ProfileOptions.Count,
        };

    /// <summary>Pieces come before the heroes that wear them.</summary>
    public IEnumerable<object> ChangesIn(Visit visit)
    {
        var character = visit.Character;
        var changedResources = character.Resources.Except(resources).Select(total => total.Key).ToList();
        if (changedResources.Count > 0 || refreshTimes is null || character.RefreshTimes.Except(refreshTimes).Any())
            yield return visit.Wallet.Statement(changedResources);

        var changedPieces = character.Pieces.FindAll(piece => !pieces.Contains(piece));
        var pieceIds = character.Pieces.Select(piece => piece.Id).ToHashSet();
        var gonePieces = pieces.Select(piece => (uint)piece.Id).Where(id => !pieceIds.Contains((int)id)).ToList();
        if (changedPieces.Count > 0 || gonePieces.Count > 0 || this == Unknown)
            yield return new EquipmentsUpdateT
            {
                Equipments = changedPieces.ConvertAll(piece => piece.ToMessage(visit)),
                Removed = gonePieces.Count > 0 ? gonePieces : null,
            };

        var changedHeroes = character.Heroes.FindAll(hero =>
            heroes.GetValueOrDefault(hero.Id) != Fingerprint(character, hero)
        );
        var heroIds = character.Heroes.Select(hero => hero.Id).ToHashSet();
        var goneHeroes = heroes.Keys.Where(id => !heroIds.Contains(id)).Select(id => (ulong)id).ToList();
        if (changedHeroes.Count > 0 || goneHeroes.Count > 0 || this == Unknown)
            yield return new UnitsUpdateT
            {
                Units = changedHeroes.ConvertAll(visit.Describe),
                Removed = goneHeroes.Count > 0 ? goneHeroes : null,
            };

        if (stages is null || !character.Stages.SequenceEqual(stages))
            yield return character.DescribeStages();

        if (character.ProfileOptions.Count != profileOptions)
            yield return character.DescribeProfileOptions();

        // The titans are named at sign-in; a rank that reaches them later must wake them at once.
        if (
            this != Unknown
            && !WereTitansOpen(visit)
            && visit.IsFeatureUnlocked(FeatureUnlock.TITANS, visit.AdventureRank)
        )
            yield return TitanWindows.Active(visit);

        // The milestones count ranks: a new one reaches tiers that the client must be able to collect and show.
        if (this != Unknown && RankBefore(visit) != visit.AdventureRank)
            yield return BattlePassRequests.Describe(visit);
    }

    bool WereTitansOpen(Visit visit) => visit.IsFeatureUnlocked(FeatureUnlock.TITANS, RankBefore(visit));

    int RankBefore(Visit visit) => visit.GetAdventureRankData(resources.GetValueOrDefault(ResType.AXP), out _, out _);

    /// <summary>A hero also changes when the target heroes of its alignment do.</summary>
    static string Fingerprint(Character character, OwnedHero hero) =>
        JsonSerializer.Serialize(hero) + character.AlignedOf(hero);
}
