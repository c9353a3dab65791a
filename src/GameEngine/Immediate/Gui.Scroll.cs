/*
 * Shows part of a column of controls through a clipped window. BeginScrollView works out the
 * position from the caller's value, the drag and the wheel, then opens a clip and a shifted layout
 * area. EndScrollView closes both, measures what was laid out and draws the bars. That size, kept
 * under the view's key, limits the position in the next pass. The two calls must pair up; open
 * views wait on a stack, so they can nest.
 */
namespace GameEngine;

public static partial class Gui
{
    const float WheelStep = 40;

    static readonly Stack<ScrollScope> scrolls = [];

    /// <summary>A view that shows part of a column of controls; takes the height that the controls after it leave.</summary>
    /// <param name="position">How far the content is moved; a position beyond the end shows the end.</param>
    /// <param name="height">A fixed height; none fills the column.</param>
    public static void BeginScrollView(
        Vector2 position,
        bool horizontal = false,
        float? height = null,
        float? width = null
    )
    {
        var key = frame.KeyOf("\u0001scroll");
        var view = frame.Layout.Next(width, height ?? GuiSkin.LineHeight, stretch: width is null, fill: height is null);
        var content = frame.ScrollContent.GetValueOrDefault(key);
        // The vertical bar's strip is taken off even when the content fits, so the width does not
        // depend on the content's length.
        var room = new Vector2(view.Width - ScrollBarSize, view.Height - (horizontal ? ScrollBarSize : 0));
        // Until the content has been measured once, it is laid out from its start and the wish is kept for the next pass.
        var wished = Moved(key, view, position);
        position = content == default ? default : Clamped(wished, content, room);
        frame.AddScroll(key, ToPixels(view));
        frame.Painter.PushClip(ToPixels(view));
        // Moving the area's origin is what scrolls: at position 30 the content starts 30 units
        // above the view, where the clip cuts it off. The endless height lets the content be
        // measured in full.
        var inner = SKRect.Create(
            view.Left - position.X,
            view.Top - position.Y,
            horizontal ? float.PositiveInfinity : room.X,
            float.PositiveInfinity
        );
        frame.Layout.BeginArea(inner);
        // In an unmeasured pass the caller gets the wish back, not the zero used for drawing, so a
        // wish for 500 is still there to be clamped next time.
        scrolls.Push(new(key, view, room, position, content == default ? wished : position, horizontal));
    }

    /// <summary>Closes the innermost scroll view and gives its position.</summary>
    public static Vector2 EndScrollView()
    {
        var scope = scrolls.Pop();
        var used = frame.Layout.EndGroup();
        frame.Painter.PopClip();
        // Without sideways scrolling the width counts as the room's own, which leaves nothing to
        // travel.
        var content = new Vector2(scope.Horizontal ? used.Width : scope.Room.X, used.Height);
        frame.ScrollContent[scope.Key] = content;
        DrawBars(scope, content);
        return scope.Returned;
    }

    static Vector2 Moved(string key, SKRect view, Vector2 position)
    {
        // The drag is in pixels, hence the division; subtracting it makes the content follow the
        // pointer.
        if (frame.DraggedScroll == key)
            position -= frame.DragDelta / Scale;
        // A wheel value of 1 in Y lowers the position by 40 units; 1 in X raises it by 40.
        if (frame.IsHovered(ToPixels(view)) && Input.Wheel != default && Enabled)
            position -= Input.Wheel * WheelStep * new Vector2(-1, 1);
        return position;
    }

    static Vector2 Clamped(Vector2 position, Vector2 content, Vector2 room)
    {
        if (content == default)
            return position;
        // Content of 500 in a room of 200 can move by 300; content shorter than the room gives 0
        // and stays at the start.
        var end = Vector2.Max(default, content - room);
        return Vector2.Clamp(position, default, end);
    }

    static void DrawBars(ScrollScope scope, Vector2 content)
    {
        var (view, room) = (scope.View, scope.Room);
        var track = SKRect.Create(view.Right - ScrollBarSize, view.Top, ScrollBarSize, room.Y);
        frame.Painter.Fill(ToPixels(track), GuiSkin.Bar * Tint, GuiSkin.Corner * Scale);
        if (content.Y > room.Y && content.Y > 0)
        {
            // A room of 200 over content of 800 gives 0.25: the thumb is 50 long and, at the last
            // position, 600, starts at 150 and ends with the track.
            var share = room.Y / content.Y;
            var thumb = SKRect.Create(
                track.Left + 2,
                track.Top + scope.Position.Y * share,
                track.Width - 4,
                MathF.Max(ScrollBarSize, room.Y * share)
            );
            frame.Painter.Fill(ToPixels(thumb), GuiSkin.Thumb * Tint, GuiSkin.Corner * Scale);
        }
        if (!scope.Horizontal)
            return;
        var across = SKRect.Create(view.Left, view.Bottom - ScrollBarSize, room.X, ScrollBarSize);
        frame.Painter.Fill(ToPixels(across), GuiSkin.Bar * Tint, GuiSkin.Corner * Scale);
        if (content.X > room.X && content.X > 0)
        {
            var share = room.X / content.X;
            var thumb = SKRect.Create(
                across.Left + scope.Position.X * share,
                across.Top + 2,
                MathF.Max(ScrollBarSize, room.X * share),
                across.Height - 4
            );
            frame.Painter.Fill(ToPixels(thumb), GuiSkin.Thumb * Tint, GuiSkin.Corner * Scale);
        }
    }

    readonly record struct ScrollScope(
        string Key,
        SKRect View,
        Vector2 Room,
        Vector2 Position,
        Vector2 Returned,
        bool Horizontal
    );
}
