using System.Globalization;

namespace GameEngine;

/// <summary>
/// Faces of other scripts that stand in, letter by letter, for what the game's own faces lack, such as the Greek or Han
/// letters of a player's name. A list says which letters each face draws, so that a face is read from its file only
/// once a text holds a letter that no face before it draws: the faces of the large scripts are large.
/// </summary>
public sealed class FallbackFaces
{
    /// <summary>A line of the list: the face's file beside it, then the letters that it draws, as ranges.</summary>
    const char FieldSeparator = ' ';
    const char RangeSeparator = '-';
    const char Comment = '#';

    readonly Face[] faces;

    FallbackFaces(Face[] faces) => this.faces = faces;

    /// <summary>The faces of a list, in the order in which they stand in; none is read yet.</summary>
    public static FallbackFaces Read(string listPath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(listPath))!;
        return new([
            .. File.ReadLines(listPath)
                .Where(line => line.Length > 0 && line[0] != Comment)
                .Select(line => Face.Parse(folder, line)),
        ]);
    }

    /// <summary>
    /// A line of the list for a face: its file's name, and the ranges of the ordered code points that it draws.
    /// </summary>
    public static string LineOf(string fileName, IEnumerable<int> drawn)
    {
        var ranges = new List<string>();
        int? start = null;
        var last = -2;
        foreach (var codePoint in drawn.Append(int.MinValue))
        {
            if (codePoint == last + 1)
            {
                last = codePoint;
                continue;
            }
            if (start is { } first)
                ranges.Add(first == last ? Hex(first) : $"{Hex(first)}{RangeSeparator}{Hex(last)}");
            (start, last) = (codePoint, codePoint);
        }
        return string.Join(FieldSeparator, [fileName, .. ranges]);

        static string Hex(int codePoint) => codePoint.ToString("X", CultureInfo.InvariantCulture);
    }

    /// <summary>The files of the faces that have been read so far.</summary>
    public IEnumerable<string> Loaded => faces.Where(face => face.IsRead).Select(face => face.Path);

    /// <summary>The first face that draws the letter, read now if it was not; none when no face draws it.</summary>
    internal Font? For(int codePoint)
    {
        foreach (var face in faces)
            if (face.Draws(codePoint))
                return face.Font;
        return null;
    }

    sealed class Face(string path, int[] starts, int[] ends)
    {
        Font? font;

        public string Path => path;
        public bool IsRead => font is not null;
        public Font Font => font ??= Font.LoadMapped(path);

        public bool Draws(int codePoint)
        {
            var index = Array.BinarySearch(starts, codePoint);
            if (index < 0)
                index = ~index - 1;
            return index >= 0 && codePoint <= ends[index];
        }

        public static Face Parse(string folder, string line)
        {
            var fields = line.Split(FieldSeparator, StringSplitOptions.RemoveEmptyEntries);
            var ranges = fields[1..].Select(ParseRange).OrderBy(range => range.Start).ToArray();
            return new(
                System.IO.Path.Combine(folder, fields[0]),
                [.. ranges.Select(range => range.Start)],
                [.. ranges.Select(range => range.End)]
            );
        }

        static (int Start, int End) ParseRange(string range)
        {
            var parts = range.Split(RangeSeparator);
            var start = int.Parse(parts[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return (
                start,
                parts.Length > 1 ? int.Parse(parts[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture) : start
            );
        }
    }
}
