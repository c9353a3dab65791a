/*
 * Builds a new text of size 64 when the pool is empty.
 */
namespace VH.View;

public sealed partial class FloatingTextManager
{
    static FloatingText LabelTemplate()
    {
        var label = Title().Sized(64);
        return label.As(new FloatingText(label));
    }
}
