namespace VH.View;

/// <summary>The endless pulse with which a set's marks preview the rarity that they would take.</summary>
static class SetBlink
{
    const float BlinkSpeed = 0.5f;

    public static void Blink(this Sequence sequence, Image mark, Image outline, Rarity rarity)
    {
        outline.Alpha = 0;
        outline.SetActive(true);
        sequence
            .Append(mark.TweenColor(ColorProvider.GetSetRarityColor(rarity), BlinkSpeed).Ease(Ease.Linear))
            .Join(outline.TweenAlpha(1, BlinkSpeed).Ease(Ease.Linear))
            .Loops(Tween.Endless, LoopType.Yoyo);
    }
}
