/*
 * Changes one coordinate of an object's offsets, position or size and writes the others back as
 * they were. Paddings count inwards from the anchors, so left and bottom go into OffsetMin
 * unchanged, while right and top go into OffsetMax negated.
 */
namespace Core;

/// <summary>Setters for one part of a rectangle. Paddings are offsets from the anchors.</summary>
public static class RectExtensions
{
    extension(SceneObject rect)
    {
        public void AnchorAtCenter() => rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchors.Center;

        // Padding of 10, 20, 30, 40 gives the offsets (10, 40) and (-30, -20).
        public void SetPadding(float left, float top, float right, float bottom) =>
            rect.SetOffsets(new(left, bottom), new(-right, -top));

        public void SetBottomPadding(float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

        public void SetTopPadding(float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

        // Needs no change of sign, as left is stored unnegated.
        public float GetLeftPadding() => rect.OffsetMin.X;

        public void SetLeftPadding(float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

        public void SetX(float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

        public void SetY(float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

        public void SetWidth(float width) => rect.RelativeSize = rect.RelativeSize with { X = width };

        public void SetHeight(float height) => rect.RelativeSize = rect.RelativeSize with { Y = height };
    }
}
