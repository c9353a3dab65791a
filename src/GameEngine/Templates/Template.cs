namespace GameEngine;

/// <summary>
/// The building blocks of templates, for <c>using static</c>. Containers take objects and components alike and skip
/// null. A template is a function: to clone its result, run it again.
/// </summary>
public static class Template
{
    /// <summary>A plain parent with no size of its own; its children sit where their anchors say.</summary>
    public static SceneObject Box(params ReadOnlySpan<SceneElement?> children) =>
        new SceneObject("Box").Containing(children);

    /// <summary>Children on top of each other, in a parent as large as the largest.</summary>
    public static SceneObject Stack(params ReadOnlySpan<SceneElement?> children) =>
        new SceneObject("Stack").With(new StackLayout()).Containing(children);

    public static SceneObject Row(params ReadOnlySpan<SceneElement?> children) => Row(0, children);

    public static SceneObject Row(float gap, params ReadOnlySpan<SceneElement?> children) =>
        new SceneObject("Row").With(new LinearLayout(Axis.Horizontal) { Spacing = gap }).Containing(children);

    public static SceneObject Column(params ReadOnlySpan<SceneElement?> children) => Column(0, children);

    public static SceneObject Column(float gap, params ReadOnlySpan<SceneElement?> children) =>
        new SceneObject("Column").With(new LinearLayout(Axis.Vertical) { Spacing = gap }).Containing(children);

    /// <param name="columns">0 takes as many as the width allows.</param>
    public static SceneObject Grid(int columns, Vector2 cell, float gap, params ReadOnlySpan<SceneElement?> children) =>
        new SceneObject("Grid")
            .With(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = cell,
                    Spacing = new(gap),
                    Alignment = Anchors.Top,
                }
            )
            .Containing(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static SceneObject Spacer(float weight = 1) => new SceneObject("Spacer").Flexible(weight);

    /// <summary>An undistorted sprite that lets the pointer through, and shows nothing until it has one.</summary>
    public static Image Picture(Sprite? sprite = null) =>
        new()
        {
            Sprite = sprite,
            PreserveAspect = true,
            DrawsWithoutSprite = false,
            RaycastTarget = false,
        };

    /// <summary>An area of one colour that stops the pointer.</summary>
    public static Image Fill(Color color, float cornerRadius = 0) =>
        new() { Color = color, CornerRadius = cornerRadius };

    /// <summary>A scroll view that fills the room it is given.</summary>
    public static ScrollView Scroll(SceneElement content, Axis axis = Axis.Vertical) =>
        new ScrollView { Horizontal = axis == Axis.Horizontal, Vertical = axis == Axis.Vertical }
            .Stretch()
            .Configure(view => view.Mount(content));

    /// <summary>Runs a template several times, for a field that holds the copies and a container that shows them.</summary>
    public static T[] Repeat<T>(int count, Func<int, T> template)
        where T : SceneElement => [.. Enumerable.Range(0, count).Select(template)];
}
