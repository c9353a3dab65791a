namespace GameEngine;

/// <summary>Fluent settings of an element's size and place. Each returns the element itself, with its type.</summary>
public static class PlacementModifiers
{
    extension<T>(T element)
        where T : SceneElement
    {
        public T Size(float width, float height) => element.Width(width).Height(height);

        public T Size(float side) => element.Size(side, side);

        public T Width(float width) => element.Set(target => target.Width = width);

        public T Height(float height) => element.Set(target => target.Height = height);

        /// <summary>The offset from the anchor, y up.</summary>
        public T At(float x, float y) => element.Set(target => target.AnchoredPosition = new(x, y));

        /// <summary>Pins the element's own corner, edge or centre to the same place of its parent, then shifts it.</summary>
        public T Anchor(Vector2 place, float x = 0, float y = 0) =>
            element.Set(target => target.SetAnchors(place, place)).Pivot(place).At(x, y);

        public T Pivot(Vector2 pivot) => element.Set(target => target.Pivot = pivot);

        public T Pivot(float x, float y) => element.Pivot(new Vector2(x, y));

        /// <summary>Fills the parent but for a margin. In a row or column: takes the spare room.</summary>
        public T Stretch(Insets margin = default) =>
            element.StretchX(margin.Left, margin.Right).StretchY(margin.Top, margin.Bottom);

        /// <summary>Fills the parent's width. Anchor first, then stretch.</summary>
        public T StretchX(float left = 0, float right = 0) =>
            element.Set(target => Span(target, Axis.Horizontal, left, right));

        public T StretchY(float top = 0, float bottom = 0) =>
            element.Set(target => Span(target, Axis.Vertical, bottom, top));

        public T Scaled(float scale) => element.Scaled(scale, scale);

        public T Scaled(float x, float y) => element.Set(target => target.LocalScale = new(x, y, 1));

        public T Rotated(float degrees) => element.Set(target => target.LocalRotation = new(0, 0, degrees));

        /// <summary>Takes a share of the spare room along the enclosing row or column.</summary>
        public T Flexible(float weight = 1) => element.Wish(layout => layout.Flexible = weight);

        public T MinWidth(float width) => element.Wish(layout => layout.MinWidth = width);

        public T MinHeight(float height) => element.Wish(layout => layout.MinHeight = height);

        public T MaxWidth(float width) => element.Wish(layout => layout.MaxWidth = width);

        public T MaxHeight(float height) => element.Wish(layout => layout.MaxHeight = height);

        /// <summary>Leaves the enclosing group and sits by its anchors, as a badge does.</summary>
        public T Floating() => element.Set(target => target.IgnoreLayout = true);

        /// <summary>Room around the children. An element that is no group yet becomes a stack.</summary>
        public T Padding(Insets padding) =>
            element.Set(target =>
                (target.GetComponent<LayoutGroup>() ?? target.AddComponent<StackLayout>()).Padding = padding
            );

        public T Padding(float horizontal, float vertical) => element.Padding(new Insets(horizontal, vertical));

        /// <summary>Where the children of a row, column or grid gather.</summary>
        public T Align(Vector2 place) => element.Set(target => Required<LayoutGroup>(target).Alignment = place);

        /// <summary>Makes the children of a column as wide, and those of a row as high, as it is.</summary>
        public T FillAcross() => element.Set(target => Required<LinearLayout>(target).FillsAcross = true);

        T Set(Action<SceneObject> change)
        {
            change(element.Object);
            return element;
        }

        T Wish(Action<LayoutElement> change) =>
            element.Set(target => change(target.GetOrAddComponent<LayoutElement>()));
    }

    static TGroup Required<TGroup>(SceneObject target)
        where TGroup : LayoutGroup =>
        target.GetComponent<TGroup>()
        ?? throw new InvalidOperationException($"'{target.Path}' has no {typeof(TGroup).Name}.");

    static void Span(SceneObject target, Axis axis, float lowMargin, float highMargin)
    {
        target.SetAnchors(target.AnchorMin.With(axis, 0), target.AnchorMax.With(axis, 1));
        var margins = lowMargin + highMargin;
        target.RelativeSize = target.RelativeSize.With(axis, -margins);
        target.AnchoredPosition = target.AnchoredPosition.With(axis, lowMargin - margins * target.Pivot.Along(axis));
    }
}
