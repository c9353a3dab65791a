/*
 * Builds the column at the top right once, in the constructor, and keeps each button in a field
 * because OnEnabled and its helpers switch their markers or visibility later.
 */
using static VH.View.MenuTemplate;

namespace VH.View;

public sealed partial class SideMenu
{
    readonly TamselButton mailbox;
    readonly TamselButton inventory;
    readonly TamselButton milestone;
    /// <summary>
    /// Made in the initializer, which runs before the constructor body, so the text exists when
    /// Labelled hangs it on the button; UpdateMilestoneButton writes the rank into it.
    /// </summary>
    readonly TamselText milestoneText = Number();
    readonly TamselButton vipPass;

    public SideMenu()
    {
        MenuColumn(
                Anchors.TopRight,
                -Space.M,
                -Space.TopBar,
                mailbox = Shortcut("Mailbox", Tone.Violet, Art.Menu.Mail, OnMailboxClicked).WithMarker(),
                inventory = Shortcut("Inventory", Tone.Violet, Art.Menu.Bag, OnInventoryClicked),
                milestone = Shortcut("Milestones", Tone.Violet, Art.Icons.Banner, OnMilestoneClicked)
                    .Labelled(milestoneText)
                    .WithMarker(),
                vipPass = Shortcut("VipPass", Tone.Violet, Art.Icons.Subscription, OnVipPassClicked).WithMarker()
            )
            .Named(nameof(SideMenu))
            .As(this);

        // The bag's marker is always on, so it is a glint and not an alarm.
        inventory.Containing(inventory.CtaIndicator = Icon(Art.Ui.Sparkle, 40).Anchor(Anchors.TopRight, 0, 2));
    }
}
