namespace VH.View;

/// <summary>One member: portrait, name, rank and, in the own guild, when they were last seen. A tap on a member of the
/// own guild opens what the viewer's rank may do to them.</summary>
public sealed class GuildPlayerListItem : TamselListItem
{
    public const float Height = 170;
    const int OnlineMinutes = 5;

    readonly SceneObject portrait = Box().Size(130);
    readonly TamselText playerName = Heading().Literal().Left().Size(480, 52);
    readonly TamselText role = Caption().Left().Colored(Palette.Gold).Size(480, 40);
    readonly TamselText lastActive = Caption().Right().Size(260, 40);
    MemberData? member;
    Action<MemberData>? onSelected;

    public GuildPlayerListItem()
    {
        var face = Row(
                gap: Space.M,
                portrait,
                Column(gap: Space.XS, playerName, role).Align(Anchors.Left).Width(0).Flexible(),
                lastActive
            )
            .Padding(Space.M, 0)
            .Size(980, Height)
            .Background(Art.Ui.Row);
        Button = Tappable(face);
        Button.With(this);
    }

    public void Setup(MemberData shown, bool isOwnGuild, Action<MemberData>? selected)
    {
        (member, onSelected) = (shown, selected);
        CharacterPortraitProvider.Spawn(portrait, shown.Player, isClickable: true);
        playerName.Text = shown.Player.Name.ToCharacterName();
        role.Text = LocaProvider.Localize("guild_" + shown.GuildRank);
        lastActive.SetActive(isOwnGuild && shown.LastActivity > 0);
        if (lastActive.Object.ActiveSelf)
            lastActive.Text = LastSeen(shown.LastActivity);
    }

    public override void OnClick()
    {
        if (member is not null)
            onSelected?.Invoke(member);
    }

    /// <summary>A visit of the last few minutes counts as being online.</summary>
    public static string LastSeen(int lastActivity)
    {
        var seen = DateTimeOffset.FromUnixTimeSeconds(lastActivity).UtcDateTime;
        var minutes = (UnixTimestampExtensions.Now - lastActivity) / 60;
        return minutes < OnlineMinutes ? LocaProvider.Localize("online").ToUpperInvariant() : seen.LocalizePastEvent();
    }
}
