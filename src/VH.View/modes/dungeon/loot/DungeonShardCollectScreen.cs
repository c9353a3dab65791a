/*
 * Stages the reveal of a dungeon shard as one timed sequence. OnEnabled puts the nodes back to
 * their starting state and runs the sequence, while OnOpen fills in the count that the sequence
 * uncovers later. The layer that takes the closing tap is switched on last, and OnClose then tells
 * the caller through OnComplete.
 */
namespace VH.View;

public sealed record DungeonShardCollectScreenProps(Action? OnComplete) : IScreenProps;

/// <summary>A shard drops from the fallen boss, grows, and tells how many the player has.</summary>
public sealed partial class DungeonShardCollectScreen : AScreen<DungeonShardCollectScreenProps>
{
    const int MaxShardsAmount = 24;
    const float ShardScaleSpawn = 0.2f;
    const float ShardBounceScale = 1.05f;

    Sequence? seq;

    public override ScreenType Type => ScreenType.DungeonShardCollect;

    public override bool IsTransparent => true;

    public override void OnOpen() =>
        collectText.SetIDAndValues(
            "dungeonshard_count",
            GameModel.Inventory.GetResource(ResType.DungeonShard),
            MaxShardsAmount
        );

    public override void OnClose() => Properties.OnComplete?.Invoke();

    protected override void OnEnabled()
    {
        fx.Alpha = 0;
        shard.At(0, 0).Scaled(0);
        title.SetActive(false);
        collectText.SetActive(false);
        closeLayer.SetActive(false);

        // A sequence left from an earlier run would move the same nodes against the new one.
        seq?.Kill();
        // The tap is accepted after about 1.25 seconds: 0.25 for hop and growth together, then
        // 0.1, 0.5, 0.3 and 0.1.
        seq = Tween
            .Sequence()
            .For(this)
            .Append(() => spawnFx.SetActive(true))
            .Append(shard.TweenAnchoredY(InitialHopHeight, 0.2f))
            .Join(shard.TweenScale(ShardScaleSpawn, 0.25f))
            .Append(shard.TweenAnchoredY(FinalYPos, 0.1f))
            .Wait(0.5f)
            .Append(() => title.SetActive(true))
            .Append(shard.TweenScale(ShardBounceScale, 0.3f))
            .Join(fx.TweenAlpha(1, 0.3f))
            .Append(shard.TweenScale(1, 0.1f))
            .Append(() => collectText.SetActive(true))
            .OnComplete(() => closeLayer.SetActive(true));
    }

    protected override void OnDisabled() => seq?.Kill();
}
