/*
 * Shows the arena state of the game model and starts rerolls and fights from it. Setup must run
 * first, because it hands over the screen that both need; it then draws everything through
 * ShowData. A reroll locks the screen's input and sends a request, and the response unlocks it and
 * either shows the error or draws again from the model. A fight button reports its slot, which
 * picks the opponent for the pre-fight screen. When the season countdown ends, a dialog is opened
 * that can close all screens.
 */
namespace VH.View;

/// <summary>The challengers on offer, the player's rank and medals, and a reroll for other challengers.</summary>
public sealed class ArenaChallengerPanel : Component
{
    const int Cards = 3;

    readonly TamselText arenaName = Heading();
    readonly SceneObject rankHolder;
    readonly TamselText playerRank = Title().Golden();
    readonly TamselText playerRankPoints = Number();
    readonly Image arenaProgress = BarFill(Art.Ui.FillGold);
    readonly TimerComponent timer;
    readonly ArenaChallengerCard[] challengers;
    readonly SceneObject noOpponentsFound = Paragraph("arena_no_opponents").Wrapping().Width(760).Object;
    readonly CostButton rerollButton;
    ArenaScreen? arenaScreen;

    public ArenaChallengerPanel()
    {
        var timeText = Paragraph();
        timer = timeText.As(new TimerComponent());
        timer.OnCountdownFinished.Add(_ => OnSeasonEnded());
        // Each card keeps its slot number and not its opponent, so OnFightClicked looks up whoever
        // holds that slot at the time of the tap.
        challengers = Repeat(Cards, index => new ArenaChallengerCard(index, OnFightClicked));
        rerollButton = PriceButton(Tone.Gold, "arena_reroll", OnRerollChallengersClicked);
        rankHolder = Box(Icon(Art.Ui.BadgeRank, 120), playerRank);
        Column(
                gap: Space.M,
                Row(
                    gap: Space.M,
                    rankHolder,
                    Column(
                        gap: Space.XS,
                        arenaName,
                        Bar(arenaProgress, playerRankPoints).Width(520),
                        Row(gap: Space.S, Icon(Art.Menu.Timer, 44), timeText.Wrapping(false)).Height(52)
                    ),
                    RoundButton(Tone.Other, Art.Menu.Info, OnInfoClicked).Named("Ranks")
                ),
                Column(gap: Space.S, [.. challengers, noOpponentsFound]),
                rerollButton.Width(460)
            )
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Panel)
            .As(this);
    }

    static Arena Arena => GameModel.Instance.Arena;

    public void Setup(ArenaScreen screen)
    {
        // A reroll response that arrives after the arena was closed leaves the input locked, so it
        // is unlocked here.
        screen.InteractionCanvas.Interactable = true;
        arenaScreen = screen;
        arenaName.TextID = ArenaScreen.LocaPrefix + screen.Properties.Mode;
        ShowData();
    }

    public void ShowData()
    {
        timer.SetCountdown(Arena.EndTime);
        rerollButton.SetCost(Arena.OpponentRerollCost);
        ShowRankProgress();
        ShowOpponents();
    }

    public void ShowRankProgress()
    {
        Arena.GetRankProgressData(out var rank, out var rankData, out var nextMedals, out var progress);
        rankHolder.SetActive(rank > 0);
        playerRank.Text = rank.ToNumberString();
        // With 120 medals and a next goal of 200 the text reads 120/200. When nextMedals is zero,
        // the goal is the MedalsNeeded of the rank data instead.
        var target = nextMedals > 0 ? nextMedals : (int)rankData.MedalsNeeded;
        playerRankPoints.Text = $"{Arena.CurrentMedals.ToNumberString()}/{target.ToNumberString()}";
        arenaProgress.FillAmount = progress;
    }

    public void ShowOpponents()
    {
        var shown = 0;
        foreach (var (index, card) in challengers.Index())
        {
            // The model may offer fewer opponents than there are cards: with two, the third card
            // is hidden. Opponents beyond the third get no card.
            var offered = index < Arena.Opponents.Length;
            card.SetActive(offered);
            if (!offered)
                continue;
            card.Setup(Arena.Opponents[index], Arena.FightCost);
            card.Object.PopIn(index * CardExtensions.Stagger);
            shown++;
        }
        // Without opponents the note takes the place of the cards, and the reroll button goes as
        // well.
        noOpponentsFound.SetActive(shown == 0);
        rerollButton.SetActive(shown > 0);
    }

    public void OnRerollChallengersClicked()
    {
        // When TryOpen returns true the resource screen has opened instead, so no request is sent
        // and the input stays unlocked.
        if (arenaScreen is null || GetResourceScreen.TryOpen(rerollButton.Costs))
            return;
        // Stays locked until the response, so that no second reroll or fight starts on opponents
        // that are about to be replaced.
        arenaScreen.InteractionCanvas.Interactable = false;
        new ArenaRefreshOpponentsRequest(Arena.SeasonID, Arena.OpponentRerollCost).Send(OnRerollResponse);
    }

    public void OnRerollResponse(Response response)
    {
        // The player may have left the arena while the request was under way; then neither an
        // error nor new data is shown.
        if (arenaScreen is null || !ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Arena))
            return;
        arenaScreen.InteractionCanvas.Interactable = true;
        if (response.HasError)
            ErrorLocaUtil.Show(response);
        else
            ShowData();
    }

    public void OnFightClicked(int opponentIndex)
    {
        // The index is checked against the opponents of this moment, since the list may have
        // changed after the cards were drawn.
        if (arenaScreen is null || opponentIndex < 0 || opponentIndex >= Arena.Opponents.Length)
            return;
        if (GetResourceScreen.TryOpen(Arena.FightCost))
            return;
        SoundPlayer.Play(TamselButton.DefaultSound);
        // The arena mode travels inside the fight type: a mode with the value 2 gives
        // ArenaStartOffset + 2. The opponent's id takes the place of the stage id.
        ScreenType.PreFight.Open(
            new PreFightScreenProps(
                FightType.ArenaStartOffset + (int)arenaScreen.Properties.Mode,
                DifficultyLevel.Easy,
                new(Area.Arenas, SubArea.Arena, Variant: 1),
                stageServerID: (int)Arena.Opponents[opponentIndex].Id,
                eventId: -1
            )
        );
    }

    public void OnSeasonEnded()
    {
        // The countdown may run out when the arena is no longer open, and then the dialog would
        // interrupt an unrelated screen.
        if (!ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Arena))
            return;
        DialogScreen.Open(
            LocaProvider.Localize("arena"),
            LocaProvider.Localize("error_invalid_season"),
            ScreenManager.Instance.CloseAllScreens
        );
    }

    public void OnInfoClicked() => HelpLayerUtility.TryShowHelpLayer(HelpLayerType.ArenaResult, force: true);
}
