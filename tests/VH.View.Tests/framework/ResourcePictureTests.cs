using SkiaSharp;
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>Every resource, on the tile that rewards and prices show it on, can be told from every other at a glance.</summary>
public sealed class ResourcePictureTests : AProvidedTest
{
    /// <summary>The game's own window, whose tiles are drawn at nine tenths of the canvas.</summary>
    const int WindowHeight = 1728;
    const int Columns = 12;
    const float CaptionHeight = 44;
    const float Gap = 12;

    /// <summary>
    /// Two pictures are taken for each other when they share an outline and are painted alike within it. Pictures cut
    /// alike stay below this share of outline apart (a fire and a light fracture 0.094), and pictures cut otherwise lie
    /// above it (a soul spark and a water fracture 0.138) ...
    /// </summary>
    const double SameOutline = 0.12;

    /// <summary>
    /// ... and less than this much colour apart. The summoning and the event ticket, when both were one scroll that
    /// differed only in its seal, measured 17.2, and jewels whose gold setting showed more than their stones 13.0 to
    /// 14.4; the closest pair cut alike that a newcomer tells apart by its colours, a nature and a light fracture,
    /// measures 20.0.
    /// </summary>
    const double SameColours = 18.5;

    static IEnumerable<ResType> Resources => Enum.GetValues<ResType>().Except([ResType.None]);

    [Fact]
    public void No_two_resources_look_alike_on_a_reward_tile()
    {
        var tiles = LayOutTiles();
        using var sheet = HeadlessHost.Capture();
        SavePicture("sheet-resource-tiles");
        var icons = tiles.ToDictionary(tile => tile.Key, tile => IconOn(tile.Value, tile.Key));
        var places = icons.ToDictionary(icon => icon.Key, icon => Place(icon.Value));
        using var card = BareCard(icons.First().Value);
        var glances = places.ToDictionary(place => place.Key, place => Glance.Of(sheet, card, place.Value));

        string[] alike =
        [
            .. from a in glances
            from b in glances
            where a.Key < b.Key
            let apart = a.Value.Apart(b.Value)
            where apart.Outline < SameOutline && apart.Colour < SameColours
            select $"{a.Key} and {b.Key} (outlines {apart.Outline:F3} apart, colours {apart.Colour:F1})",
        ];
        Assert.True(alike.Length == 0, $"These look alike on a reward tile: {string.Join("; ", alike)}");
    }

    [Fact]
    public void Every_resource_is_drawn_from_the_picture_named_after_it() =>
        Assert.All(Resources, type =>
            Assert.Equal($"resources/{ArtNames.Of(type)}", SpriteProvider.ResourceArt(type).Key)
        );

    /// <summary>The tiles with their names beneath, on one canvas as tall as the game's window.</summary>
    static Dictionary<ResType, ItemSlot> LayOutTiles()
    {
        var resources = Resources.ToList();
        var cell = new Vector2(CardWidth + 2 * Gap, CardWidth + CaptionHeight);
        var rows = (resources.Count + Columns - 1) / Columns;
        var scale = WindowHeight / Display.ReferenceSize.Y;
        Display.Resize((int)((Columns * (cell.X + Gap) + Gap) * scale), WindowHeight);
        Assert.True(rows * (cell.Y + Gap) <= Display.ReferenceSize.Y, "The sheet needs another column.");

        var tiles = resources.ToDictionary(type => type, _ => new ItemSlot());
        var cells = resources.Select(type =>
            Column(
                gap: 0,
                tiles[type].Object,
                Caption()
                    .Configure(label => label.Text = new ResourceItem(type, 1).GetName())
                    .Size(cell.X, CaptionHeight)
            )
        );
        Scene.Current.Add(
            Box(Fill(Palette.Panel).Stretch(), Grid(Columns, cell, Gap, [.. cells]).Anchor(Anchors.Top, 0, -Gap))
                .OnCanvas()
        );
        foreach (var (type, tile) in tiles)
            tile.SetResource(type, ItemSlot.NoAmount);
        HeadlessHost.Step();
        return tiles;
    }

    /// <summary>Where the tile draws the resource's picture: the card around it is the same on every tile.</summary>
    static Image IconOn(ItemSlot tile, ResType type) =>
        Assert.Single(tile.Object.GetComponentsInChildren<Image>(), image =>
            image.Sprite == SpriteProvider.GetResourceIcon(type) && image.Object.ActiveInHierarchy
        );

    static SKRectI Place(Image image)
    {
        var (a, b) = (Display.ToPixels(image.Object.WorldRect.Min), Display.ToPixels(image.Object.WorldRect.Max));
        return SKRectI.Round(new SKRect(a.X, b.Y, b.X, a.Y));
    }

    /// <summary>The card that shows wherever a picture leaves room, read from a tile whose picture is taken away.</summary>
    static SKBitmap BareCard(Image icon)
    {
        icon.Sprite = null;
        HeadlessHost.Step();
        using var card = HeadlessHost.Capture();
        return Glance.Read(card, Place(icon));
    }
}
