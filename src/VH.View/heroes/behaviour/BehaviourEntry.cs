/*
 * Draws one row's worth of a slot as blank, as a skill in use or cooling down, or as an offer to
 * add one. Each state blanks all parts first and then switches on its own, so nothing from an
 * earlier use of the cell remains.
 */
namespace VH.View;

/// <summary>One turn of a cell.</summary>
public sealed class BehaviourEntry : Component
{
    const float UseSize = 112;
    const float CooldownScale = 0.62f;

    readonly Image skillIcon = Icon(UseSize);
    readonly Image outline = Picture(Art.Ui.SlotEmpty).Size(UseSize);
    readonly Image errorIcon = Picture(Art.Ui.MarkerAlert).At(44, 32);
    readonly ParticleSystem uiParticle = Sparkles(Palette.Gold);
    readonly TamselButton addButton = Tappable(Box(Icon(Art.Ui.SignAdd, 64)).Size(UseSize)).Named("Add");

    public BehaviourEntry() =>
        Object
            .Size(UseSize, BehaviourEditorRow.RowHeight)
            .Containing(outline, skillIcon, addButton, errorIcon, uiParticle.Hidden());

    public void ShowBlank()
    {
        // Goes over the children, so a part added in the constructor is hidden here too.
        foreach (var part in Object.Children)
            part.SetActive(false);
    }

    public void ShowSkill(AssetReference? icon, bool isCoolingDown, bool hasError, bool sparkles)
    {
        ShowBlank();
        skillIcon.SetActive(true);
        skillIcon.LoadSprite(icon);
        skillIcon.Scaled(isCoolingDown ? CooldownScale : 1).Material = isCoolingDown ? Material.Grey : Material.Default;
        errorIcon.SetActive(hasError);
        uiParticle.SetActive(sparkles);
    }

    /// <summary>
    /// Without an action the outline stays in grey, and the add button is hidden with its old click
    /// cleared.
    /// </summary>
    public void ShowOffer(Action? add)
    {
        ShowBlank();
        outline.SetActive(true);
        outline.Material = add is null ? Material.Grey : Material.Default;
        addButton.SetActive(add is not null);
        addButton.SetClickAction(add);
    }
}
