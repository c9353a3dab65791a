namespace Core;

/// <summary>The one place where widgets ask for a mouse cursor. Phones have no pictures for it, and so no cursor.</summary>
public static class CursorManager
{
    static bool isDragging;

    public static CursorSprites? CursorSprites { get; set; }

    public static void SetDefault() => ChangeCursor(CursorType.Default);

    public static void SetHand() => ChangeCursor(CursorType.Hand);

    public static void SetNotAllowed() => ChangeCursor(CursorType.NotAllowed);

    public static void SetText() => ChangeCursor(CursorType.Text);

    public static void SetGrab() => ChangeCursor(CursorType.Grab);

    public static void SetNone() => ChangeCursor(CursorType.None);

    public static void StartDragAndDrop() => isDragging = true;

    public static void EndDragAndDrop() => isDragging = false;

    static void ChangeCursor(CursorType type)
    {
        if (
            CursorSprites is not null
            && CursorSprites.TryGet(isDragging ? CursorType.Grabbing : type, out var texture, out var hotspot)
        )
            Cursor.Set(texture, hotspot);
    }
}
