namespace VH.Controller;

/// <summary>Completes a loaded file for the game: prices the paid actions and reports the rows that are at fault.</summary>
public sealed class CacheStaticDataAction : AGameAction
{
    protected override void DoExecute()
    {
        CacheFeatureCosts(GameModel.StaticData);
        foreach (var problem in GameModel.StaticData.Index.Problems)
            problem.Report();
    }

    static void CacheFeatureCosts(StaticDataModel staticData)
    {
        staticData.FeatureCosts.Clear();
        foreach (var (feature, price) in staticData.Index.FeaturePrices)
        {
            var costs = staticData.FeatureCosts[feature] = new();
            price.ForEach(costs.AddRes);
        }
    }
}
