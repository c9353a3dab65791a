/*
 * Builds the view of one cheat parameter, a text field above a button with an icon and a text, and
 * starts both at the same width. SelectInputMethod later leaves just one of the two active, so
 * they share one place.
 */
namespace VH.View;

public sealed partial class CheatParameterItem
{
    const float Width = 380;
    const float IconSize = 56;

    readonly TamselInputField valueField = TextField().Width(Width);
    readonly Image imgIcon = Icon(IconSize);
    readonly TamselText txtName = Heading(ChooseKey).Wrapping(false);
    readonly SceneObject objTextRoot;
    readonly TamselButton btnSelect;

    public CheatParameterItem()
    {
        // The button is made here because a field initializer cannot refer to the instance method
        // ShowItemSelectorPage.
        objTextRoot = Stack(txtName);
        btnSelect = ButtonOf(Tone.Other, ShowItemSelectorPage, imgIcon, objTextRoot).Width(Width);
    }

    public static CheatParameterItem Create()
    {
        var item = new CheatParameterItem();
        Column(gap: 0, item.valueField, item.btnSelect).Named("Parameter").As(item);
        return item;
    }
}
