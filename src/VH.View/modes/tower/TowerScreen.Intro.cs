namespace VH.View;

public sealed partial class TowerScreen
{
    /// <summary>How long the boss is shown, shaking, before the climb back down.</summary>
    const float BossExposureTime = 1.2f;

    const float HiddenBackX = -156;
    const float RespawnAfter = 4;

    Sequence? intro;

    /// <summary>The boss at the top, then the whole tower down to the first floor, where the enemies wait.</summary>
    void PlayBossIntro()
    {
        floorList.VerticalNormalizedPosition = 1;
        backButton.Object.AnchoredPosition = backButton.Object.AnchoredPosition with { X = HiddenBackX };
        SetChrome(visible: false);
        var list = floorList.Object;
        intro?.Kill();
        intro = Tween
            .Sequence()
            .For(this)
            .Wait(1.4f)
            .Append(nameBanner.TweenScale(0.6f, 0.3f).Ease(Ease.OutQuint))
            .Join(list.TweenScale(1.2f, 0.3f).Ease(Ease.OutQuint))
            .Join(list.TweenAnchoredY(-150, 0.3f).Ease(Ease.OutQuint))
            .Wait(0.3f)
            .Append(list.ShakePosition(new(15, 15, 0), BossExposureTime, vibrato: 90, randomness: 90))
            .Wait(BossExposureTime)
            .Append(list.TweenScale(1, 0.3f).Ease(Ease.InQuint))
            .Join(list.TweenAnchoredY(0, 0.3f).Ease(Ease.OutQuint))
            .Append(Tween.To(() => floorList.VerticalNormalizedPosition, ScrollTo, 0, 4).Ease(Ease.OutSine))
            .Append(backButton.Object.TweenAnchoredX(Space.Edge, 0.4f))
            .Append(nameBanner.TweenScale(1, 0.3f).Ease(Ease.OutQuint))
            .Append(() => SetChrome(visible: true));
        intro.Insert(RespawnAfter, () => SpawnEnemies(forceShowBoss: false));
    }

    void ScrollTo(float position) => floorList.VerticalNormalizedPosition = position;

    void SetChrome(bool visible)
    {
        sideNavigation.SetActive(visible);
        floorText.SetActive(visible);
        startButton.SetActive(visible && HasCurrentFloor);
        darkening.SetActive(!visible);
        if (visible)
            OnFloorListValueChanged();
    }
}
