namespace VH.View;

public sealed partial class TitanSelectionScreen
{
    /// <summary>The holder's height in the figure's own units, which are a third of the screen's.</summary>
    const float HolderUnits = 1.8f;

    /// <summary>
    /// Only the latest titan's figure is stood in the holder: a figure that arrives for a titan that the player has
    /// since stepped past is dropped, so the name and the figure always agree.
    /// </summary>
    void LoadTitan(TitanType type)
    {
        shownFigure?.Object.Destroy();
        shownFigure = null;
        titanHolder.DestroyAllChildren();
        var reference = ReferenceProvider.Units.Get(type.GetUnitType(), 1, useFallback: true);
        if (reference is null)
            return;
        AssetLoader<UnitAssets>.Load(reference.AssetReference, assets =>
        {
            if (!Exists || type != shownTitan)
                return;
            var scale = assets.ScaleFactor * TitanScaleFactor * titanHolder.Height / TitanContainerHeight * HolderUnits;
            shownFigure = assets.SpawnInUI(titanHolder, absoluteScale: scale);
        });
    }

    /// <summary>Asked once for each window's end; the answer holds a later end or a resting titan.</summary>
    void RefreshAfterWindow(TitanType type)
    {
        if (Active is not { } active || active.EndTS == refreshedForEnd)
            return;
        refreshedForEnd = active.EndTS;
        new TitanUpdateRequest().Send(response =>
        {
            if (!Exists)
                return;
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else if (type == shownTitan)
                ChangeTitan(type);
        });
    }
}
