namespace VH.View;

/// <summary>The props from which the help's pictures are put together. They show fixed things and take no clicks.</summary>
static class HelpMockups
{
    public const float StageWidth = 920;
    public const float StageHeight = 640;
    public const float OfferHeight = 280;

    const float StageCorner = 24;

    public static SceneObject Stage(AssetReference backdrop, params ReadOnlySpan<SceneElement?> props) =>
        Box(
                Box(Backdrop(backdrop), Box(props).Stretch()).Stretch(3).Masked(StageCorner),
                Picture(Art.Ui.RoundedOutline).Colored(Palette.Ink).Stretch()
            )
            .Size(StageWidth, StageHeight)
            .ClickThrough();

    public static SceneObject Beach(params ReadOnlySpan<SceneElement?> props) =>
        Stage(Art.Environments.CoralCoast.Preview, props);

    /// <summary>The most that a press makes the hand or its button larger for a moment.</summary>
    const float PressPop = 1.25f;

    /// <summary>Where a finger presses a button whose caption leaves room: on the lip, this far above its lower edge.</summary>
    const float Lip = Space.S;

    /// <summary>Its position is that of the fingertip.</summary>
    public static SceneObject Hand() => PointingHand().Object;

    /// <summary>
    /// Where the fingertip of a hand of the stage rests to press one of its buttons: under the middle of its caption,
    /// low enough that the hand, which hangs from the fingertip, leaves the caption readable even as both pop. Under a
    /// caption of one line that is the button's lip; a caption that its language breaks in two is pointed at from just
    /// below the button.
    /// </summary>
    public static Vector2 Pressing(SceneObject hand, TamselButton button)
    {
        // Reckoned from the button's own place on the stage, which holds whether or not the stage is laid out.
        var place = button.Object.AnchoredPosition;
        var lip = place.Y + button.Object.Rect.Bottom + Lip;
        if (button.Text is not { TextBounds: { } text } label)
            return new(place.X, lip);
        var caption = Within(button.Object, text.Transformed(label.Object.WorldMatrix));
        // It presses upright, whichever drawing it shows on its way there.
        var fingertipToTop = hand.Height * (1 - SpriteOf(Art.Ui.PointerHand).Pivot.Y);
        var below = place.Y + caption.Bottom * PressPop - fingertipToTop * PressPop - Space.XS;
        return new(place.X, MathF.Min(lip, below));
    }

    /// <summary>A rectangle of the world in the space of one of its things.</summary>
    static Rect Within(SceneObject thing, Rect world) =>
        Rect.Between(thing.InverseTransformPoint(world.Min), thing.InverseTransformPoint(world.Max));

    /// <summary>A hole in a veil that covers the stage wherever the hole is moved.</summary>
    public static CanvasGroup Spotlight(float width, float height, float cornerRadius = 32)
    {
        var hole = Box().Size(width, height);
        var veil = Box(Fill(Palette.Ink).Stretch())
            .Size(2 * StageWidth, 2 * StageHeight)
            .With(new InverseMask { Hole = hole, CornerRadius = cornerRadius });
        return hole.Containing(veil).As(new CanvasGroup { Alpha = 0 });
    }

    public static Image Curtain() => Fill(Palette.Ink).Size(2 * StageWidth, 2 * StageHeight);

    public static Figure Actor(UnitType unit, float scale)
    {
        var figure = new Figure(Assets.Load<FigureData>($"figures/{ArtNames.Of(unit)}"));
        figure.Track.Set("idle", loop: true);
        return figure.Scaled(scale);
    }

    /// <summary>A figure and its shadow, with the feet on the pivot.</summary>
    public static SceneObject Standing(Figure figure) => Box(Picture(Art.Ui.GroundShadow).Size(260, 64), figure);

    public static Image Face(UnitType hero, float size) =>
        Icon(ReferenceProvider.Units.Get(hero, 1).PortraitIdleReference, size);

    public static Image Card(Rarity rarity, float size, SceneElement content) =>
        Template
            .Picture(RarityArt.Card(rarity))
            .Size(size)
            .Containing(content, Template.Picture(RarityArt.Frame(rarity)).Stretch());

    public static Image Portrait(UnitType hero, float size, Rarity rarity = Rarity.RARITY_RARE) =>
        Card(rarity, size, Face(hero, size - 2 * RarityArt.RimWidth));

    public static Image Piece(AssetReference art, Rarity rarity, float size = 150) =>
        Card(rarity, size, Icon(art, size * 0.7f));

    public static ItemSlot Goods(ResType type, long amount, float size = 150) =>
        ItemCell(size).Configure(slot => slot.SetResource(type, amount));

    public static TamselText Figures(string text = "") => Number().Configure(label => label.Text = text);

    public static SceneObject Amount(AssetReference icon, TamselText text) => Row(gap: Space.XS, Icon(icon, 56), text);

    public static SceneObject Pill(AssetReference icon, TamselText text, float width) =>
        Amount(icon, text).Size(width, 72).Background(Art.Ui.PlateDark);

    public static SceneObject Callout(string key, float width = 640) =>
        Speech(Paragraph(key).OnParchment()).Width(width).Hidden();

    public static Image Arrow() => Icon(Art.Ui.SignRight, 72);

    public static Image Filled(AssetReference art, float amount) =>
        BarFill(art).Configure(fill => fill.FillAmount = amount);

    /// <summary>Health over action points, as above an enemy.</summary>
    public static SceneObject EnemyBars(params ReadOnlySpan<SceneElement?> actionFills) =>
        Column(ThinBar(BarFill(Art.Ui.FillThinRed)).Width(320), ThinBar(actionFills).Width(320));

    public static ParticleSystem Impact() =>
        Sparkles(Palette.Negative, count: 20, speed: 640, size: 80).Configure(it => it.PlayOnEnable = false);

    /// <summary>A trader's offer with its price.</summary>
    public static SceneObject Offer(ResType goods, long amount, SceneElement price) =>
        Box(Goods(goods, amount).At(0, 40), price.At(0, -86)).Size(230, OfferHeight).Background(Art.Ui.Paper);

    public static SceneObject Price(AssetReference currency, string price) =>
        Amount(currency, Figures(price)).Size(180, 64).Background(Art.Ui.TagGo);
}
