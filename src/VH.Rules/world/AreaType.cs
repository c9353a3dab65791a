namespace VH.Rules;

/// <summary>Where a fight takes place: the area, its scenery and which of that scenery's backgrounds.</summary>
public record struct AreaType(Area Area, SubArea SubArea, int Variant)
{
    const int MaxVariant = 99;

    /// <summary>The setting of a tower; towers are numbered from 1.</summary>
    public static AreaType GetForTower(int tower) => new(Area.Towers, SubArea.Lighthouse + (tower - 1), 1);

    public readonly bool IsValid() => Area != Area.None && SubArea != SubArea.None && Variant is > 0 and <= MaxVariant;

    public override readonly string ToString() => $"[env:{Area},{SubArea},{Variant}]";
}
