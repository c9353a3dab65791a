using System.Runtime.CompilerServices;
using System.Text.Json;

namespace GameEngine;

/// <summary>Makes sprites of the baked bitmaps, whose index gives each its size, border and pivot.</summary>
public static class SpriteFiles
{
    /// <summary>
    /// From this size up, a picture with no rim to slice is held at the size at which it is drawn, and not also at the
    /// size of its file: such backdrops fill the screen at their own size, and a copy scaled for the display would
    /// stand beside the original. The screens' backdrops, baked at 540 x 960, are the smallest of them.
    /// </summary>
    const long LargeBytes = 4L * 540 * 960;

    /// <summary>
    /// A large picture drawn at this many times its file's pixels or more, such as a soft sky baked at half the size,
    /// is held at its file's size and drawn enlarged: held enlarged, it would take as many times the memory and show
    /// nothing more. The summoning's sky, drawn at 3.4 times its pixels in a window of 972 x 1728, took 19 MB so.
    /// </summary>
    internal const int MostEnlargement = 3;

    /// <summary>
    /// A large picture not drawn for this long is held smaller until it is drawn again. One of the current scene that is
    /// only hidden, such as the village's land under a screen that covers it, is held at its file's size, which shows
    /// all of its detail from the first frame in which the screen has gone: it gives up only the copy enlarged for the
    /// display. Any other, such as one of a screen under another or one that the asset cache keeps for a closed screen,
    /// is held at half its width and height, and drawn enlarged when next shown until it has been decoded anew; the
    /// pictures of screens are kept small so, as several may be open at once.
    /// </summary>
    const double UnseenSeconds = 1;

    /// <summary>The most threads that scale one picture that is awaited, side by side with the frames being drawn.</summary>
    const int MostScalingBands = 4;

    /// <summary>The rows of a file decoded at a time when it is scaled as it is read.</summary>
    const int BandRows = 128;

    const double SecondsBetweenLooks = 1;

    static readonly WeakCache<Sprite> inUse = new(Read);
    static readonly ConditionalWeakTable<Sprite, LargePicture> drawnSize = [];
    static readonly HashSet<Sprite> decoding = [];
    static Lazy<Dictionary<string, Entry>> index = NewIndex();
    static double nextLook;
    static bool isHiddenHeldSmall;
    static SceneObject? keptWhole;
    static int readingWhole;

    static SpriteFiles()
    {
        Display.Resized += DecodeAtNewSize;
        // The scenes that showed the pictures are gone with a reset, and so is the work on its way to them.
        Engine.Resetting += () =>
        {
            nextLook = 0;
            (isHiddenHeldSmall, keptWhole, readingWhole) = (false, null, 0);
            decoding.Clear();
            drawnSize.Clear();
        };
    }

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

        var size = new Vector2(entry.Width, entry.Height);
        var border = new Insets(Left: left, Top: top, Right: right, Bottom: bottom);
        using var codec = OpenFile(key);
        var file = new SKSizeI(codec.Info.Width, codec.Info.Height);
        var isLarge = border == default && 4L * file.Width * file.Height >= LargeBytes;
        var held = isLarge ? HeldPixels(size, file) : file;
        // Read while the collector is about to free what a scene just left held, as the new one loads under its
        // overlay, a picture to be enlarged is held at its file's size until it is drawn after that: enlarged at once,
        // it would stand in memory beside all that is about to go, and under a screen that opens over it at once, as
        // the village's land does on the way back from a fight, it needs no enlarged copy at all.
        var isPutOff = MemoryBudget.IsLeftSceneDue && (long)held.Width * held.Height > (long)file.Width * file.Height;
        var sprite = new Sprite(isPutOff ? Decode(codec) : DecodeAt(codec, held), size)
        {
            Name = key,
            Border = border,
            Pivot = new(x, 1 - y),
        };
        if (isLarge)
        {
            sprite.IsLarge = true;
            sprite.IsSetAside = isPutOff;
            drawnSize.AddOrUpdate(sprite, new(key, file));
            sprite.IsDrawnEnlarged = DrawnPixels(size) != new SKSizeI(sprite.Image.Width, sprite.Image.Height);
        }
        AssetSize.Track(sprite, sprite.Image);
        return sprite;
    }

    static SKImage ReadImage(string key)
    {
        using var codec = OpenFile(key);
        return Decode(codec);
    }

    /// <summary>A large picture read again at a size in pixels.</summary>
    static SKImage ReadAt(string key, SKSizeI size)
    {
        using var codec = OpenFile(key);
        return DecodeAt(codec, size);
    }

    /// <summary>Opens a picture's file for its rows to be decoded; the codec holds the file's bytes.</summary>
    static SKCodec OpenFile(string key)
    {
        using var data = NativeFile.Read(Assets.PathOf($"art/{key}.png"));
        return SKCodec.Create(data) ?? throw new InvalidDataException("It is not a picture.");
    }

    static SKImage Decode(SKCodec codec)
    {
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height))
            ?? throw new InvalidDataException("The picture is damaged.");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Decodes a picture straight to another size, a band of rows at a time, each scaled into its place while the next
    /// is read, so that the file's pixels are never all in memory beside the scaled ones. A picture made more than
    /// twice smaller, whose pixels are averaged over many rows, is decoded whole and then scaled.
    /// </summary>
    internal static SKImage DecodeAt(SKCodec codec, SKSizeI size)
    {
        var file = new SKImageInfo(codec.Info.Width, codec.Info.Height);
        if (size == new SKSizeI(file.Width, file.Height))
            return Decode(codec);
        if (
            size.Width * 2 < file.Width
            || size.Height * 2 < file.Height
            || codec.ScanlineOrder != SKCodecScanlineOrder.TopDown
            || codec.StartScanlineDecode(file) != SKCodecResult.Success
        )
        {
            using var whole = Decode(codec);
            return Scaled(whole, size);
        }

        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, file.ColorType, file.AlphaType));
        var bands = new Queue<(SKBitmap Rows, Task Scaling)>();
        try
        {
            SKBitmap? previous = null;
            for (var first = 0; first < file.Height; first += BandRows)
            {
                var (rows, band) = (ReadBand(codec, file, first, previous), first);
                bands.Enqueue((rows, Task.Run(() => ScaleRows(rows, bitmap, file.Height, band))));
                previous = rows;
                // The oldest band is let go once it is scaled; the next one reads only its last two rows.
                if (bands.Count > MostScalingBands)
                    Finish(bands.Dequeue());
            }
        }
        finally
        {
            while (bands.Count > 0)
                Finish(bands.Dequeue());
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);

        static void Finish((SKBitmap Rows, Task Scaling) band)
        {
            try
            {
                band.Scaling.GetAwaiter().GetResult();
            }
            finally
            {
                band.Rows.Dispose();
            }
        }
    }

    /// <summary>
    /// The rows of the picture from a band's first row to the row after its last, with the row before it: the rows at
    /// its edges are blended with those. The two that the band before it read last are copied, not read again.
    /// </summary>
    static unsafe SKBitmap ReadBand(SKCodec codec, SKImageInfo file, int first, SKBitmap? previous)
    {
        var (from, to) = (Math.Max(0, first - 1), Math.Min(file.Height, first + BandRows + 1));
        var rows = new SKBitmap(file.WithSize(file.Width, to - from));
        var copied = previous is null ? 0 : 2;
        if (previous is not null)
            Buffer.MemoryCopy(
                (void*)previous.GetAddress(0, previous.Height - copied),
                (void*)rows.GetPixels(),
                copied * (long)rows.RowBytes,
                copied * (long)previous.RowBytes
            );
        if (rows.Height > copied)
            codec.GetScanlines(rows.GetAddress(0, copied), rows.Height - copied, rows.RowBytes);
        rows.SetImmutable();
        return rows;
    }

    /// <summary>
    /// Draws the rows of the scaled picture whose centres fall within a band of the file's rows. The band is mapped as
    /// the whole picture would be, so its rows blend just as they would.
    /// </summary>
    static void ScaleRows(SKBitmap rows, SKBitmap bitmap, int fileHeight, int first)
    {
        var scale = (float)bitmap.Height / fileHeight;
        var from = Math.Max(0, first - 1);
        var top = MathF.Ceiling(first * scale - 0.5f);
        var bottom = MathF.Ceiling(Math.Min(fileHeight, first + BandRows) * scale - 0.5f);
        using var image = SKImage.FromBitmap(rows);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.ClipRect(new SKRect(0, top, bitmap.Width, bottom));
        canvas.DrawImage(
            image,
            new SKRect(0, from * scale, bitmap.Width, (from + rows.Height) * scale),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None),
            paint
        );
    }

    /// <summary>The picture scaled to a size.</summary>
    /// <param name="isAwaited">Something waits for it, so its rows are scaled in bands side by side.</param>
    internal static SKImage Scaled(SKImage image, SKSizeI size, bool isAwaited = true)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, image.ColorType, image.AlphaType));
        // Blending four pixels to one, as the scaled copies of smaller sprites do, skips some past halving, where
        // averaged levels take over.
        var sampling = new SKSamplingOptions(
            SKFilterMode.Linear,
            size.Width * 2 < image.Width ? SKMipmapMode.Linear : SKMipmapMode.None
        );
        var most = isAwaited ? MostScalingBands : 1;
        var bands = Math.Clamp(Math.Min(Environment.ProcessorCount - 1, size.Height / 64), 1, most);
        Parallel.For(0, bands, band => ScaleBand(image, bitmap, sampling, band, bands));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Draws one band of rows of the whole picture scaled; the bands do not overlap.</summary>
    static void ScaleBand(SKImage image, SKBitmap bitmap, SKSamplingOptions sampling, int band, int bands)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.ClipRect(new SKRect(0, height * band / bands, width, height * (band + 1) / bands));
        canvas.DrawImage(image, SKRect.Create(width, height), sampling, paint);
    }

    static SKSizeI DrawnPixels(Vector2 size) =>
        new(
            (int)Math.Max(1, MathF.Round(size.X * Display.PixelsPerUnit)),
            (int)Math.Max(1, MathF.Round(size.Y * Display.PixelsPerUnit))
        );

    static SKSizeI HeldPixels(Vector2 size, SKSizeI file)
    {
        var drawn = DrawnPixels(size);
        return (long)drawn.Width * drawn.Height >= MostEnlargement * (long)file.Width * file.Height ? file : drawn;
    }

    /// <summary>
    /// Decodes every large picture still in use again for the new size, in the background; until it is there, the old
    /// one is drawn scaled. While the window is dragged to a new size, each picture is decoded once at a time. One that
    /// stays at its file's size may now be drawn enlarged as it is, or no longer.
    /// </summary>
    static void DecodeAtNewSize()
    {
        foreach (var (sprite, large) in drawnSize)
        {
            if (sprite.IsSetAside)
                continue;
            if (IsAtDrawnSize(sprite.Image, sprite, large))
                sprite.IsDrawnEnlarged =
                    DrawnPixels(sprite.Size) != new SKSizeI(sprite.Image.Width, sprite.Image.Height);
            else if (decoding.Add(sprite))
                DecodeAgain(sprite, large);
        }
    }

    static void DecodeAgain(Sprite sprite, LargePicture large)
    {
        // The size is the window's as the work begins: one that the window leaves meanwhile is decoded again.
        var (from, size) = (sprite.Image, HeldPixels(sprite.Size, large.File));
        var work = BackgroundWork.Run(() => ReadAt(large.Key, size));
        BackgroundWork.Await(work, () => Replace(sprite, large, from, work));
    }

    /// <summary>
    /// Hands a picture made anew to its sprite. One made for a sprite that has been given another picture since, or for a
    /// size that the window has left since, is freed untouched, and the sprite's own is made again if it is not at the
    /// window's size.
    /// </summary>
    /// <param name="from">The picture that the sprite held when the work began, which it replaces.</param>
    static void Replace(Sprite sprite, LargePicture large, SKImage from, Task<SKImage> work)
    {
        decoding.Remove(sprite);
        if (!work.IsCompletedSuccessfully)
        {
            Log.Warning(
                $"The picture '{large.Key}' stays at its former size: {work.Exception?.InnerException?.Message}"
            );
            return;
        }
        var image = work.Result;
        if (!IsStill(sprite, large, from) || !IsAtDrawnSize(image, sprite, large))
        {
            image.Dispose();
            if (IsKnown(sprite, large) && !IsAtDrawnSize(sprite.Image, sprite, large) && decoding.Add(sprite))
                DecodeAgain(sprite, large);
        }
        else
        {
            Take(sprite, image);
            sprite.IsSetAside = false;
            sprite.IsDrawnEnlarged = DrawnPixels(sprite.Size) != new SKSizeI(image.Width, image.Height);
        }
    }

    /// <summary>
    /// A sprite is the one owner of its picture: the one that it gives up is freed here, once, as nothing draws from it
    /// after the frame in which it was replaced.
    /// </summary>
    static void Take(Sprite sprite, SKImage image)
    {
        var former = sprite.Image;
        sprite.Image = image;
        if (former != image)
            former.Dispose();
        AssetSize.Track(sprite, image);
    }

    /// <summary>Whether the sprite is still a large picture and still holds the picture that a piece of work began from.</summary>
    static bool IsStill(Sprite sprite, LargePicture large, SKImage from) =>
        sprite.Image == from && IsKnown(sprite, large);

    static bool IsKnown(Sprite sprite, LargePicture large) =>
        drawnSize.TryGetValue(sprite, out var known) && known == large;

    /// <summary>
    /// Notes that a sprite is drawn, and has a large picture that was set aside made whole again in the background:
    /// once the collector has been asked to free what the screen just closed held, so that the two are not in memory
    /// at once.
    /// </summary>
    internal static void NoteDrawn(Sprite sprite, SceneElement? shower)
    {
        sprite.LastDrawn = Time.Unscaled;
        if (!sprite.IsLarge)
            return;
        if (shower is null)
            sprite.ShownBy = null;
        else if (sprite.ShownBy?.TryGetTarget(out var last) != true || last != shower)
            sprite.ShownBy = new(shower);
        if (
            sprite.IsSetAside
            && !MemoryBudget.IsCollectionDue
            && drawnSize.TryGetValue(sprite, out var large)
            && decoding.Add(sprite)
        )
            Restore(sprite, large);
    }

    /// <summary>
    /// Held at its file's size, it is only enlarged again, or shown as it is where the window now draws it so; held at
    /// half, it is decoded anew.
    /// </summary>
    static void Restore(Sprite sprite, LargePicture large)
    {
        var image = sprite.Image;
        if (new SKSizeI(image.Width, image.Height) != large.File)
        {
            DecodeAgain(sprite, large);
            return;
        }
        var size = HeldPixels(sprite.Size, large.File);
        if (size == large.File)
        {
            decoding.Remove(sprite);
            sprite.IsSetAside = false;
            sprite.IsDrawnEnlarged = DrawnPixels(sprite.Size) != size;
            return;
        }
        var work = BackgroundWork.Run(() => Scaled(image, size));
        BackgroundWork.Await(work, () => Replace(sprite, large, image, work));
    }

    /// <summary>
    /// Once a second, sets aside the large pictures that have not been drawn for a while; and, when the frame just
    /// drawn closed a screen, covered a scene or began one, those that it did not draw. One that the current scene
    /// only hides, as the village's land under a screen, waits the while all the same: it is read again from its file,
    /// and read as the screen opens, it would stand in memory twice beside all that the screen reads.
    /// </summary>
    internal static void SetAsideUnseen(bool isReleaseAsked)
    {
        if (!isReleaseAsked && Time.Unscaled < nextLook)
            return;
        nextLook = Time.Unscaled + SecondsBetweenLooks;
        foreach (var (sprite, large) in drawnSize)
        {
            if (
                !sprite.IsSetAside
                && Time.Unscaled - sprite.LastDrawn > (isReleaseAsked ? 0 : UnseenSeconds)
                && IsAtDrawnSize(sprite.Image, sprite, large)
                && SetAsideSize(sprite, large) is { } size
                && (size != large.File || Time.Unscaled - sprite.LastDrawn > UnseenSeconds)
                && decoding.Add(sprite)
            )
                SetAside(sprite, large, size);
        }
    }

    /// <summary>
    /// Holds at half its size, there and then, each large picture that only the scene just left or a hidden screen
    /// showed, before the new scene reads its own: set aside in the background, as a closed screen's are, the map of an
    /// area stood whole in memory beside all that a fight reads as it begins.
    /// </summary>
    internal static void SetAsideLeftScene()
    {
        foreach (var (sprite, large) in drawnSize)
        {
            if (
                sprite.IsSetAside
                || decoding.Contains(sprite)
                || sprite.ShownBy is not { } shownBy
                || !shownBy.TryGetTarget(out var shower)
                || (shower.Exists && shower.Object.ActiveInHierarchy)
                || !IsAtDrawnSize(sprite.Image, sprite, large)
            )
                continue;
            Take(sprite, Scaled(sprite.Image, Half(sprite.Image)));
            sprite.IsSetAside = true;
        }
    }

    /// <summary>
    /// The size of its file while the current scene only hides it, and none when that is no smaller; otherwise, or
    /// while the scene is to stay hidden for a while, half the size at which it is held.
    /// </summary>
    static SKSizeI? SetAsideSize(Sprite sprite, LargePicture large)
    {
        var held = sprite.Image;
        if (
            sprite.ShownBy is not { } shownBy
            || !shownBy.TryGetTarget(out var shower)
            || !shower.Exists
            || !IsInCurrentScene(shower.Object)
            || (isHiddenHeldSmall && !IsWithin(shower.Object, keptWhole))
        )
            return Half(held);
        return (long)large.File.Width * large.File.Height < (long)held.Width * held.Height ? large.File : null;
    }

    /// <summary>
    /// While the current scene stays hidden under a screen for a while, as the village under the summoning, its hidden
    /// large pictures are held at half their size: the village's land, held enlarged and then at its file's size, stood
    /// beside the summoning's scenery, its help and its heroes at the highest moments of a new player's first hour. Once
    /// the scene is about to show again, they are read whole from their files in the background, and the screen over
    /// them waits for <see cref="IsReadingWhole"/> to end before it goes, so that they show all of their detail from the
    /// first frame in which they are seen. What the screen itself shows in the scene, such as the summoning's sky while
    /// the camera is down in the glade, stays as it is.
    /// </summary>
    /// <param name="shownByScreen">What the screen itself shows in the scene, whose pictures are kept as they are.</param>
    internal static void HoldHiddenSmall(bool isSmall, SceneObject? shownByScreen)
    {
        if (isHiddenHeldSmall == isSmall)
            return;
        isHiddenHeldSmall = isSmall;
        if (isSmall)
            keptWhole = shownByScreen;
        foreach (var (sprite, large) in drawnSize)
        {
            var held = new SKSizeI(sprite.Image.Width, sprite.Image.Height);
            if (!sprite.IsSetAside || !IsHiddenInCurrentScene(sprite) || decoding.Contains(sprite))
                continue;
            if (isSmall && held == large.File)
            {
                decoding.Add(sprite);
                HoldSmaller(sprite, large);
            }
            else if (!isSmall && WholeSize(sprite, large) is var whole && held != whole)
            {
                decoding.Add(sprite);
                readingWhole++;
                ReadWhole(sprite, large, sprite.Image, whole, () => readingWhole--);
            }
        }
        // Held on to, the screen's objects would keep all that they showed in memory after it has closed.
        if (!isSmall)
            keptWhole = null;
    }

    /// <summary>Whether the hidden pictures of the scene are still being read whole again.</summary>
    internal static bool IsReadingWhole => readingWhole > 0;

    static bool IsHiddenInCurrentScene(Sprite sprite) =>
        sprite.ShownBy is { } shownBy
        && shownBy.TryGetTarget(out var shower)
        && shower.Exists
        && IsInCurrentScene(shower.Object)
        && !IsWithin(shower.Object, keptWhole);

    static bool IsWithin(SceneObject target, SceneObject? root)
    {
        for (var part = target; root is not null && part is not null; part = part.Parent)
            if (part == root)
                return true;
        return false;
    }

    /// <summary>Holds a picture set aside at its file's size at half that, made in the background.</summary>
    static void HoldSmaller(Sprite sprite, LargePicture large)
    {
        var whole = sprite.Image;
        var work = BackgroundWork.Run(() => Scaled(whole, Half(whole), isAwaited: false));
        BackgroundWork.Await(work, () =>
        {
            decoding.Remove(sprite);
            if (!work.IsCompletedSuccessfully)
                return;
            if (IsStill(sprite, large, whole) && sprite.IsSetAside && isHiddenHeldSmall)
            {
                Take(sprite, work.Result);
                MemoryBudget.CollectSoon();
            }
            else
                work.Result.Dispose();
        });
    }

    /// <summary>The size at which it is drawn, or its file's, if that is smaller: it is enlarged as it is drawn.</summary>
    static SKSizeI WholeSize(Sprite sprite, LargePicture large)
    {
        var drawn = HeldPixels(sprite.Size, large.File);
        return (long)drawn.Width * drawn.Height <= (long)large.File.Width * large.File.Height ? drawn : large.File;
    }

    /// <summary>
    /// Reads a picture set aside smaller again, in the background: at the size at which it is drawn, which it then
    /// keeps, or at its file's, from which it is enlarged once drawn.
    /// </summary>
    static void ReadWhole(Sprite sprite, LargePicture large, SKImage from, SKSizeI size, Action? done = null)
    {
        var work = BackgroundWork.Run(() => size == large.File ? ReadImage(large.Key) : ReadAt(large.Key, size));
        BackgroundWork.Await(work, () =>
        {
            decoding.Remove(sprite);
            done?.Invoke();
            if (!work.IsCompletedSuccessfully)
                Log.Warning(
                    $"The picture '{large.Key}' is set aside at half its size: {work.Exception?.InnerException?.Message}"
                );
            // Drawn meanwhile, it is made whole from the file's pixels all the same.
            else if (IsStill(sprite, large, from))
            {
                Take(sprite, work.Result);
                if (IsAtDrawnSize(work.Result, sprite, large))
                    (sprite.IsSetAside, sprite.IsDrawnEnlarged) = (false, DrawnPixels(sprite.Size) != size);
            }
            else
                work.Result.Dispose();
        });
    }

    static bool IsInCurrentScene(SceneObject target)
    {
        while (target.Parent is { } parent)
            target = parent;
        return target == Scene.Current.Root;
    }

    static SKSizeI Half(SKImage image) => new(Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2));

    static void SetAside(Sprite sprite, LargePicture large, SKSizeI size)
    {
        if (size == large.File)
        {
            SetAsideAtFileSize(sprite, large);
            return;
        }
        var (full, since) = (sprite.Image, sprite.LastDrawn);
        var work = BackgroundWork.Run(() => Scaled(full, size, isAwaited: false));
        BackgroundWork.Await(work, () =>
        {
            decoding.Remove(sprite);
            if (work.IsCompletedSuccessfully)
                PutAside(sprite, large, full, since, work.Result);
        });
    }

    /// <summary>
    /// Holds a picture that the current scene only hides at its file's size, read from the file itself and not made
    /// small again from the enlarged copy, which would be softer. It is held at half its size there and then, while the
    /// file is read: read beside the enlarged copy, as the village's land under a screen, the file stood in memory
    /// with it, on top of all that the screen had read.
    /// </summary>
    static void SetAsideAtFileSize(Sprite sprite, LargePicture large)
    {
        var half = Scaled(sprite.Image, Half(sprite.Image));
        Take(sprite, half);
        sprite.IsSetAside = true;
        ReadWhole(sprite, large, half, large.File);
    }

    /// <summary>
    /// Holds a sprite smaller that was not drawn while it was being made so, and still holds the picture, at the size
    /// of the window, from which the smaller one was made. Otherwise it stays as it is, or is decoded for a size that
    /// the window took meanwhile.
    /// </summary>
    static void PutAside(Sprite sprite, LargePicture large, SKImage full, double since, SKImage small)
    {
        if (!IsStill(sprite, large, full) || sprite.LastDrawn != since || !IsAtDrawnSize(full, sprite, large))
        {
            small.Dispose();
            if (IsKnown(sprite, large) && !IsAtDrawnSize(sprite.Image, sprite, large) && decoding.Add(sprite))
                DecodeAgain(sprite, large);
            return;
        }
        // Nothing draws from a sprite's former picture, so its pixels go now: the village's land is set aside as the
        // screen that covers it opens, and would otherwise stand beside all that the screen has just read.
        Take(sprite, small);
        sprite.IsSetAside = true;
        MemoryBudget.CollectSoon();
    }

    static bool IsAtDrawnSize(SKImage image, Sprite sprite, LargePicture large) =>
        HeldPixels(sprite.Size, large.File) == new SKSizeI(image.Width, image.Height);

    // A failure is not remembered, so that a retry can succeed.
    static Lazy<Dictionary<string, Entry>> NewIndex() => new(ReadIndex, LazyThreadSafetyMode.PublicationOnly);

    static Dictionary<string, Entry> ReadIndex()
    {
        using var file = File.OpenRead(Assets.PathOf("art/index.json"));
        return JsonSerializer.Deserialize<Dictionary<string, Entry>>(file, JsonSerializerOptions.Web) ?? [];
    }

    /// <summary>A picture held at the size at which it is drawn, and what it takes to decode it again.</summary>
    /// <param name="File">The size of its file in pixels.</param>
    sealed record LargePicture(string Key, SKSizeI File);

    /// <param name="Pivot">Fractions from the top left corner.</param>
    sealed record Entry(float Width, float Height, float[] Border, float[] Pivot);
}
