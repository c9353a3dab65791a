/*
 * Lists a category's achievements in a recycling list and passes a tapped one to the screen, which
 * opens its levels. Setup stores the screen and the category, then fills the list; while the panel
 * is enabled, every change of the achievements model fills it again from the stored category. The
 * list hands each row its data through the static UpdateItem, and the row then sets its texts,
 * portrait and marker.
 */
namespace VH.View;

/// <summary>The achievements of one category, each with the latest player to be first at one of its levels.</summary>
public sealed class HallOfFameSubcategoriesPanel : Component
{
    readonly TamselScrollList scrollList;
    readonly TamselText title = Heading();
    HallOfFameScreen? screen;
    AchievementCategory category;

    public HallOfFameSubcategoriesPanel()
    {
        scrollList = RecyclingList(() => new HallOfFameSubcategoryListItem())
            .Configure(it => it.OnItemSelected.AddFromTemplate(OnSubcategoryClicked));
        Column(gap: Space.S, title, Box(scrollList).Height(0).Flexible().StretchX())
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Panel)
            .As(this);
    }

    static Achievements Achievements => GameModel.Instance.Achievements;

    /// <summary>
    /// The category has to be stored before UpdateSubcategories runs, as that method takes no
    /// argument and reads the field.
    /// </summary>
    public void Setup(HallOfFameScreen owner, AchievementCategory shown)
    {
        (screen, category) = (owner, shown);
        title.TextID = "hof_category_" + shown;
        scrollList.UpdateItemAction = HallOfFameSubcategoryListItem.UpdateItem;
        UpdateSubcategories();
    }

    /// <summary>
    /// Subscribed only while enabled, so a hidden panel misses model changes; Setup makes up for
    /// that by reading the model afresh. The two handlers must stay a pair, or one change would
    /// fill the list more than once.
    /// </summary>
    protected override void OnEnabled() => Achievements.ModelChangedEvent += UpdateSubcategories;

    protected override void OnDisabled() => Achievements.ModelChangedEvent -= UpdateSubcategories;

    public void UpdateSubcategories()
    {
        var shown = Achievements.GetAllSubcategoriesOfCategory(category);
        if (shown.Count == 0)
            Log.Warning($"No achievement data available for {category}");
        // An empty result is assigned too, so that the rows of the category shown before do not
        // stay.
        scrollList.Data = shown;
        scrollList.ForceUpdateList(immediate: true);
    }

    public void OnSubcategoryClicked()
    {
        if (scrollList.SelectedData is AchievementData data)
            screen?.OpenAchievements(data);
        // The selection is dropped after every tap, even one that opened nothing, so no row is
        // still marked as chosen when the player comes back.
        scrollList.Deselect(silently: true);
    }
}

/// <summary>One achievement: its name and goal, and who was last to be first at one of its levels.</summary>
public sealed class HallOfFameSubcategoryListItem : TamselListItem
{
    readonly TamselText subCategoryName = Heading().Left().StretchX();
    readonly TamselText subCategoryDescription = Caption().Left().StretchX();
    readonly TamselText bestPlayerName = Caption().Literal().Colored(Palette.Gold);
    readonly SceneObject bestPlayerAvatar = Box().Size(110);
    readonly Image unknownIcon = Icon(Art.Ui.SignQuestion, 80);
    readonly Image cta = Marker();

    public HallOfFameSubcategoryListItem()
    {
        var face = Row(
                gap: Space.M,
                Column(gap: Space.XS, subCategoryName.Height(56), subCategoryDescription.Height(44))
                    .Width(0)
                    .Flexible(),
                Column(gap: Space.XS, Box(bestPlayerAvatar, unknownIcon).Size(110), bestPlayerName.Size(220, 40))
            )
            .Padding(Space.L, Space.S)
            .Size(960, 200)
            .Background(Art.Ui.Row)
            .Containing(cta);
        Button = Object.Size(960, 200).Add(Tappable(face));
    }

    public static void UpdateItem(int index, TamselListItem item, object? data)
    {
        if (item is HallOfFameSubcategoryListItem row && data is AchievementData achievement)
            row.Initialize(achievement);
    }

    public void Initialize(AchievementData achievement)
    {
        var key = "hof_subcat_" + achievement.Id.ToLowerInvariant();
        subCategoryName.TextID = key;
        subCategoryDescription.TextID = key + "_desc";
        var first = achievement.GetLatestFirstAchiever();
        var known = first.IsSet();
        // Rows are reused, so each visibility is set both ways before the early return; otherwise
        // a row could keep the portrait of the achievement it showed before.
        unknownIcon.SetActive(!known);
        bestPlayerAvatar.SetActive(known);
        bestPlayerName.SetActive(known);
        cta.SetActive(achievement.CanCollectReward());
        if (!known)
            return;
        bestPlayerName.Text = first.Name.Parse().ToCharacterName();
        CharacterPortraitProvider.Spawn(bestPlayerAvatar, new PlayerData(first), isClickable: false);
    }
}
