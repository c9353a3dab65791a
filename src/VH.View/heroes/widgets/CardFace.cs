namespace VH.View;

/// <summary>Scales a card's face to the width of its object, so that one template serves cards of every size.</summary>
sealed class CardFace(SceneObject face) : Component
{
    /// <summary>Makes an object a card that shows this face, and takes the pointer over all of it.</summary>
    public static void Mount(SceneObject card, SceneObject face) =>
        card.With(new NonDrawingGraphic(), new CardFace(face)).Add(face.Size(CardWidth));

    /// <summary>A layer of one colour over the face, within the rim's outer edge.</summary>
    public static Image Wash(Color color) =>
        Fill(color, cornerRadius: 24).Stretch(6).Configure(it => it.RaycastTarget = false);

    /// <summary>The glowing outline round a chosen card.</summary>
    public static Image Selection() => Picture(Art.Ui.Selection).Stretch(-18).Hidden();

    public static SceneObject Hover() => Wash(Color.White.WithAlpha(0.14f)).Hidden().Object;

    protected override void OnEnabled() => Fit();

    protected override void OnRectChanged() => Fit();

    void Fit()
    {
        var size = Object.Size;
        if (size.X <= 0)
            return;
        var scale = size.X / CardWidth;
        face.Size(CardWidth, size.Y / scale).Scaled(scale);
    }
}
