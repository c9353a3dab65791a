namespace VH.View;

/// <summary>What the victory and the defeat screen are both built from.</summary>
static class ResultTemplate
{
    /// <summary>A golden heading between two rules.</summary>
    public static SceneObject Headline(TamselText title) =>
        Row(gap: Space.M, Rule(mirrored: true), title.Golden(), Rule(mirrored: false)).Height(56);

    /// <summary>
    /// A heading names what its list holds, so the parts of a section, heading and shelf, are shown only while the list
    /// holds something.
    /// </summary>
    /// <returns>Whether the section is shown.</returns>
    public static bool ShowWhileListing(int count, params SceneObject[] parts)
    {
        foreach (var part in parts)
            part.SetActive(count > 0);
        return count > 0;
    }

    /// <summary>A row of cells that is centred while it fits, and scrolls when it does not.</summary>
    public static SceneObject Shelf(SceneObject row, float width, float height) =>
        Box(Scroll(row.Padding(Space.XS, 0).MinWidth(width), Axis.Horizontal)).Size(width, height);

    static Image Rule(bool mirrored) =>
        Picture(Art.Ui.Flourish)
            .Width(0)
            .Height(28)
            .Flexible()
            .Configure(rule => rule.Object.LocalScale = new(mirrored ? -1 : 1, 1, 1));
}
