/*
 * Lays out the results of a draw as a grid of cards that appear one after another. The cards are
 * built once, as many as the largest draw needs, and Setup fills the first of them from the
 * current draw results and hides the rest.
 */
namespace VH.View;

/// <summary>All heroes of a draw of several, as cards.</summary>
public sealed class GachaResult : Component
{
    readonly GachaResultItem[] items =
    [
        .. Enumerable.Range(0, GachaScreen.MaxMultiDraws).Select(_ => new GachaResultItem()),
    ];
    readonly ListAppearTween listAppearTween = new() { ScaleDuration = 0.3f, IntervalDelay = 0.07f };

    public GachaResult()
    {
        var cards = Grid(4, GachaResultItem.Size, gap: Space.M)
            .Containing(items)
            .With(listAppearTween)
            .Pivot(Anchors.Top)
            .At(0, 570);
        cards.GetComponent<GridLayout>()!.AlignsLastRow = true;
        Object.Stretch().Containing(Veil(), Ribbon(Title("gacha_result_title"), PageRibbonWidth).At(0, 690), cards);
    }

    public void Setup()
    {
        var results = GameModel.Instance.Gacha.DrawResults;
        foreach (var (index, item) in items.Index())
        {
            // With 3 results, cards 0 to 2 are shown and the others hidden.
            item.SetActive(index < results.Count);
            if (index < results.Count)
                item.Setup(results[index].GetRevealUnitData(), results[index]);
        }
        // Runs after the loop, as it animates only the cards that the loop left visible.
        listAppearTween.ListAppear(visibleOnly: true);
    }
}
