/*
 * Finds background assets in a flat list of entries by comparing area and sub-area. Lookups go
 * through AllVariantsOf, which maps the requested area type with GetAssetAreaType first, so a
 * default cave in another area finds the entries listed under the coast. ReferenceProvider builds
 * the set on first access and then keeps returning the same one.
 */
namespace VH.View;

/// <summary>The backgrounds by area, scenery and variant.</summary>
public sealed partial class EnvironmentReferences(IEnumerable<EnvironmentReferenceEntry> entries)
{
    public const int PreviewMaxSize = 256;

    readonly List<EnvironmentReferenceEntry> environments = [.. entries];

    /// <summary>All areas share the default cave, which is listed under the coast.</summary>
    public AreaType GetAssetAreaType(AreaType areaType) =>
        areaType.SubArea == SubArea.DefaultCave ? areaType with { Area = Area.CoralCoast } : areaType;

    /// <summary>
    /// Null if no entry has exactly this variant; another variant is not used in its place.
    /// </summary>
    public AssetReference? Get(AreaType areaType) =>
        AllVariantsOf(areaType).FirstOrDefault(entry => entry.AreaType.Variant == areaType.Variant)?.AssetReference;

    /// <summary>
    /// The requested variant plays no part: the first entry of the scenery with a valid preview
    /// supplies the picture.
    /// </summary>
    public AssetReference? GetPreview(AreaType areaType) =>
        AllVariantsOf(areaType).FirstOrDefault(entry => entry.Preview is { IsValid: true })?.Preview;

    /// <summary>
    /// The variant 0 in the key is only a filler, as AllVariantsOf does not compare variants.
    /// </summary>
    public List<int> GetVariants(Area area, SubArea subArea, EnvironmentType envType) =>
        [
            .. AllVariantsOf(new(area, subArea, 0))
                .Where(entry => entry.EnvType == envType)
                .Select(entry => entry.AreaType.Variant),
        ];

    public List<EnvironmentReferenceEntry> GetList() => [.. environments];

    IEnumerable<EnvironmentReferenceEntry> AllVariantsOf(AreaType areaType)
    {
        var key = GetAssetAreaType(areaType);
        return environments.Where(entry => entry.AreaType.Area == key.Area && entry.AreaType.SubArea == key.SubArea);
    }
}

/// <summary>One background: where it belongs, its <see cref="EnvironmentAssets"/> and a flat picture of it.</summary>
public sealed record EnvironmentReferenceEntry(
    AreaType AreaType,
    EnvironmentType EnvType,
    AssetReference AssetReference,
    AssetReference? Preview
)
{
    public override string ToString() => $"{AreaType}-{EnvType}";
}

public static partial class ReferenceProvider
{
    public static EnvironmentReferences Envs => field ??= EnvironmentReferences.Create();
}
