/*
 * Turns the resource rewards of a finished encounter into icons, grouped by enemy position, and
 * hands them to the Hud together with the completion callback.
 */
namespace VH.View;

/// <summary>Deals a room's loot out among the fallen enemies, and lets it fly from them.</summary>
public sealed class DungeonSpawnLootVfxAction(DungeonFinishEncounter finishEncounter, Action onCompleteAction)
    : AFightAction
{
    protected override void DoExecute()
    {
        var resources = finishEncounter.Rewards?.GetResourceItems() ?? [];
        var enemies = EnemySpawner.Instance.Enemies;
        var positions = Shuffled(
            Enumerable.Range(0, Fight.UnitsPerTeam).Where(position => enemies.ElementAtOrDefault(position).IsAlive())
        );
        // With nothing to deal, or nobody to deal it to, the callback runs at once. This also
        // keeps the modulo below from dividing by zero.
        if (resources.Count == 0 || positions.Count == 0)
        {
            onCompleteAction();
            return;
        }

        var loot = new List<Sprite>?[Fight.UnitsPerTeam];
        // Deals in turns: with three resources and two positions, the first position gets turns 0
        // and 2, the second gets turn 1.
        foreach (var (turn, resource) in Shuffled(resources).Index())
            (loot[positions[turn % positions.Count]] ??= []).Add(SpriteProvider.GetResourceIcon(resource.ResourceType));
        Hud.PlayCollectFx(loot, onCompleteAction);
    }

    static List<T> Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => SharedRandom.Value)];
}
