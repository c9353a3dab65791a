/*
 * Builds the header once and fills it from a hero's data. SetHeader sets the texts and icons and
 * leaves the colours to SetColors, which can also be called alone when only the rarity's colour
 * has to change. Both colours go through Recolor, either at once or as a fade.
 */
namespace VH.View;

/// <summary>A hero's name on a ribbon in the colour of the rarity, over the element, rarity, damage class and role.</summary>
public sealed class HeroInfoHeader : Component
{
    const float ColorFadeDuration = 0.5f;
    /// <summary>
    /// Sets the tag apart from the ribbon, which takes the rarity's colour unaltered.
    /// </summary>
    const float RarityAttrBrightness = 0.8f;

    readonly TamselText heroName;
    readonly Image heroRarityTitle;
    readonly Image heroElement;
    readonly Image rarityTagBG;
    readonly TamselText rarityTag;
    readonly Image heroClassIcon;
    readonly TamselText heroClass;
    readonly Image heroRoleIcon;
    readonly TamselText heroRole;

    public HeroInfoHeader()
    {
        var ribbon = Ribbon(heroName = Title(), width: 880, Art.Ui.RibbonWhite);
        // The ribbon's own image is kept because it is what gets tinted. SetColors relies on its
        // being there.
        heroRarityTitle = ribbon.GetComponent<Image>()!;
        heroName.StretchX(240, 240);
        Object
            .Padding(0)
            .Add(
                Column(
                    ribbon.Containing(heroElement = Icon(120).At(-268, 22)),
                    Row(
                        gap: Space.S,
                        Trait(heroClassIcon = Icon(52), heroClass = Number()),
                        rarityTagBG = RarityTag(rarityTag = Number()),
                        Trait(heroRoleIcon = Icon(52), heroRole = Number())
                    )
                )
            );
    }

    public void SetHeader(UnitData data, bool fade = false)
    {
        // With fade set, only the ribbon and the tag change gradually; the icons and texts below
        // switch at once.
        SetColors(data, fade);
        heroElement.Sprite = SpriteProvider.GetElementIcon(data.Element);
        heroName.Text = data.Type.GetName();
        rarityTag.Text = data.Rarity.Localize();
        (heroClassIcon.Sprite, heroClass.Text) = (
            SpriteProvider.GetDamageClassIcon(data.DamageClass),
            data.DamageClass.Localize()
        );
        (heroRoleIcon.Sprite, heroRole.Text) = (
            SpriteProvider.GetRoleClassIcon(data.UnitClass),
            data.UnitClass.Localize()
        );
    }

    public void SetColors(UnitData data, bool fade = false)
    {
        var color = ColorProvider.GetRarityColor(data.Rarity);
        Recolor(heroRarityTitle, color, fade);
        Recolor(rarityTagBG, color.ChangeBrightness(RarityAttrBrightness), fade);
    }

    static void Recolor(Image image, Color color, bool fade)
    {
        // A fade still running from an earlier call would go on writing its own colour over the
        // new one, so it is stopped in both cases.
        image.KillTweens();
        // The fade starts from the colour the image has now, so a header cut off in mid-fade moves
        // on without a jump.
        if (fade)
            image.TweenColor(color, ColorFadeDuration).RealTime();
        else
            image.Color = color;
    }

    /// <summary>
    /// Puts an icon and its text on a dark plate. The caller creates both and keeps them in fields,
    /// so they can be filled later.
    /// </summary>
    static SceneObject Trait(Image icon, TamselText name) =>
        Row(gap: Space.XS, icon, name.Sized(30))
            .Padding(new Insets(Space.S, 0, Space.M, 0))
            .Height(64)
            .Background(Art.Ui.PlateDark);
}
