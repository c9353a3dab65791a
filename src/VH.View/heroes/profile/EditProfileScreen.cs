/*
 * Keeps the player's picks as pending values beside the saved profile in Own, and compares the two
 * to decide whether the save and reset buttons can be used. A click on a list option or an edit of
 * the text stores the new value, recomputes isDirty and switches the buttons; a picked option also
 * redraws the preview card. A pending field that is null means untouched, so the saved value
 * counts instead. OnOpen fills the screen from Own, and OnClose unloads the pictures that the
 * lists needed.
 */
namespace VH.View;

/// <summary>Where the player chooses the avatar, frame, background and text of the own profile, and saves them at once.</summary>
public sealed partial class EditProfileScreen : AScreen<EditProfileScreenProps>
{
    /// <summary>
    /// OnProfileOptionClicked also uses the numbers 0 to 3 as indices into scrollLists, so
    /// renumbering a tab means reordering the lists too.
    /// </summary>
    public const int AvatarIndex = 0;
    public const int FrameIndex = 1;
    public const int BackgroundIndex = 2;
    public const int BadgeIndex = 3;
    public const int DescriptionIndex = 4;
    public const int MaxCharacterCount = 120;
    public const string LocaPrefix = "profile_";

    bool isDirty;
    UnlockedOption? newAvatar;
    UnlockedOption? newFrame;
    UnlockedOption? newBackground;
    string? newDescription;

    public override ScreenType Type => ScreenType.EditProfile;

    static OwnPlayer Own => GameModel.Instance.Players.Own;
    static PlayerProfileOptions Options => GameModel.Instance.PlayerProfile;

    /// <summary>
    /// OfType drops the nulls that Get returns for ids without a picture.
    /// </summary>
    protected override IEnumerable<AssetReference> RequiredSprites =>
        [
            .. Options
                .UnlockedAvatars.Select(option => ReferenceProvider.Avatars.Get(option.Id))
                .OfType<AssetReference>(),
            .. Options
                .UnlockedBackgrounds.Select(option =>
                    ReferenceProvider.ProfileBackgrounds.Get(option.Id, preview: true)
                )
                .OfType<ProfileBackgroundReferenceEntry>()
                .Select(entry => entry.SpriteRef),
        ];

    public override void OnOpen()
    {
        // Set without notification, so filling the field does not count as an edit; the counter
        // therefore has to be updated by hand.
        descriptionInput.SetTextWithoutNotify(Own.Description ?? "");
        UpdateCharCount(Own.Description ?? "");
        SetButtonsInteractable(false);
        characterInfo.SetCustomCharacter(Own);
        FillLists();
        UpdateSubtitle();
        tabBar.SetTabSilently(AvatarIndex);
    }

    public override void OnClose()
    {
        // Own is read at closing, so the avatar and background kept are those the player has by
        // then.
        ReferenceProvider.Avatars.UnloadAllExceptOwn();
        ReferenceProvider.ProfileBackgrounds.UnloadAll(Own.BackgroundId);
    }

    public void OnTabChanged(int tab) => UpdateSubtitle();

    public void UpdateSubtitle()
    {
        var key = tabBar.Tab switch
        {
            AvatarIndex => "profile_avatar",
            FrameIndex => "profile_frame",
            BackgroundIndex => "profile_background",
            DescriptionIndex => "description",
            BadgeIndex => null,
            _ => "",
        };
        // The null key of the badge tab leaves the former subtitle standing.
        if (key is not null)
            subtitle.TextID = key;
    }

    public void OnProfileOptionClicked()
    {
        if (
            tabBar.Tab is >= AvatarIndex and <= BadgeIndex
            && scrollLists[tabBar.Tab].SelectedData is UnlockedOption option
        )
            ChangeProfileOption(option);
    }

    public void ChangeProfileOption(UnlockedOption option)
    {
        switch (option.Type)
        {
            case ProfileOptionType.AVATAR:
                newAvatar = option;
                break;
            case ProfileOptionType.FRAME:
                newFrame = option;
                break;
            case ProfileOptionType.BACKGROUND:
                newBackground = option;
                break;
            default:
                return;
        }
        // Recomputed, not just set to true: with avatar 3 saved, picking 5 enables the buttons and
        // picking 3 again disables them.
        isDirty = IsProfileDirty();
        characterInfo.SetCustomCharacter(GeneratePreviewCharacter());
        characterInfo.Object.Pop(0.05f, 0.25f);
        SetButtonsInteractable(isDirty);
    }

    public void OnTextfieldChanged(string text)
    {
        newDescription = text;
        UpdateCharCount(text);
        isDirty = IsProfileDirty();
        SetButtonsInteractable(isDirty);
    }

    /// <summary>
    /// A missing saved description is compared as empty text, so typing something and deleting it
    /// again is no change.
    /// </summary>
    public bool IsProfileDirty() =>
        (newAvatar is { } avatar && avatar.Id != Own.AvatarId)
        || (newFrame is { } frame && frame.Id != Own.FrameId)
        || (newBackground is { } background && background.Id != Own.BackgroundId)
        || (newDescription is { } text && !string.Equals(text, Own.Description ?? "", StringComparison.Ordinal));

    /// <summary>
    /// The fallback tests for null only, so a picked background with id 0 still replaces the saved
    /// one.
    /// </summary>
    public PlayerData GeneratePreviewCharacter() =>
        new(
            Own.ID,
            Own.Name,
            Own.AdventureRank,
            newAvatar?.Id ?? Own.AvatarId,
            newFrame?.Id ?? Own.FrameId,
            newBackground?.Id ?? Own.BackgroundId,
            Own.Description,
            guildData: null
        );

    public void SetButtonsInteractable(bool interactable)
    {
        saveButton.SetInteractable(interactable, "waits_for_change");
        resetButton.SetInteractable(interactable, "waits_for_change");
    }

    void UpdateCharCount(string text) => charCount.Text = $"{text.Length}/{MaxCharacterCount}";
}
