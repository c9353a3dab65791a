namespace GameEngine;

public partial class Label
{
    readonly List<Color> characterTints = [];

    /// <summary>What a character's colour is multiplied by. A new text makes it white again.</summary>
    public Color GetCharacterTint(int index) => index < characterTints.Count ? characterTints[index] : Color.White;

    public void SetCharacterTint(int index, Color tint)
    {
        if (index >= CharacterCount || GetCharacterTint(index) == tint)
            return;
        while (characterTints.Count <= index)
            characterTints.Add(Color.White);
        characterTints[index] = tint;
        Invalidate(Stale.Picture);
    }

    public void SetCharacterAlpha(int index, float alpha) =>
        SetCharacterTint(index, GetCharacterTint(index).WithAlpha(alpha));

    public void ClearCharacterTints()
    {
        characterTints.Clear();
        Invalidate(Stale.Picture);
    }

    /// <summary>The index in <see cref="Links"/> of the link under a world point, or -1.</summary>
    public int FindLink(Vector2 worldPoint)
    {
        var point = ToLayout(worldPoint);
        foreach (var line in layout.Lines)
        {
            if (point.Y < line.Top || point.Y >= line.Bottom)
                continue;
            var x = point.X - LeftOf(line);
            for (var link = 0; link < Links.Count; link++)
            {
                var first = Math.Max(line.Start, Links[link].Start);
                var last = Math.Min(line.End, Links[link].Start + Links[link].Length) - 1;
                if (first <= last && x >= layout.Glyphs[first].X && x < layout.Glyphs[last].Right)
                    return link;
            }
        }
        return -1;
    }

    /// <summary>The gap before a character, as high as its line, in drawing space.</summary>
    internal SKRect GapBefore(int index) => Span(Arrange().Lines[layout.LineOf(index)], index, index);

    /// <summary>The box of a range of characters on each line that it touches, in drawing space.</summary>
    internal SKRect? RangeOnLine(int lineIndex, int start, int end)
    {
        var line = Arrange().Lines[lineIndex];
        (start, end) = (Math.Max(start, line.Start), Math.Min(end, line.End));
        return start < end ? Span(line, start, end) : null;
    }

    /// <summary>The gap between characters that is nearest to a point in drawing space.</summary>
    internal int GapNear(Vector2 drawingPoint)
    {
        var lines = Arrange().Lines;
        var point = (drawingPoint - Origin) / shrink;
        var line = lines[Math.Max(0, lines.FindLastIndex(line => line.Top <= point.Y))];

        // The gap after a line's last character is the start of the next line.
        var lastGap = line == lines[^1] ? line.End : line.End - 1;
        var (gap, x) = (line.Start, point.X - LeftOf(line));
        while (gap < lastGap && x > layout.Glyphs[gap].X + layout.Glyphs[gap].Width / 2)
            gap++;
        return gap;
    }

    Vector2 ToLayout(Vector2 worldPoint)
    {
        Arrange();
        var local = Object.InverseTransformPoint(worldPoint);
        return (local with { Y = -local.Y } - Origin) / shrink;
    }

    SKRect Span(TextLine line, int start, int end)
    {
        var topLeft = Origin + new Vector2(XOf(start), line.Top) * shrink;
        var bottomRight = Origin + new Vector2(XOf(end), line.Bottom) * shrink;
        return new(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);

        float XOf(int gap) =>
            LeftOf(line)
            + (
                gap < line.End ? layout.Glyphs[gap].X
                : line.End > line.Start ? layout.Glyphs[line.End - 1].Right
                : 0
            );
    }
}
