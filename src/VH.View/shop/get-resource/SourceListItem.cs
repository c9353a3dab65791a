namespace VH.View;

/// <summary>A place where a resource can be had, with the button that goes there.</summary>
public sealed class SourceListItem : Component
{
    public const float Height = 148;

    readonly TamselText caption = Number().Wrapping().Left();
    readonly TamselButton button = Button(Tone.Other, "get_resource_go").Size(200, 104).MinWidth(200);
    readonly Image spinner = Icon(Art.Ui.Spinner, 64).With(new RotateConstantly(speed: -360)).Hidden();

    public SourceListItem(AssetReference icon) =>
        Row(gap: Space.M, Icon(icon, 88), caption.Size(0, 104).Flexible(), Box(button, spinner).Size(200, 104))
            .Padding(new Insets(Space.L, 0, Space.M, Space.XS))
            .Height(Height)
            .Background(Art.Ui.Row)
            .With(this);

    public bool IsLoading
    {
        set
        {
            spinner.SetActive(value);
            button.SetActive(!value);
        }
    }

    public bool Interactable
    {
        set => button.SetInteractable(value);
    }

    public void Setup(string caption, Action action)
    {
        this.caption.Text = caption;
        button.SetClickAction(action);
        SetActive(true);
    }

    public void Hide() => SetActive(false);

    /// <summary>Ends the loading, and replaces the caption's second line by whether the shop sells what is wanted.</summary>
    public void ShowAvailability(bool available)
    {
        var verdict = LocaProvider.Localize(available ? "available" : "not_available").ToTitleCase();
        caption.Text = $"{caption.Text.CutOffAt("\n")}\n{verdict.Colorize(available.ToFontColor())}";
        IsLoading = false;
        Interactable = available;
    }
}
