namespace VH.View;

public sealed partial class SmithDismantleDialog
{
    /// <summary>What dismantling the pieces yields: one item for each resource, in the order of their types.</summary>
    public static List<IItem> GetResultItems(List<IItem> input) =>
        [
            .. input
                .OfType<EquipmentItem>()
                .SelectMany(piece => piece.DismantleResources)
                .GroupBy(yield => yield.Key, yield => (long)yield.Value)
                .OrderBy(resource => resource.Key)
                .Select(resource => new ResourceItem(resource.Key, resource.Sum())),
        ];
}
