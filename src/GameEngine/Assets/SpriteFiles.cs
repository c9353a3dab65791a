using System.Text.Json;

namespace GameEngine;

/// <summary>Makes sprites of the baked bitmaps, whose index gives each its size, border and pivot.</summary>
public static class SpriteFiles
{
    static readonly WeakCache<Sprite> inUse = new(Read);
    static Lazy<Dictionary<string, Entry>> index = NewIndex();

    public static bool Exists(AssetReference reference) => index.Value.ContainsKey(reference.Key);

    /// <summary>Decodes a picture file into pixels, there and then; null when it is no picture.</summary>
    public static SKImage? DecodeImage(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height));
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    /// <summary>For the decoder of an asset that holds sprites. One that is still in memory is not read again.</summary>
    public static Sprite Decode(string key) => inUse.Get(key);

    /// <summary>The pixels of the decoded pictures that something still holds.</summary>
    internal static (long Bytes, int Count) Alive() => Sizes(inUse.Alive().Select(sprite => sprite.Image));

    internal static IEnumerable<(string Name, long Bytes)> AliveByName() =>
        inUse.Alive().Select(sprite => (sprite.Name, AssetSize.Pixels(sprite.Image)));

    internal static (long Bytes, int Count) Sizes(IEnumerable<SKImage> images)
    {
        var sizes = images.Select(AssetSize.Pixels).ToList();
        return (sizes.Sum(), sizes.Count);
    }

    internal static void Forget()
    {
        index = NewIndex();
        inUse.Clear();
    }

    static Sprite Read(string key)
    {
        if (
            index.Value.GetValueOrDefault(key)
            is not { Border: [var left, var top, var right, var bottom], Pivot: [var x, var y] } entry
        )
            throw new FileNotFoundException("The art index does not list it.");

        var image = DecodeImage(File.ReadAllBytes(Assets.PathOf($"art/{key}.png")))
            ?? throw new InvalidDataException("It is not a picture.");
        var sprite = new Sprite(image, new(entry.Width, entry.Height))
        {
            Name = key,
            Border = new(Left: left, Top: top, Right: right, Bottom: bottom),
            Pivot = new(x, 1 - y),
        };
        AssetSize.Track(sprite, image);
        return sprite;
    }

    // A failure is not remembered, so that a retry can succeed.
    static Lazy<Dictionary<string, Entry>> NewIndex() => new(ReadIndex, LazyThreadSafetyMode.PublicationOnly);

    static Dictionary<string, Entry> ReadIndex()
    {
        using var file = File.OpenRead(Assets.PathOf("art/index.json"));
        return JsonSerializer.Deserialize<Dictionary<string, Entry>>(file, JsonSerializerOptions.Web) ?? [];
    }

    /// <param name="Pivot">Fractions from the top left corner.</param>
    sealed record Entry(float Width, float Height, float[] Border, float[] Pivot);
}
