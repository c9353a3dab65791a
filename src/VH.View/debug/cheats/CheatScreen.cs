namespace VH.View;

/// <summary>The developer's cheats, two to a line: the client's own and those that the world offers.</summary>
public sealed partial class CheatScreen : AScreen<CheatScreenProps>
{
    const float PageSeconds = 0.2f;
    const float LastPageSlack = 100;

    readonly Dictionary<string, CheatListItem> cheatListItems = [];

    public override ScreenType Type => ScreenType.Cheat;

    public override bool IsTransparent => true;

    public IReadOnlyDictionary<string, CheatListItem> Rows => cheatListItems;

    public TamselInputField SearchField => searchInputField;

    public override void OnOpen()
    {
        CheatCatalogue.LoadCheats(() => CheatCatalogue.Build(LocalCheats.All(), GameModel.Cheats.Cheats));
        UpdateCheatList();
        TutorialManager.BlockClicks(false);
        TalkManager.Instance.Hide();
        if (TutorialManager.IsInitialized)
            TutorialManager.Focus.Hide();
    }

    public void OnSearchValueChange(string searchValue)
    {
        var search = searchValue.ToLowerInvariant();
        foreach (var (name, row) in cheatListItems)
            row.Object.SetActive(search.Length == 0 || name.ToLowerInvariant().Contains(search));
    }

    /// <summary>
    /// The answer goes to the card that sent the cheat, which says what came of it; with two cheats on their way, the
    /// card pressed last would otherwise be told the first one's answer.
    /// </summary>
    public void OnSendClicked(Cheat cheat, CheatListItem item)
    {
        var values = item.Values();
        if (cheat.ExecAction is { } run)
        {
            run(values);
            item.OnRequestResponse(wasSuccessful: true, LocaProvider.Localize("cheat_done"));
            return;
        }
        var fields = values.ConvertAll(pair =>
            (pair.Key, Value: CheatValues.FormatValue(cheat.Method, pair.Key, pair.Value, RankExperience()))
        );
        if (fields.Exists(field => field.Value is null))
        {
            item.OnRequestResponse(wasSuccessful: false, LocaProvider.Localize("cheat_refused"));
            return;
        }
        var (method, parameters) = CheatValues.ToRequest(
            cheat.Method,
            fields.ConvertAll(field => KeyValuePair.Create(field.Key, field.Value!))
        );
        var before = CheatOutcome.Measure();
        item.ShowOutcome(LocaProvider.Localize("cheat_sent"));
        new CheatRequest(method, parameters).Send(response =>
            OnCheatRequestResponse(response, item, cheat.Method, before)
        );
    }

    /// <summary>Scrolls to the next page of whole lines, and from the last back to the first.</summary>
    public void ShowNextPage()
    {
        var (content, viewport) = (scroll.Content.Size.Y, scroll.Viewport.Size.Y);
        var range = Math.Max(1, content - viewport);
        var y = (1 - scroll.VerticalNormalizedPosition) * range;
        if (NextPageTop(content, viewport, cheatListItems.Count, y) is not { } target)
            return;
        Tween.Value(scroll.VerticalNormalizedPosition, 1 - target / range, PageSeconds, position =>
            scroll.VerticalNormalizedPosition = position
        );
    }

    /// <summary>
    /// Where the page after the one at <paramref name="y"/> begins, for rows two to a line; none while the list has no
    /// height yet.
    /// </summary>
    public static float? NextPageTop(float content, float viewport, int rows, float y)
    {
        var lines = Math.Max(1, (rows + 1) / 2);
        var lineHeight = content / lines;
        var page = Math.Max(lineHeight, lineHeight * MathF.Floor(viewport / lineHeight));
        if (!(page > 0))
            return null;
        var pages = Math.Max(1, (int)MathF.Ceiling(content / page));
        var current = MathF.Abs(y + page - content) < LastPageSlack ? pages - 1 : (int)(y / page);
        return Math.Max(0, Math.Min(page * ((current + 1) % pages) + 1, content - viewport));
    }

    void OnCheatRequestResponse(Response response, CheatListItem item, string method, CheatOutcome before)
    {
        if (response.HasError)
            ErrorLocaUtil.Show(response);
        var outcome = response.HasError
            ? LocaProvider.Localize("cheat_refused")
            : CheatOutcome.Describe(before, CheatOutcome.Measure(), method);
        if (item.Exists)
            item.OnRequestResponse(!response.HasError, outcome);

        // A cheat may unlock buildings at once, so the village does not wait for its own refresh.
        if (HubSceneUI.IsInitialized)
            HubSceneUI.Instance.Setup();
    }

    void UpdateCheatList()
    {
        cheatList.DestroyAllChildren();
        cheatListItems.Clear();
        foreach (var (index, cheat) in CheatCatalogue.Cheats.Index())
        {
            var row = CheatListItem.Create();
            cheatList.Add(row.Object);
            row.Initialize(cheat, OnSendClicked);
            row.Object.PopIn(Math.Min(index, 8) * CardExtensions.Stagger);
            cheatListItems[cheat.Name] = row;
        }
    }

    static List<int> RankExperience() =>
        [
            .. FlatVector
                .Rows(GameModel.StaticData.Data.AdventurerankLength, GameModel.StaticData.Data.Adventurerank)
                .Select(rank => rank.RequiredXp),
        ];
}
