namespace VH.View;

/// <summary>
/// Lays one tab's packages out in rows. Larger packages come first; a package of another size fills the free slots
/// of the row before it, so mixed sizes may share a row.
/// </summary>
public sealed class PaymentGridBuilder
{
    const string MilestonePrefix = "milestone";

    readonly PaymentScreenTab tab;
    readonly PaymentScreen screen;
    readonly SceneObject content;
    readonly List<PaymentPackage> packages;

    public PaymentGridBuilder(
        PaymentScreenTab tab,
        PaymentScreen screen,
        SceneObject content,
        List<PaymentPackage> packages
    )
    {
        (this.tab, this.screen, this.content) = (tab, screen, content);
        // The milestone pass sells its own lane.
        this.packages = packages.FindAll(package =>
            !(
                package.IsIAP
                && (
                    package.Article.InternalIdentifier?.StartsWith(MilestonePrefix, StringComparison.OrdinalIgnoreCase)
                    ?? false
                )
            )
        );
    }

    /// <summary>The row template of a size, and how many tiles it holds.</summary>
    public static void GetGridData(PaymentPackageSize size, out int index, out int space) =>
        (index, space) = (3 - (int)size, 4 - (int)size);

    /// <summary>Lays the rows out as <see cref="Rows"/> says, so that the rule and the screen cannot part ways.</summary>
    public void BuildGrid()
    {
        packages.ForEach(package => package.Size = SizeOf(package));
        packages.Sort();
        var next = 0;
        foreach (var row in Rows(packages.Select(package => package.Size)))
        {
            var grid = content.Add(new PaymentGrid(row[0]));
            var insertIndex = 0;
            for (; insertIndex < row.Count; insertIndex++, next++)
                grid.Items[insertIndex].Setup(screen, packages[next]);
            for (var free = insertIndex; free < grid.ItemCount; free++)
                grid.Items[free].Hide();
        }
    }

    /// <summary>The sizes of the packages that each row holds, for packages of these sizes in this order.</summary>
    public static List<List<PaymentPackageSize>> Rows(IEnumerable<PaymentPackageSize> sizes)
    {
        List<List<PaymentPackageSize>> rows = [];
        var free = 0;
        foreach (var size in sizes)
        {
            if (free == 0)
            {
                rows.Add([]);
                GetGridData(size, out _, out free);
            }
            rows[^1].Add(size);
            free--;
        }
        return rows;
    }

    PaymentPackageSize SizeOf(PaymentPackage package) =>
        tab switch
        {
            PaymentScreenTab.Packages => PaymentPackageSize.Medium,
            PaymentScreenTab.Resources => PaymentPackageSize.Small,
            _ when package.IsIAP
                    && ReferenceProvider.PaymentReferences.Get(package.Article.AssetBundle, PaymentPackageSize.Unknown)
                        is { Size: not PaymentPackageSize.Unknown } entry => entry.Size,
            _ => package.Size,
        };
}
