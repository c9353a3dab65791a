/*
 * Lays the popup over a veil and hands it OnCloseClicked.
 */
namespace VH.View;

public sealed partial class EventScreen
{
    EventPopup popup = null!;

    protected override SceneObject Build() => Box(Veil(), popup = new EventPopup(OnCloseClicked)).Stretch();
}
