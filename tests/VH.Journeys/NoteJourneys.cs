using static VH.Journeys.Dungeons;

namespace VH.Journeys;

/// <summary>
/// A greyed button's note, a chosen skill's ring and a speech bubble's text: each leaves what it is about in sight,
/// and a note takes no tap meant for what lies beside it.
/// </summary>
public class NoteJourneys
{
    const string Mail = "ada@example.org";
    const int BanditCaptain = 11;

    /// <summary>The note waits this long before it fades, and a little longer is gone.</summary>
    const float NoteGone = 4;

    const int FirstStage = 4;

    /// <summary>A card before a fight has grown in whole by then.</summary>
    const float CardStands = 0.5f;

    [JourneyInEveryLanguage]
    public async Task A_grey_saves_note_leaves_every_field_of_the_form_in_sight(Player player)
    {
        await player.ArrivesInVillage();
        ScreenType.SaveAccount.Open(new SaveAccountScreenProps());
        var save = await player.Sees<SaveAccountScreen>();
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            await player.Waits(1);
            await player.Tap(Says("save_account_save"));
            await player.Sees(Says("waits_for_input"), picture: $"save-{width}x{height}");
            LiesClear();
            await player.ReadsEveryTextWhole();
            await player.Waits(NoteGone);
        }

        // While the note is up, the fields still take their taps and their letters.
        await player.Tap(Says("save_account_save"));
        await player.Sees(Says("waits_for_input"));
        await player.Fill(Field(save.Object, 0), Mail);
        await player.Fill(Field(save.Object, 1), "secret");
        await player.Fill(Field(save.Object, 2), "secret");
        Assert.True(player.CanSee(Says("waits_for_input")));
        Assert.True(player.CanTap(Says("save_account_save")));
    }

    /// <summary>The grey skip of a dungeon that was never won speaks beside Change team, which still answers a tap.</summary>
    [JourneyInEveryLanguage]
    public async Task A_grey_skips_note_leaves_change_team_to_be_tapped(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.ReachesWineCellar();
            visit.Wallet.Add(DungeonPreFightPanel.SkipCostsType, DungeonPreFightPanel.SkipCosts);
        });
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Travels.Stage(WineCellar));
        await player.Sees<PreFightScreen>();
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            await player.Waits(1);
            await player.Tap(Says("skip"));
            await player.Sees(Says("waits_for_dungeon_win"), picture: $"skip-{width}x{height}");
            LiesClear();
            await player.Waits(NoteGone);
        }

        await player.Resizes(540, 960);
        await player.Tap(Says("skip"));
        await player.Sees(Says("waits_for_dungeon_win"));
        // A tap on the note itself falls through it, to whatever lies beneath.
        var note = Notes.Shown!.Value;
        Assert.Null(HitTest.At(note.Center)?.GetComponentInParents<RefusalHint>());
        await player.Tap(Says("change_team"));
        await player.Sees<UnitListItem>(picture: "team");
    }

    /// <summary>
    /// A stage's card grows in as it opens, its team last: a grey skip tapped at once speaks where the card leaves room
    /// once it stands, and not over Change team, which is still small when the skip is tapped.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task A_grey_skip_tapped_as_the_card_opens_speaks_clear_of_change_team(Player player)
    {
        await player.ArrivesInVillage();
        var place = GameModel.Instance.StaticData.GetAreaType(FirstStage);
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            ScreenType.PreFight.Open(
                new PreFightScreenProps(FightType.CampaignStage, DifficultyLevel.Easy, place, FirstStage)
            );
            await player.WaitsUntil(() =>
                ScreenManager.Instance.IsScreenTypeOpen(ScreenType.PreFight) && !ScreenManager.Instance.IsLoading
            );
            await player.WaitsUntil(() => Aim.At(Says("skip"), Aim.Taps, searchScreen: false) is not null);
            var skip = Aim.At(Says("skip"), Aim.Taps, searchScreen: false)!.Value;
            await player.TapAt(skip.Point.X, skip.Point.Y);
            await player.Sees(Says("waits_for_stage_win"));
            await player.Waits(CardStands);
            await player.Picture($"skip-at-once-{width}x{height}");
            LiesClear();
            Assert.True(player.CanTap(Says("change_team")));
            ScreenManager.Instance.Screens.Last().Close();
            await player.SeesNo<PreFightScreen>();
        }
    }

    /// <summary>Grumbo's last skill, once chosen: as it pops up and once it settles, its glow leaves its name in the clear.</summary>
    [Journey]
    public async Task A_chosen_skills_ring_leaves_its_name_to_be_read(Player player)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level: 3, UnitType.Grumbo);
            visit.OpenStages(BanditCaptain);
        });
        await player.StartsStage(BanditCaptain, UnitType.Grumbo);
        await player.GetsTurn();
        await player.UsesSkill(2);
        var skill = FightSceneUI.BottomPanel.HeroesSkillBar.GetSkillButton(2).Object;
        var name = await player.Sees<TamselText>(text =>
            text.TextID == "skill_grumbo_ultimate" && text.Object.IsWithin(skill) && text.Object.ActiveInHierarchy
        );
        // Through the whole pop of the chosen skill, and once it has settled.
        foreach (var moment in (int[])[1, 2, 3, 4, 5, 6])
        {
            await player.Waits(0.08f);
            var glow = skill
                .GetComponentsInChildren<Image>()
                .Single(image => image.Sprite == Theme.SpriteOf(Art.Ui.GlowFrame))
                .Object.WorldRect;
            var text = name.TextBounds!.Value.Transformed(name.Object.WorldMatrix);
            Assert.True(glow.Bottom >= text.Top, $"The glow down to {glow.Bottom} lies over the name up to {text.Top}");
        }
        await player.Picture("the-boot");
    }

    /// <summary>One of the longest lines that Grumbo says on the village tour, in each language, in a bubble of a story's measures.</summary>
    [JourneyInEveryLanguage]
    public async Task A_bubbles_line_stays_clear_of_the_pointer_to_go_on(Player player)
    {
        await player.ArrivesInVillage();
        TalkManager.Instance.ShowTalk(
            new Talk
            {
                Parts =
                [
                    TalkPart.Of(
                        "hub_tutorial_adventure_1",
                        TutorialModel.Grumbo,
                        unitSkin: 1,
                        isLeft: true,
                        TalkAnimation.Regular
                    ),
                ],
            }
        );
        var bubble = await player.Sees<SpeechBubble>();
        var caret = bubble
            .Object.GetComponentsInChildren<Image>(includeInactive: true)
            .Single(image => image.Sprite == Theme.SpriteOf(Art.Ui.Caret))
            .Object;
        await player.WaitsUntil(() => caret.ActiveInHierarchy);
        var speech = bubble.Object.GetComponentsInChildren<TamselText>().MaxBy(text => text.Object.Rect.Width)!;
        for (var moment = 0; moment < 10; moment++)
        {
            var text = speech.TextBounds!.Value.Transformed(speech.Object.WorldMatrix);
            Assert.False(
                caret.WorldRect.Overlaps(text),
                $"The pointer at {caret.WorldRect} lies on the line at {text}"
            );
            await player.Waits(0.1f);
        }
        await player.Picture("bubble");
    }

    static void LiesClear()
    {
        if (Notes.FlawOf() is { } flaw)
            Assert.Fail(flaw);
    }

    static Target Field(SceneObject screen, int index) =>
        The<TamselInputField>(field =>
            field == screen.GetComponentsInChildren<TamselInputField>(includeInactive: true).ElementAt(index)
        );
}
