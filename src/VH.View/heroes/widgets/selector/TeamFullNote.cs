namespace VH.View;

/// <summary>
/// Says, for a few seconds over the list of heroes, that every place of the team is taken and how to free one, when a
/// hero is tapped that has no place to go. The fight's team and the arena's defence say it alike.
/// </summary>
public sealed class TeamFullNote : Component
{
    const float TextWidth = 760;
    const float ShownSeconds = 3;

    Tween? hiding;

    public TeamFullNote()
    {
        // At the foot of the list, clear of the hero just tapped, which usually stands near its top.
        Tooltip(Paragraph("team_full").Wrapping().Configure(text => text.Balanced = true).Width(TextWidth))
            .Floating()
            .Anchor(Anchors.Bottom, 0, Space.M)
            .Named("Team full")
            .Hidden()
            .As(this);

        // The list stays in reach below it.
        Object.GetComponent<Image>()?.RaycastTarget = false;
    }

    public void Show()
    {
        hiding?.Kill();
        Object.SetActive(true);
        Object.PopIn(0);
        hiding = Tween.Sequence().For(Object).Wait(ShownSeconds).Append(() => Object.SetActive(false));
    }
}
