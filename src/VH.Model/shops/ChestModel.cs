namespace VH.Model;

/// <summary>The chests whose contents the player has yet to be shown.</summary>
public sealed class ChestModel(GameModel root) : AModel<GameModel>(root)
{
    public Queue<ChestData> Chests { get; } = [];
    public bool HasChests => Chests.Count > 0;

    public override void ResetModel() => Chests.Clear();

    public long GetResourceCount(ResType resource) => Chests.Sum(chest => chest.GetResourceCount(resource));

    /// <summary>Drops the chests equal to this one: a video's chest also arrives as an ordinary chest.</summary>
    public void StripDuplicates(ChestData toRemove)
    {
        for (var remaining = Chests.Count; remaining > 0; remaining--)
        {
            var chest = Chests.Dequeue();
            if (!chest.ContentEquals(toRemove))
                Chests.Enqueue(chest);
        }
    }
}
