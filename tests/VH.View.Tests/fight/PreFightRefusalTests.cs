/*
 * Starts a campaign stage from the pre-fight screen against a loopback server whose one prepared
 * answer is an error, and checks the dialog that follows. The error code is DEFAULT in each row,
 * so only the message can choose the dialog's title and button text. StepUntil drives the frames
 * until a wanted screen is current, first for the pre-fight screen and then for the dialog.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class PreFightRefusalTests : AProvidedTest
{
    const int FirstMeadowStage = 4;

    /// <summary>
    /// The last row is one letter longer than a known code and gets the general "Error" title, so
    /// matching by prefix would fail here.
    /// </summary>
    [Theory]
    [InlineData("already_in_dungeon", "Dungeon", "Continue")]
    [InlineData("Already_In_Dungeon", "Dungeon", "Continue")]
    [InlineData("INVALID_SEASON", "Arena", "OK")]
    [InlineData("already_in_dungeons", "Error", "OK")]
    public void A_refused_start_is_answered_by_its_code_in_any_letter_case(string refusal, string title, string ok)
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager()).OverlayContainer.Add(new TopUI());
        Model.Inventory.SetResource(ResType.Energy, 100);
        using var server = new LoopbackServer(
            MessageFrames.Write(new ErrorT { Code = ErrorCode.DEFAULT, Message = refusal })
        );
        Model.Server.CurrentServerDomain = server.Domain;
        var meadows = new AreaType(Area.Maerwynn, SubArea.Meadows, 1);
        ScreenManager.Instance.OpenScreen(
            ScreenType.PreFight,
            new PreFightScreenProps(FightType.CampaignStage, DifficultyLevel.Easy, meadows, FirstMeadowStage)
        );
        var preFight = StepUntil(() => ScreenManager.Instance.CurrentScreen as PreFightScreen);

        preFight.OnStartFightClicked();
        // The request is waited for before any frame is stepped, because StepUntil counts frames
        // and its 100 could pass before the answer has arrived.
        Assert.True(BackgroundWork.WaitForAll(TimeSpan.FromMinutes(1)));
        var dialog = StepUntil(() => ScreenManager.Instance.CurrentScreen as DialogScreen);

        Assert.Equal((title, ok), (dialog.Properties.TitleText, dialog.Properties.OkText));
        // The dialog lies over the same pre-fight screen: it was neither closed nor opened a
        // second time.
        Assert.Same(preFight, ScreenManager.Instance.GetComponentsInChildren<PreFightScreen>().Single());
    }

    static T StepUntil<T>(Func<T?> found)
        where T : class
    {
        for (var frame = 0; frame < 100; frame++)
        {
            // Looks before it steps, so a screen that is already there costs no frame.
            if (found() is { } it)
                return it;
            HeadlessHost.Step();
        }
        throw new TimeoutException($"No {typeof(T).Name} appeared.");
    }
}
