/*
 * Shows the free starter avatars as tiles and lets the player confirm one or cancel. OnOpen
 * rebuilds the tiles, and every tap runs SelectAvatarItem, which writes the pick to
 * Properties.SelectedID and refreshes markers and large picture. Confirming passes that ID to the
 * opener's callback, while cancelling calls nothing back. Both ways close the screen and keep one
 * avatar loaded.
 */
namespace VH.View;

public sealed class AvatarGalleryScreenProps : IScreenProps
{
    /// <summary>Follows the player's picks while the gallery is open.</summary>
    public int SelectedID { get; set; } = 1;

    /// <summary>
    /// Gets the final pick, once the gallery has been told to close; picks made before that are not
    /// reported.
    /// </summary>
    public Action<int>? OnAvatarSelectedAction { get; set; }
}

/// <summary>Lets a new player pick a face for the character.</summary>
public sealed partial class AvatarGalleryScreen : AScreen<AvatarGalleryScreenProps>
{
    public const float DefaultDuration = 0.3f;

    static readonly Vector3 FramePunchScale = new(0.25f, 0.25f, 0);
    static readonly Vector3 FrameRotation = new(0, 0, -10);

    readonly List<AvatarGalleryItem> items = [];
    Vector2 frameStartPosition;
    /// <summary>
    /// Kept apart because each tap overwrites Properties.SelectedID, and cancelling still needs the
    /// ID with which the gallery was opened.
    /// </summary>
    int initialAvatar;

    public override ScreenType Type => ScreenType.AvatarGallery;

    public override bool IsTransparent => true;

    protected override IEnumerable<AssetReference> RequiredSprites =>
        Avatars.GetFreeStarterList().Select(avatar => avatar.AssetReference);

    static AvatarReferences Avatars => ReferenceProvider.Avatars;

    public override void OnOpen()
    {
        initialAvatar = Properties.SelectedID;
        // Tiles and list are emptied together; otherwise a second opening would show each face
        // twice.
        tiles.DestroyAllChildren();
        items.Clear();
        foreach (var avatar in Avatars.GetFreeStarterList())
        {
            items.Add(
                tiles.Add(
                    new AvatarGalleryItem
                    {
                        ID = avatar.ID,
                        OnClick = SelectAvatarItem,
                        IsAvailable = true,
                    }
                )
            );
            items[^1].LoadSprite(avatar.AssetReference);
        }
        // Marks the tile and loads the large picture. An ID that is not in the starter list still
        // loads the picture but leaves no tile marked.
        SelectAvatarItem(initialAvatar);
        MoveFrame();
    }

    /// <summary>
    /// Read once, before MoveFrame first moves the frame, so that each opening can start from the
    /// built position.
    /// </summary>
    protected override void OnCreated() => frameStartPosition = frameAvatar.AnchoredPosition;

    protected override void OnDisabled() => frameAvatar.KillTweens();

    void MoveFrame()
    {
        // The last flight left the frame at its goal, or part of the way there if OnDisabled
        // stopped it.
        frameAvatar.AnchoredPosition = frameStartPosition;
        frameAvatar.PunchScale(FramePunchScale, DefaultDuration, vibrato: 1).Ease(Ease.OutBounce);
        frameAvatar.TweenAnchoredPosition(FrameGalleryPosition, DefaultDuration).Ease(Ease.InOutQuad);
        frameAvatar.PunchRotation(FrameRotation, DefaultDuration).Ease(Ease.OutSine);
    }

    void SelectAvatarItem(int id)
    {
        Properties.SelectedID = id;
        items.ForEach(item => item.Selected = item.ID == id);
        avatarImage.LoadAvatarImage(id);
    }

    void OnSelectClicked()
    {
        Close();
        Avatars.UnloadAllExceptFor(Properties.SelectedID);
        Properties.OnAvatarSelectedAction?.Invoke(Properties.SelectedID);
    }

    void OnCloseClicked()
    {
        Close();
        // The opener was not told of a new pick and keeps the old avatar, so that is the one to
        // spare.
        Avatars.UnloadAllExceptFor(initialAvatar);
    }
}
