/*
 * Searches the pipeline's feature list anew on each call and reads or sets IsActive on the first
 * match in list order. A missing feature is no error: reads give the default value and writes do
 * nothing.
 */
namespace Core;

/// <summary>Finds and switches the renderer's features, by type or by a part of the type's name.</summary>
public static class RenderFeatureUtils
{
    public static IReadOnlyList<RendererFeature> GetRendererDataList() => RenderPipeline.Features;

    /// <summary>
    /// OfType also accepts classes derived from T, so a derived feature earlier in the list wins.
    /// </summary>
    public static T? GetRendererFeature<T>()
        where T : RendererFeature => GetRendererDataList().OfType<T>().FirstOrDefault();

    /// <summary>
    /// The match is case-sensitive and partial, so too short a name can hit another feature first.
    /// </summary>
    public static RendererFeature? GetRendererFeature(string typeName) =>
        GetRendererDataList().FirstOrDefault(feature => feature.GetType().Name.Contains(typeName));

    public static bool IsRendererFeatureActive<T>(bool defaultValue = false)
        where T : RendererFeature => GetRendererFeature<T>()?.IsActive ?? defaultValue;

    public static bool IsRendererFeatureActive(string typeName, bool defaultValue = false) =>
        GetRendererFeature(typeName)?.IsActive ?? defaultValue;

    public static void SetRendererFeatureActive<T>(bool active)
        where T : RendererFeature => GetRendererFeature<T>()?.IsActive = active;

    public static void SetRendererFeatureActive(string typeName, bool active) =>
        GetRendererFeature(typeName)?.IsActive = active;
}
