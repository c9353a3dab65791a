/*
 * Builds the profile editor: a profile card, tabs over one shared panel, and the reset and save
 * buttons. Build creates the option lists and the description panel as hidden children of
 * listItems, and the tabs refer to them by index. The lists start empty; FillLists gives them
 * data, and a selection in any of them goes to OnProfileOptionClicked. PlaySavedLight flashes a
 * light behind the card after a successful save.
 */
namespace VH.View;

public sealed partial class EditProfileScreen
{
    const int Columns = 4;
    const float ListHeight = 580;

    /// <summary>
    /// Indexed by AvatarIndex, FrameIndex, BackgroundIndex and BadgeIndex; the order in Build must
    /// match them.
    /// </summary>
    TamselScrollList[] scrollLists = null!;
    SceneObject listItems = null!;
    TamselTabBar tabBar = null!;
    TamselInputField descriptionInput = null!;
    readonly TamselText charCount = Number().Right();
    /// <summary>
    /// Filled through SetCustomCharacter, which hides the card's own edit button.
    /// </summary>
    readonly CharacterInfoCard characterInfo = new();
    readonly TamselText subtitle = Heading().Golden();
    TamselButton resetButton = null!;
    TamselButton saveButton = null!;
    SceneObject savedLight = null!;

    protected override SceneObject Build()
    {
        scrollLists =
        [
            OptionList(() => new ProfileAvatarListItem()),
            OptionList(() => new ProfileFrameListItem()),
            OptionList(() => new ProfileBackgroundListItem()),
            OptionList(() => new ProfileBadgeListItem()),
        ];
        var descriptionPanel = Column(
            gap: Space.M,
            descriptionInput = TextField("profile_description_hint", MaxCharacterCount, OnTextfieldChanged)
                .Named("Description")
                .Width(Space.Page - 6 * Space.M),
            charCount.Width(Space.Page - 6 * Space.M)
        );
        // The lists come first and the description panel last, so an index into scrollLists also
        // fits listItems.Children, and DescriptionIndex must point to the fifth child.
        listItems = Box([.. scrollLists.Select(list => Box(list).Stretch(Space.S).Hidden()), descriptionPanel.Hidden()])
            .Size(Space.Page - 2 * Space.M, ListHeight)
            .Background(Art.Ui.Panel);
        tabBar = Tabs(
            ("profile_avatar", listItems.Children[AvatarIndex]),
            ("profile_frame", listItems.Children[FrameIndex]),
            ("profile_background", listItems.Children[BackgroundIndex]),
            ("profile_badges", listItems.Children[BadgeIndex]),
            ("description", listItems.Children[DescriptionIndex])
        );
        // Badges have no content yet, so their tab is not offered.
        tabBar.Buttons[BadgeIndex].SetActive(false);
        tabBar.SetTabSwitchedEvent(OnTabChanged);
        foreach (var list in scrollLists)
            list.OnItemSelected.Add(OnProfileOptionClicked);

        // In their box savedLight comes before characterInfo and so lies behind it. The column has
        // its pivot at the top, so it grows downwards.
        return Page(
            Art.Backdrops.Violet,
            PageTitle(Title("profile_edit")).Anchor(Anchors.Top, 0, -Space.XL),
            Column(
                    gap: Space.M,
                    Box(
                            savedLight = Box(
                                    Rays(Palette.GoldLight.WithAlpha(0.5f), 1100),
                                    Sparkles(Palette.Gold, 32, 900, 60)
                                )
                                .Hidden(),
                            characterInfo
                        )
                        .Size(CharacterInfoCard.Width, 560),
                    subtitle,
                    tabBar.Width(Space.Page - 2 * Space.M),
                    listItems,
                    Row(
                        gap: Space.M,
                        resetButton = Button(Tone.Danger, "profile_reset", OnResetClicked).Width(360),
                        saveButton = Button(Tone.Go, "profile_save", OnSaveClicked).Named("Save").Width(420)
                    )
                )
                .Anchor(Anchors.Top, 0, -Space.XL - 150)
                .Pivot(0.5f, 1),
            BackButton(OnBackClicked)
        );
    }

    static TamselScrollList OptionList(Func<TamselListItem> item)
    {
        var list = RecyclingList(item, Columns, Space.M);
        list.Padding = Space.M;
        return list;
    }

    void PlaySavedLight()
    {
        // Off and on again gives a light that is still showing a fresh start.
        savedLight.SetActive(false);
        savedLight.SetActive(true);
        // A save during the last flash finds its sequence still running; left alive, that one
        // would hide the new light too early.
        savedLight.KillTweens();
        savedLight.Scaled(0.4f);
        // Grows for 0.35 s, stays for 0.7 s and is hidden after 1.05 s in all.
        Tween
            .Sequence()
            .For(savedLight)
            .Append(savedLight.TweenScale(1, 0.35f).Ease(Ease.OutBack))
            .Wait(0.7f)
            .Append(() => savedLight.SetActive(false));
        SoundPlayer.LoadAndPlay(Sounds.Upgrade);
    }
}
