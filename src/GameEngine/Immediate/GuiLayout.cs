namespace GameEngine;

/// <summary>
/// Rows and columns that hand out rectangles in the order controls ask. What a group cannot know before its end,
/// such as the room left for the controls that stretch, it takes from the same group in the pass before.
/// </summary>
sealed class GuiLayout
{
    readonly Stack<Group> open = [];
    readonly Dictionary<int, (float Fixed, int Stretching)> measured = [];
    int groups;

    public bool IsEmpty => open.Count == 0;

    public bool IsRow => Peek()?.Direction == Direction.Row;

    /// <summary>Whether the innermost group was measured in the pass before, so that stretching controls can share.</summary>
    public bool IsMeasured => Peek() is { } group && measured.ContainsKey(group.Id);

    public void Reset()
    {
        open.Clear();
        groups = 0;
    }

    public void CloseAll() => open.Clear();

    /// <summary>An area: a column placed anywhere, in gui units, which takes no room from the group around it.</summary>
    public void BeginArea(SKRect units) => open.Push(new(NextId(), Direction.Column, units, Detached: true));

    public void BeginGroup(Direction direction, float? width, bool fills = false)
    {
        var room = Peek() is { } parent ? parent.RoomFor(width, fills, measured) : ScreenArea();
        open.Push(new(NextId(), direction, room, Detached: false, Fills: fills) { WasStretched = width is null });
    }

    /// <summary>Closes the innermost group and gives its parent the room that it took.</summary>
    public SKRect EndGroup()
    {
        var group = open.Pop();
        measured[group.Id] = (group.FixedLength, group.Stretching);
        var used = group.Used;
        if (!group.Detached && Peek() is { } parent)
            parent.Advance(used, group.Fills || (parent.Direction == Direction.Row && group.WasStretched));
        return used;
    }

    /// <summary>The rectangle of the next control, in gui units.</summary>
    /// <param name="stretch">Shares the room that a row's fixed controls leave; a width given is the guess for the first pass.</param>
    /// <param name="fill">Takes the height that a column's other controls leave, as a scroll view does.</param>
    public SKRect Next(float? width, float height, bool stretch = false, bool fill = false)
    {
        if (Peek() is not { } group)
            return SKRect.Create(0, 0, width ?? 0, height);
        var rect = group.Place(width, height, stretch, fill, measured);
        group.Advance(rect, fill || (stretch && group.Direction == Direction.Row));
        return rect;
    }

    /// <summary>Shifts the content of the innermost group, as a scroll view does.</summary>
    public void Offset(Vector2 by) => Peek()?.Shift(by);

    static SKRect ScreenArea() => SKRect.Create(0, 0, Gui.ScreenSize.X, Gui.ScreenSize.Y);

    Group? Peek() => open.Count > 0 ? open.Peek() : null;

    int NextId() => ++groups;

    public enum Direction
    {
        Row,
        Column,
    }

    sealed class Group(int id, Direction direction, SKRect room, bool Detached, bool Fills = false)
    {
        Vector2 pen = new(room.Left, room.Top);
        float across;
        int placed;

        public int Id { get; } = id;
        public Direction Direction { get; } = direction;
        public bool Detached { get; } = Detached;
        public bool Fills { get; } = Fills;
        public bool WasStretched { get; init; }
        public float FixedLength { get; private set; }
        public int Stretching { get; private set; }

        public SKRect Used =>
            Direction == Direction.Column
                ? SKRect.Create(room.Left, room.Top, MathF.Max(across, Finite(room.Width)), pen.Y - room.Top)
                : SKRect.Create(room.Left, room.Top, pen.X - room.Left, across);

        public void Shift(Vector2 by)
        {
            pen += by;
            room.Offset(by);
        }

        /// <summary>The room of a group within this one: as wide as asked or shared, as tall as it grows.</summary>
        public SKRect RoomFor(float? width, bool fills, Dictionary<int, (float, int)> measured)
        {
            var rect = Place(width, 0, stretch: width is null, fill: fills, measured);
            return fills ? rect : rect with { Bottom = float.PositiveInfinity };
        }

        public SKRect Place(float? width, float height, bool stretch, bool fill, Dictionary<int, (float, int)> measured)
        {
            var gap = placed > 0 ? GuiSkin.Gap : 0;
            var (lastFixed, lastStretching) = measured.GetValueOrDefault(Id);
            var share = (Along - lastFixed) / Math.Max(1, lastStretching);
            if (Direction == Direction.Column)
            {
                var tall = fill && float.IsFinite(room.Height) ? MathF.Max(height, share) : height;
                return SKRect.Create(pen.X, pen.Y + gap, width ?? room.Width, tall);
            }
            // A stretching control's own width serves only until the row has been measured.
            var wide = stretch && (measured.ContainsKey(Id) || width is null) ? MathF.Max(0, share) : width ?? 0;
            var rowHeight = fill && float.IsFinite(room.Height) ? room.Height : height;
            return SKRect.Create(pen.X + gap, pen.Y, wide, rowHeight);
        }

        public void Advance(SKRect rect, bool stretched)
        {
            placed++;
            var length = Direction == Direction.Column ? rect.Bottom - pen.Y : rect.Right - pen.X;
            // A stretched control's gap is fixed; only its own length is shared.
            var gap = Direction == Direction.Column ? rect.Top - pen.Y : rect.Left - pen.X;
            if (stretched)
                (Stretching, FixedLength) = (Stretching + 1, FixedLength + gap);
            else
                FixedLength += length;
            if (Direction == Direction.Column)
                (pen.Y, across) = (rect.Bottom, MathF.Max(across, rect.Width));
            else
                (pen.X, across) = (rect.Right, MathF.Max(across, rect.Height));
        }

        float Along => Direction == Direction.Column ? room.Height : room.Width;

        static float Finite(float value) => float.IsFinite(value) ? value : 0;
    }
}
