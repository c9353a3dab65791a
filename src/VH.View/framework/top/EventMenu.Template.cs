/*
 * Builds the village's column of shortcuts at the top left, once, in the constructor. The order of
 * the arguments is the order of the column. Buttons kept in fields are those that OnEnabled and
 * the update methods show or hide, and Timed hands out the two countdowns that those methods set.
 */
using static VH.View.MenuTemplate;

namespace VH.View;

public sealed partial class EventMenu
{
    readonly SceneObject container;
    readonly TamselButton link;
    readonly TamselButton discord;
    readonly TamselButton adOffer;
    readonly TimerComponent adOfferTimer;
    readonly TamselButton loginBonus;
    readonly TimerComponent loginBonusTimer;

    public EventMenu()
    {
        container = MenuColumn(
                Anchors.TopLeft,
                Space.M,
                -Space.TopBar - Space.XL,
                Shortcut("DailyLogin", Tone.Violet, Art.Menu.Calendar, OnDailyLoginClicked),
                Shortcut("Support", Tone.Violet, Art.Menu.Support, HelpshiftWrapper.ShowFAQ),
                link = Shortcut("Community", Tone.Violet, Art.Menu.Link, OnLinkClicked),
                discord = Shortcut("Discord", Tone.Violet, Art.Menu.Chat, OnDiscordClicked),
                adOffer = Shortcut("AdOffer", Tone.Go, Art.Menu.Video, OnAdOfferClicked).Timed(out adOfferTimer),
                loginBonus = Shortcut("LoginBonus", Tone.Danger, Art.Menu.Gift, OnLoginBonusClicked)
                    .Timed(out loginBonusTimer)
            )
            .Named(nameof(EventMenu));
        // This is a statement of its own because As returns the component it is given, while the
        // field needs the SceneObject that UpdateEventButtons adds buttons to.
        container.As(this);
    }
}
