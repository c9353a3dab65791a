/*
 * Plans one job per figure; each job draws the figure, renders its parts one by one onto a shared
 * sheet, and writes a PNG with a JSON rig beside it. Parts refer to their parents by index into a
 * list of names that starts with the root, so that list and the array of parts must keep the same
 * order. Every part has to be cut before the sheet is encoded.
 */
using System.Numerics;
using System.Xml.Linq;
using GameEngine;

namespace VH.Content;

/// <summary>Bakes each figure into a sheet of its parts and the rig that puts them together and moves them.</summary>
public sealed class FigureStep : IContentStep
{
    // A hero's own page shows the figure larger than it is drawn.
    const float SheetScale = 1.25f;
    const string Root = "root";

    public string Name => "figures";
    public IReadOnlyList<string> Recipe => ["src/VH.Content/Figures"];

    public IEnumerable<BakeJob> Plan(ContentPaths paths)
    {
        // Which plan a drawing names is known only once it is read, so each job takes all plans as
        // inputs.
        var plans = paths.SourceFiles(BodyPlan.Folder, "*.yaml");
        return FigureSource
            .All(paths)
            .Select(figure => new BakeJob(figure.File, [figure.File, .. plans], output => Bake(paths, figure, output))
            {
                Variant = figure.Variant,
            });
    }

    static void Bake(ContentPaths paths, FigureSource figure, BakeOutput output)
    {
        var drawing = figure.Draw();
        using var sheet = new PartSheet();
        List<string> names = [Root, .. drawing.Parts.Select(FigureDrawing.NameOf)];
        FigurePart[] drawn = [.. drawing.Parts.Select(part => Cut(drawing, part, names, sheet))];
        // The root's parent of -1 is what ends the climb in RefuseCycles.
        FigurePart[] parts = [new(Root, -1, Vector2.Zero, null, default, default), .. drawn];
        RefuseCycles(parts);

        // The root is left out, as its empty box at the feet would count towards the bounds.
        var bounds = Around(drawn);
        // Y is negative above the feet: with a top of -500, the centre defaults to -225 and the
        // head to -450.
        var rig = new FigureRig(
            parts,
            drawing.Skins,
            BodyPlan.Animate(paths, drawing.Plan, names),
            bounds,
            drawing.Point("data-center") ?? new(0, bounds.Y * 0.45f),
            drawing.Point("data-head") ?? new(0, bounds.Y * 0.9f),
            SheetScale
        );
        output.Write($"figures/{figure.Name}.png", sheet.Encode());
        output.Write($"figures/{figure.Name}.json", rig.ToJson());
    }

    static FigurePart Cut(FigureDrawing drawing, XElement part, List<string> names, PartSheet sheet)
    {
        var name = FigureDrawing.NameOf(part);
        var parent = names.IndexOf(part.Attribute("data-parent")?.Value ?? Root);
        if (parent < 0)
            throw new FormatException($"The parent of '{name}' is not a part.");
        var pivot = FigureDrawing.PointOf(part, "data-pivot") ?? throw new FormatException($"'{name}' has no pivot.");

        var (covered, onSheet) = sheet.Add(SvgRenderer.Draw(drawing.Only(part), SheetScale));
        // Sheet pixels go back to drawing units: with a view box from 0 0, a covered corner at
        // 250, 125 becomes 100 - 300 = -200 + 0 and 100 - 600 = -500.
        var corner = new Vector2(drawing.ViewBox) - FigureDrawing.Feet + new Vector2(covered.X, covered.Y) / SheetScale;
        var place = new FigureBox(corner.X, corner.Y, covered.Width / SheetScale, covered.Height / SheetScale);
        return new(name, parent, pivot, FigureDrawing.SkinOf(part), place, onSheet);
    }

    static void RefuseCycles(FigurePart[] parts)
    {
        foreach (var part in parts)
        {
            var steps = 0;
            // Without a cycle a part has fewer ancestors than there are parts, so more steps than
            // that prove a loop.
            for (var above = part.Parent; above >= 0; above = parts[above].Parent)
            {
                if (++steps > parts.Length)
                    throw new FormatException($"'{part.Name}' hangs on itself.");
            }
        }
    }

    static FigureBox Around(FigurePart[] parts)
    {
        var left = parts.Min(part => part.Place.X);
        var top = parts.Min(part => part.Place.Y);
        var right = parts.Max(part => part.Place.X + part.Place.Width);
        var bottom = parts.Max(part => part.Place.Y + part.Place.Height);
        return new(left, top, right - left, bottom - top);
    }
}
