namespace VH.View;

// The hero and item widgets. Cards scale their whole face to whatever width they are given.
public static partial class Theme
{
    public const float CardWidth = 172;
    public const float HeroCardHeight = 216;

    public static ItemSlot ItemCell(float size = CardWidth) => new(size);

    /// <summary>
    /// A centred row of cells, whose amounts share one size. The list starts with one hidden cell and grows when it is
    /// populated.
    /// </summary>
    public static SceneObject ItemRow(out List<ItemSlot> cells, float size = CardWidth) =>
        Row(gap: Space.S, (cells = [ItemCell(size).SharingAmountSize().Hidden()])[0]);

    /// <summary>As <see cref="ItemRow"/>, on as many lines as it takes.</summary>
    public static SceneObject ItemGrid(out List<ItemSlot> cells, int columns, float size = CardWidth) =>
        CardGrid(columns, size).Containing((cells = [ItemCell(size).Hidden()])[0]);

    /// <summary>Square cells on centred lines.</summary>
    public static SceneObject CardGrid(int columns, float size = CardWidth) =>
        Grid(columns, new(size), gap: Space.S).Configure(grid => grid.GetComponent<GridLayout>()!.AlignsLastRow = true);

    public static UnitPortrait HeroCard(float width = CardWidth) =>
        new UnitPortrait().Size(width, width * HeroCardHeight / CardWidth);

    public static UnitPortraitXP HeroXpCard() => new();

    public static UnitDuplicateCard DuplicateCard(float size = CardWidth) => new UnitDuplicateCard().Size(size);

    public static StarBar Stars(int count = StarBar.MaxStarsDisplayed, float size = 56) => new(count, size);

    public static CostButton PriceButton(Tone tone, string? key = null, Action? onClick = null) =>
        new(tone, key, onClick);

    /// <summary>A ribbon with the hero's name and element, over tags for rarity, class and role.</summary>
    public static HeroInfoHeader HeroHeader() => new();

    /// <summary>Where a <see cref="UnitRenderCam"/> shows its hero, who fills about 60 % of it at scale 1.</summary>
    public static UnitRendererImage HeroStage(float size) =>
        new UnitRendererImage { ViewHeight = UnitRenderCam.RenderTextureSize }.Size(size);

    /// <summary>Fills its parent; five columns take 956 of width.</summary>
    public static HeroSelector HeroList(bool showUpgradeState = false, int columns = 5) =>
        new HeroSelector(columns) { ShowUpgradeState = showUpgradeState }.Stretch();

    public static UnitFilterPanel ElementFilter(Action onChanged) => new(onChanged);

    public static EquipFilterPanel EquipmentFilter(Action onChanged) => new(onChanged);

    /// <summary>As wide as its parent, and as high as its rows.</summary>
    public static EquipmentDetailList EquipmentDetails() => new EquipmentDetailList().StretchX();

    /// <summary>A white tag round a text, to be coloured by a rarity.</summary>
    public static Image RarityTag(TamselText text) =>
        Stack(text.Sized(30)).Padding(Space.M, 0).Height(52).As(new Image { Sprite = SpriteOf(Art.Ui.TagWhite) });

    /// <summary>Says, at the foot of a screen, that a tap anywhere goes on.</summary>
    public static TamselText ContinueHint() =>
        Heading("tap_to_continue")
            .Colored(Palette.Quiet)
            .Anchor(Anchors.Bottom, 0, 120)
            .With(
                new ScaleIdleTween
                {
                    ScaleFactor = new(0.04f),
                    Duration = 0.8f,
                    ScaleOnStart = true,
                }
            );

    /// <summary>A burst of sparkles, each time that it is played or shown.</summary>
    public static ParticleSystem Sparkles(Color color, int count = 16, float speed = 420, float size = 48) =>
        new ParticleSystem(
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Burst = count,
                Speed = (speed / 3, speed),
                Drag = 2.5f,
                Lifetime = (0.5f, 1.1f),
                Size = (size / 2, size),
                Growth = 0.4f,
                Spin = (-120, 120),
            }
        )
        {
            Color = color,
            PlayOnEnable = true,
        }.Floating();

    /// <summary>Sparkles that keep coming and going within an area.</summary>
    public static ParticleSystem Twinkles(Color color, Vector2 area, float rate = 8, float size = 48) =>
        new ParticleSystem(
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Loop = true,
                Rate = rate,
                Area = area,
                Direction = 90,
                Speed = (size / 4, size),
                Lifetime = (0.8f, 1.6f),
                Size = (size / 2, size),
                FadeIn = 0.3f,
            }
        )
        {
            Color = color,
            PlayOnEnable = true,
        }.Floating();

    /// <summary>Keeps falling from the top edge of its parent.</summary>
    public static SceneObject Confetti()
    {
        Color[] colors = [Palette.Gold, Palette.Negative, Palette.Positive, Palette.Other];
        var fall = new ParticleStyle(SpriteOf(Art.Ui.Confetti))
        {
            Loop = true,
            Burst = 8,
            Rate = 3,
            Area = new(Space.Page, 320),
            Direction = (240, 300),
            Speed = (80, 240),
            Lifetime = (2.5f, 4),
            Size = (22, 40),
            Angle = (0, 360),
            Spin = (-160, 160),
            FadeIn = 0.1f,
            FadeOut = 0.3f,
        };
        return Box([.. colors.Select(color => new ParticleSystem(fall) { Color = color })])
            .Anchor(Anchors.Top, 0, -140);
    }
}
