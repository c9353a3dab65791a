/*
 * Builds windows in each language of the game and checks that their titles did not have to shrink.
 * A window is made by the factory stored under its title's key, and that same key finds the title
 * among its texts. Adding an entry to the dictionary is enough to cover another window.
 */
namespace VH.View.Tests;

/// <summary>A window's ribbon sets its title at the one size of the titles, however a language words it.</summary>
public sealed class WindowTitleTests : AProvidedTest
{
    /// <summary>Each window by its title's key, as the game builds it.</summary>
    static readonly Dictionary<string, Func<Component>> Windows = new()
    {
        ["ad_offer_title"] = () => Built(new AdOfferScreen()),
        ["rate_title"] = () => Built(new RateGameScreen()),
        ["daily_login_info_title"] = () => Shown(new DailyLoginInfoPanel()),
        ["lvl_align"] = () => Shown(new LevelAlignmentInfoPanel(slots: 3)),
        ["lvl_align_skip_title"] = () => Shown(new LevelAlignmentCooldownSkipPanel()),
        ["milestone_preview_title"] = () => Shown(new MilestoneRewardPackagePreviewPanel()),
        ["shop_confirm_title"] = () => Shown(new TraderConfirmation()),
        ["guild_progression"] = () => Shown(new GuildProgressionInfoPanel()),
        ["arena_season_rewards"] = () => Shown(new ArenaEndRewardsOverview()),
        ["quit_title"] = () => Shown(new QuitOverlay(), quit => quit.SetVisible(true)),
    };

    public static TheoryData<string> Titles => [.. Windows.Keys];

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_title_stands_at_its_full_size_in_its_ribbon(string key)
    {
        // Shrunk titles are gathered over the languages and reported together, so one run names
        // each wording that is too long.
        List<string> shrunk = [];
        foreach (var language in Config.Languages)
        {
            // Everything is set up anew for each language, and the window is made only after the
            // language is chosen, so that its texts are built in it.
            Engine.Reset();
            Theme.Install();
            ProviderContainer.Create();
            Speaks(language);
            var window = Windows[key]();
            var titles = window.Object.GetComponentsInChildren<TamselText>().Where(text => text.TextID == key).ToList();
            // Without this a window whose title carries another key would pass with nothing
            // checked.
            Assert.NotEmpty(titles);
            shrunk.AddRange(
                from title in titles
                where title.ShownFontSize < title.FontSize
                select $"{language} \"{title.Text}\" at {title.ShownFontSize:0} of {title.FontSize:0}"
            );
        }
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }

    /// <summary>A screen's template as it stands before the screen opens, which is what sets its title.</summary>
    static AScreen Built(AScreen screen)
    {
        screen.BuildTemplate();
        return Shown(screen);
    }

    /// <summary>
    /// The component is placed and made active before the optional action runs, and the step comes
    /// last, so that the shown font size reflects the finished layout.
    /// </summary>
    static T Shown<T>(T component, Action<T>? show = null)
        where T : Component
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, component.Stretch()));
        component.Object.SetActive(true);
        show?.Invoke(component);
        HeadlessHost.Step();
        return component;
    }
}
