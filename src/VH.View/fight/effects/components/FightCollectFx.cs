namespace VH.View;

/// <summary>Lets the loot spring from the fallen enemies and fly off. It is centred on the rectangle that it is played in.</summary>
public sealed class FightCollectFx : Component
{
    const int IconsPerEnemy = 6;
    const float IconSize = 112;

    readonly CollectFxTween[] collectEffects;

    public FightCollectFx()
    {
        var destination = Object.Stretch().Add(Box().Anchor(Anchors.Top));
        collectEffects = [.. Enumerable.Range(0, Fight.UnitsPerTeam).Select(_ => Object.Add(Flight(destination)))];
    }

    public void Hide()
    {
        foreach (var effect in collectEffects)
            effect.SetActive(false);
    }

    /// <param name="loot">The icons of what each enemy drops.</param>
    /// <param name="finishAction">Runs when the last flight has ended, and so never if there is no loot.</param>
    public void PlayCollectFx(IReadOnlyList<List<Sprite>?> loot, SceneObject canvasRect, Action? finishAction)
    {
        SoundPlayer.LoadAndPlay(Sounds.CollectLoot);
        Hide();
        foreach (var (enemy, effect) in collectEffects.Index())
        {
            if (loot.ElementAtOrDefault(enemy) is not { Count: > 0 } icons)
                continue;
            effect.Object.AnchoredPosition = PlaceOf(enemy, canvasRect);
            (effect.Icons, effect.FinishAction) = (icons, FinishOnceAllHaveLanded);
            effect.SetActive(true);
        }

        void FinishOnceAllHaveLanded()
        {
            if (!collectEffects.Any(effect => effect.Object.ActiveSelf))
                finishAction?.Invoke();
        }
    }

    static Vector2 PlaceOf(int enemy, SceneObject canvasRect) =>
        EnemySpawner.Instance.Enemies.ElementAtOrDefault(enemy) is { Exists: true } unit && Camera.Main is { } camera
            ? camera.GetCanvasPosition(canvasRect, unit.Position)
            : Vector2.Zero;

    static CollectFxTween Flight(SceneObject destination)
    {
        Image[] icons = [.. Enumerable.Range(0, IconsPerEnemy).Select(_ => Icon(IconSize))];
        return Box(icons)
            .Hidden()
            .As(
                new CollectFxTween
                {
                    TargetDestination = destination,
                    AppearDuration = new(0.3f, 0.5f),
                    Force = 110,
                    Children = icons,
                }
            );
    }
}
