/*
 * Shows a sign with the stars collected and required, and hides itself once the requirement is
 * met. Setup must run before the sign means anything, and it can run again whenever the stars
 * change. A tap looks up the parents for the map screen, which reads StarsRequired for its
 * message.
 */
namespace VH.View;

/// <summary>Blocks the road to a stage until the area has given enough stars.</summary>
public sealed class AreaBarrier : Component
{
    readonly int lockedStageId;
    readonly TamselText progressText = Number();

    public AreaBarrier(int lockedStageId)
    {
        this.lockedStageId = lockedStageId;
        var sign = Row(gap: Space.XS, Icon(Art.Ui.Star, 44), progressText)
            .Padding(Space.M, 0)
            .Height(64)
            .Background(Art.Ui.PlateDark);
        Tappable(
            Object
                .Named("Barrier")
                .Size(248, 150)
                .Containing(
                    Picture(Art.Map.Barrier),
                    sign.At(0, -44),
                    Twinkles(Palette.Gold, new(220, 80), rate: 2, size: 32)
                ),
            () => GetComponentInParents<AreaMapScreen>()?.OnBarrierClicked(this)
        );
    }

    public int StarsRequired { get; private set; }

    public void Setup(int starsTotal)
    {
        if (!GameModel.Instance.StaticData.TryGetRoadBlockerStars(lockedStageId, out var required))
            Log.Error($"roadblocker locking stage id {lockedStageId}: Did not find roadblock data");

        StarsRequired = required;
        progressText.Text = $"{starsTotal}/{required}";
        // Reaching the number is enough: with 30 required, 29 stars keep the barrier and 30 remove
        // it.
        SetActive(starsTotal < required);
    }
}
