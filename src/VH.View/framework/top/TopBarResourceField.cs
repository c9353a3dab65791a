namespace VH.View;

/// <summary>One currency of the top bar: its picture on the end of a pill that holds the amount.</summary>
public sealed class TopBarResourceField : Component
{
    const float WidestField = 300;

    readonly TamselText text = Number();
    readonly SceneObject icon;
    long? shownValue;

    /// <param name="amounts">Shared by the fields of one row, whose amounts then show at one size.</param>
    public TopBarResourceField(SceneElement picture, Action onClick, bool hasPlus, SharedTextSize amounts)
    {
        text.SharesSizeWith = amounts;
        var iconSize = hasPlus ? 92 : 76;
        var body = Box(
            Picture(Art.Ui.Pill).StretchX(Space.M, 0).Height(hasPlus ? 72 : 64),
            text.Stretch(new(iconSize - Space.XS, 0, hasPlus ? Space.XXL + Space.XS : Space.S, 0)),
            hasPlus ? Icon(Art.Ui.Plus, 54).Anchor(Anchors.Right, -12, 0) : null,
            icon = picture.Size(iconSize).Anchor(Anchors.Left, iconSize / 2f - Space.XS, 0).Pivot(0.5f, 0.5f).Object
        );
        Button = Tappable(
            body.Height(80).With(new LayoutElement { MinWidth = 0, PreferredWidth = WidestField }),
            onClick
        );
        body.As(this);
    }

    public TamselButton Button { get; }

    /// <summary>The picture jumps when the amount has grown.</summary>
    public void SetValue(long value)
    {
        if (value == shownValue)
            return;

        if (value > shownValue && IsActiveAndEnabled)
        {
            icon.KillTweens(complete: true);
            icon.PunchScale(new Vector3(0.25f), 0.35f, vibrato: 6).RealTime();
        }
        shownValue = value;
        text.Text = value.Abbreviate();
    }

    /// <summary>Has the next <see cref="SetValue"/> write the amount even when it is unchanged, without a jump.</summary>
    public void Forget() => shownValue = null;

    public TopBarResourceField WithInfoButton(Action onClick) =>
        this.Containing(
            Tappable(Box(Icon(Art.Icons.Clock, 46)).Size(72), onClick)
                .Named("Info")
                .Sounding(TamselButtonFx.InfoBubble)
                .Anchor(Anchors.BottomLeft, 36, -30)
        );
}
