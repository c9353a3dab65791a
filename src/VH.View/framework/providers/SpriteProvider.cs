/*
 * Hands out shared sprites by name or by game value, and every lookup ends in `Load`, which asks
 * `Assets` for the picture. This class holds no sprites in fields, so each read of a property goes
 * through `Assets` again. `ProviderContainer` gives `GetTextSprite` to the labels, which makes it
 * the source of the sprites inside texts.
 */
using System.Diagnostics.CodeAnalysis;

namespace VH.View;

/// <summary>The small pictures that many screens share. Each is loaded when first asked for, and kept.</summary>
public static partial class SpriteProvider
{
    public static Sprite StarEmpty => Load(Art.Ui.StarEmpty);
    public static Sprite StarFill => Load(Art.Ui.StarWhite);
    public static Sprite CheckMark => Load(Art.Ui.SignCheck);
    public static Sprite Unknown => Load(Art.Icons.Unknown);
    public static Sprite PortraitRandom => Load(Art.Avatars.Random);
    public static Sprite Empty => Load(Art.Ui.Empty);
    public static Sprite Subscription => Load(Art.Icons.Subscription);
    public static Sprite EquipmentUnique => Load(Art.Icons.EquipmentUnique);
    public static Sprite EquipmentSet => Load(Art.Icons.EquipmentSet);
    public static Sprite Vip5XSpeed => Load(Art.Icons.VipSpeed);
    public static Sprite VipEssenceBoost => Load(Art.Icons.VipEssenceBoost);
    public static Sprite VipGoldBoost => Load(Art.Icons.VipGoldBoost);
    public static Sprite VipSkipAd => Load(Art.Icons.VipSkipAd);
    public static Sprite BattlePassUnlock => Load(Art.Icons.PassUnlock);

    public static Sprite GetWhiteLock(bool locked) => Load(locked ? Art.Menu.Lock : Art.Menu.Unlock);

    /// <summary>
    /// Null when the flags folder has no picture for the code; upper and lower case make no
    /// difference.
    /// </summary>
    public static Sprite? GetLanguageIcon(string code) => Load(ArtNames.Find("flags", code));

    /// <summary>The picture behind a sprite tag: one of the few that texts name, or any art reference.</summary>
    public static Sprite? GetTextSprite(string name) =>
        name switch
        {
            "0" => Load(Art.Ui.Chevrons),
            "font_arrow_head_right" => Load(Art.Ui.SignRight),
            "font_arena_medal" => Load(ResourceArt(ResType.ArenaMedals)),
            "font_vip_pass" => Subscription,
            _ => SpriteFiles.Exists(name) ? Load(name) : null,
        };

    /// <summary>
    /// Never null, because `SsoIconArt` falls back to the empty picture.
    /// </summary>
    public static Sprite GetSsoIcon(SsoAuthenticationMethods method) => Load(SsoIconArt(method));

    /// <summary>
    /// Gives the reference without loading it. The sign-in methods use general menu pictures, so a
    /// change to `Art.Menu.Search`, for example, also changes the Google entry. Both Steam methods
    /// share one picture.
    /// </summary>
    public static AssetReference SsoIconArt(SsoAuthenticationMethods method) =>
        method switch
        {
            SsoAuthenticationMethods.Mail => Art.Menu.Mail,
            SsoAuthenticationMethods.Facebook => Art.Menu.Friends,
            SsoAuthenticationMethods.GameCenter => Art.Menu.Achievements,
            SsoAuthenticationMethods.SignInWithApple => Art.Menu.Account,
            SsoAuthenticationMethods.GooglePlayGames => Art.Menu.Play,
            SsoAuthenticationMethods.Google => Art.Menu.Search,
            SsoAuthenticationMethods.Steam or SsoAuthenticationMethods.SteamExternal => Art.Menu.Dice,
            _ => Art.Ui.Empty,
        };

    /// <summary>
    /// Support mails look the same with or without a reward, and any unlisted type gets the plain
    /// letter.
    /// </summary>
    public static Sprite GetMailTypeIcon(MailboxType type) =>
        Load(
            type switch
            {
                MailboxType.ANNOUNCEMENT => Art.Menu.Announcement,
                MailboxType.EVENT => Art.Menu.Events,
                MailboxType.SUPPORT or MailboxType.SUPPORT_REWARD => Art.Menu.Support,
                _ => Art.Menu.Mail,
            }
        );

    /// <summary>
    /// Null in gives null out, which lets the lookups pass on a missing picture without a check of
    /// their own. The attribute tells the compiler that a non-null reference gives a non-null
    /// sprite, so properties such as `StarEmpty` can return a plain `Sprite`.
    /// </summary>
    [return: NotNullIfNotNull(nameof(picture))]
    static Sprite? Load(AssetReference? picture) => picture is null ? null : Assets.Load<Sprite>(picture);
}
