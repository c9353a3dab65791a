namespace VH.View;

/// <summary>The power of one side, with a skull in place of its sign when that side is far the stronger.</summary>
public sealed class TeamPowerIndicator : Component
{
    readonly TamselText powerText = Number();
    readonly Image normalIcon = Icon(Art.Stats.Power, 56);
    readonly Image dangerousIcon = Icon(Art.Menu.Skull, 56).Colored(Palette.Negative).Hidden();

    public TeamPowerIndicator() =>
        Row(gap: Space.XS, normalIcon, dangerousIcon, powerText)
            .Padding(Space.M, 0)
            .Height(70)
            .Background(Art.Ui.Pill)
            .As(this);

    public ulong Power
    {
        get;
        set => powerText.Text = (field = value).Abbreviate();
    }

    public bool IsDangerous
    {
        get => dangerousIcon.Object.ActiveSelf;
        set
        {
            dangerousIcon.SetActive(value);
            normalIcon.SetActive(!value);
            powerText.Color = value ? Palette.Negative : Palette.Text;
        }
    }
}
