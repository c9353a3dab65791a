namespace VH.View;

/// <summary>The group in which the help collection lists a layer.</summary>
public enum HelpLayerCategory
{
    None = 0,
    Fight = 1,
    Village = 2,
    World = 3,
}
