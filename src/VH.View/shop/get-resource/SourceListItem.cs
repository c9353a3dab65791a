namespace VH.View;

/// <summary>A place where a resource can be had, with the button that goes there.</summary>
public sealed class SourceListItem : Component
{
    public const float Height = 148;

    readonly TamselText caption = Number().Wrapping().Left();
    readonly TamselButton button = Button(Tone.Other, "get_resource_go").Size(200, 104).MinWidth(200);
    readonly Image spinner = Icon(Art.Ui.Spinner, 64).With(new RotateConstantly(speed: -360)).Hidden();
    readonly TamselText opener = Number().Sized(32).Colored(Palette.Gold);
    readonly SceneObject padlock;

    public SourceListItem(AssetReference icon)
    {
        // A closed place wears the padlock of a closed building in the village, with what opens it beneath.
        padlock = Column(
                gap: 0,
                Icon(Art.Ui.Lock, 56),
                Stack(opener).Padding(Space.M, 0).Height(48).Background(Art.Ui.TagDark)
            )
            .Named("Locked")
            .Hidden();
        Row(gap: Space.M, Icon(icon, 88), caption.Size(0, 104).Flexible(), Box(button, spinner, padlock).Size(200, 104))
            .Padding(new Insets(Space.L, 0, Space.M, Space.XS))
            .Height(Height)
            .Background(Art.Ui.Row)
            .With(this);
    }

    public bool IsLoading
    {
        set
        {
            spinner.SetActive(value);
            button.SetActive(!value);
        }
    }

    /// <summary>A shop that does not sell what is wanted greys its way there.</summary>
    public bool Interactable
    {
        set => button.SetInteractable(value, "waits_for_offer");
    }

    public void Setup(string caption, Action action)
    {
        this.caption.Text = caption;
        button.SetClickAction(action);
        SetActive(true);
    }

    public void Hide() => SetActive(false);

    /// <summary>A place that is not open yet: in place of its button, a padlock says what opens it.</summary>
    public void ShowLocked(string openerKey, string value)
    {
        opener.SetIDAndValues(openerKey, value);
        button.SetActive(false);
        padlock.SetActive(true);
    }

    /// <summary>Ends the loading, and replaces the caption's second line by whether the shop sells what is wanted.</summary>
    public void ShowAvailability(bool available)
    {
        var verdict = LocaProvider.Localize(available ? "available" : "not_available").ToTitleCase();
        caption.Text = $"{caption.Text.CutOffAt("\n")}\n{verdict.Colorize(available.ToFontColor())}";
        IsLoading = false;
        Interactable = available;
    }
}
