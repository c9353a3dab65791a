/*
 * Owns the signed-in player's object: UpdateOwnPlayer fills it in place, while ResetModel swaps
 * it, so a reference to Own kept across a reset shows the old player.
 */
namespace VH.Model;

/// <summary>Holds the signed-in player.</summary>
public sealed class Players(GameModel root) : AModel<GameModel>(root)
{
    /// <summary>A new object after every reset.</summary>
    public OwnPlayer Own { get; private set; } = new(root);

    /// <summary>0 while nobody is signed in.</summary>
    public long OwnID => Own.ID;

    /// <summary>
    /// The new object also starts as a guest without a rank celebration, two things that
    /// OwnPlayer.ResetModel leaves as they are.
    /// </summary>
    public override void ResetModel() => Own = new OwnPlayer(Root);

    public void UpdateOwnPlayer(CharacterData data)
    {
        Own.ID = data.CharacterId;
        Own.Name = data.CharacterName;
        Own.IsGuest = data.IsGuest;
        Own.Description = StringExtensions.Parse(data.ProfileText ?? "");
        Own.AvatarId = data.Avatar;
        Own.FrameId = (int)data.ProfileFrameId;
        Own.BackgroundId = (int)data.ProfileBackgroundId;
        Own.WebpageLoginId = data.WebpageLoginId;
        Own.CommunityUrl = data.CommunityUrl;
        Root.Payment.PaymentID = data.PaymentId;
    }
}
