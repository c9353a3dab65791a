/*
 * Builds the sheet on which a letter is read: a head with icon, title, date and sender, then the
 * banner, the scrolling text, the guild card, the rewards and the buttons. The constructor places
 * the parts once, and Open later fills them or hides those that a letter does not need. The text
 * takes the height that the other parts leave.
 */
namespace VH.View;

public sealed partial class MailPanel
{
    const float BannerWidth = 880;
    const float BannerHeight = 330;

    readonly TamselText title = Heading().Literal().Left().OnParchment().StretchX();
    readonly TamselText endOfLifeText = Caption().Left().OnParchment().Hidden();
    readonly TamselText sender = Caption().Left().OnParchment().StretchX();
    readonly TamselText date = Caption().Left().OnParchment().StretchX();
    /// <summary>
    /// Unlike the title it is not literal, since the links that LinkCreator puts in must work as
    /// tags.
    /// </summary>
    readonly TamselText messageText = Paragraph().Wrapping().Top().Left().OnParchment().Width(BannerWidth);
    readonly Image typeIcon = Icon(Art.Menu.Mail, 88);
    readonly Image banner = Picture(Art.Ui.Empty).Size(BannerWidth, BannerHeight);
    readonly TamselText guildName = Heading().Literal().Golden();
    readonly TamselText guildMembers = Caption();
    /// <summary>
    /// Made in the constructor, because a field initializer cannot refer to other instance members
    /// such as guildName.
    /// </summary>
    readonly SceneObject guildCard;
    readonly SceneObject rewardContainer = Row(gap: Space.S);
    readonly SceneObject buttonContainer;
    readonly TamselButton collectButton;
    readonly TamselButton guildButton;
    readonly TimerComponent timer = Caption().OnParchment().As(new TimerComponent());

    public MailPanel()
    {
        guildCard = Row(gap: Space.M, Icon(Art.Menu.Guild, 96), Column(gap: Space.XS, guildName, guildMembers))
            .Padding(Space.M, Space.S)
            .Background(Art.Ui.Plate);
        collectButton = Button(Tone.Go, "mail_collect", OnCollectClicked).Named("Collect");
        // No handler is given here; UpdateGuildButton sets the one that fits the letter.
        guildButton = Button(Tone.Gold, "mail_join_guild").Named("Join guild");
        buttonContainer = Row(gap: Space.L, collectButton, guildButton, timer);
        // A letter is read on its own sheet of paper, sealed with the mark of its kind.
        Paper(
                Column(
                    gap: Space.S,
                    Row(
                            gap: Space.M,
                            Box(Picture(Art.Ui.RingViolet).Size(120), typeIcon).Size(120),
                            Column(title, date, sender).Width(0).Flexible()
                        )
                        .StretchX(),
                    Picture(Art.Ui.DividerParchment).Height(24).StretchX(),
                    banner,
                    Scroll(Column(messageText)).Height(0).Flexible().StretchX(),
                    guildCard,
                    rewardContainer,
                    buttonContainer
                )
            )
            .As(this);
    }
}
