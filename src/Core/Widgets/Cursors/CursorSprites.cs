namespace Core;

public enum CursorType
{
    Default = 0,
    Hand = 1,
    NotAllowed = 2,
    Text = 3,
    Grab = 4,
    Grabbing = 5,
    None = 6,
}

/// <summary>The picture of each kind of cursor. A kind without one is the system's own arrow.</summary>
public sealed class CursorSprites(IReadOnlyDictionary<CursorType, Sprite> pictures)
{
    public bool TryGet(CursorType type, out Sprite? texture, out Vector2 hotspot)
    {
        hotspot = Vector2.Zero;
        texture = pictures.GetValueOrDefault(Enum.IsDefined(type) ? type : CursorType.Default);
        return Enum.IsDefined(type);
    }
}
