namespace VH.View;

public sealed partial class TitanSelectionScreen
{
    /// <summary>The holder's height in the figure's own units, which are a third of the screen's.</summary>
    const float HolderUnits = 1.8f;

    /// <summary>Bumped by every load; stepping away and back to a titan must not stand its figure twice.</summary>
    int figureLoad;

    /// <summary>
    /// Only the latest load's figure is stood in the holder: a figure that arrives for an earlier one is dropped, even
    /// of the same titan, so the name and the figure always agree and there is only ever one.
    /// </summary>
    void LoadTitan(TitanType type)
    {
        shownFigure?.Object.Destroy();
        shownFigure = null;
        titanHolder.DestroyAllChildren();
        var load = ++figureLoad;
        var reference = ReferenceProvider.Units.Get(type.GetUnitType(), 1, useFallback: true);
        if (reference is null)
            return;
        AssetLoader<UnitAssets>.Load(reference.AssetReference, assets =>
        {
            if (!Exists || load != figureLoad)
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
