/*
 * Feeds server answers, as raw bytes, through ResponseParser and ResponseHandler into the shared
 * Model and checks what reaches it. The constructor loads the sample rules first, because the
 * expected ranks, stages and achievement goals are taken from them. Apply does the parsing and
 * handling, and KindsInTheModel asks the predicates of SampleAnswer.Messages which messages took
 * effect. Where messages are held back, a test releases them through LoadRules or
 * ResponsePostponement before it looks again. State carries over from one Apply to the next within
 * a test, so the order of calls matters.
 */
using System.Reflection;

namespace VH.Controller.Tests;

public class ResponseTests : AScriptedServerTest
{
    public ResponseTests()
    {
        LocaProvider.CurrentLanguage = "en";
        LoadRules(SampleAnswer.Rules);
    }

    /// <summary>
    /// Found by reflection, so a new model property of GameModel is listened to without a change
    /// here. OfType drops nulls and values that are no models.
    /// </summary>
    static IEnumerable<IModel> SubModels =>
        typeof(GameModel)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(property => property.GetValue(Model))
            .OfType<IModel>();

    [Fact]
    public void One_answer_fills_the_whole_model_and_each_change_is_announced_once()
    {
        List<IModel> listenedTo = [.. SubModels, Model.Players.Own];
        List<IModel> announced = [];
        listenedTo.ForEach(model => model.Register(() => announced.Add(model)));

        Apply(SampleAnswer.Bytes);
        // Applying an answer only marks models as changed; listeners hear of it in
        // HandleDirtyModels. The second call there must add nothing, which shows that the first
        // one cleared the marks.
        Assert.Empty(announced);
        Model.HandleDirtyModels();
        Model.HandleDirtyModels();
        listenedTo.ForEach(model => model.UnregisterAll());

        // Models are expected in the order in which the messages first touch them: Arena is named
        // by three samples, and Distinct keeps its first place.
        var announcers = SampleAnswer
            .Messages.Select(sample => sample.Announcer?.Invoke(Model))
            .OfType<IModel>()
            .Distinct()
            .ToList();
        // The character message changes two models, but its sample can name only one, so
        // HelpLayers is put in right behind SeenBuildings.
        announcers.Insert(announcers.IndexOf(Model.SeenBuildings) + 1, Model.HelpLayers);
        Assert.Equal(announcers, announced);
        Assert.Equal(SampleAnswer.Messages.Select(sample => sample.Message.GetType()), KindsInTheModel());
        Assert.DoesNotContain(Logged, entry => entry.Level != LogLevel.Info);
        // The sample character's "EN" differs from the current "en" in case alone, which must not
        // send a language change to the server.
        Assert.False(RequestManager.IsRequestInProgress(RequestNames.SettingsSetLanguage));
    }

    [Fact]
    public void The_next_character_inherits_nothing_but_the_world_and_its_maintenances()
    {
        Apply(SampleAnswer.Bytes);

        Model.ResetModel();

        // The feature flag's predicate ignores the model it is given, so this also proves that the
        // reset clears flags read through FeatureFlagType.
        Assert.Equal([typeof(WorldInfoT), typeof(MaintenancesT)], KindsInTheModel());
    }

    [Fact]
    public void A_cut_or_mutated_answer_is_refused_whole_or_applied_without_an_exception()
    {
        var whole = SampleAnswer.Bytes;
        var random = new Random(4);
        var cut = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);
        var mutated = Enumerable.Range(0, 5000).Select(_ => Mutate(whole, random));

        var outcomes = cut.Concat(mutated).CountBy(IsAccepted).ToDictionary();

        // Without a fair share of both outcomes the test would prove little, for example if nearly
        // all answers failed at the first frame. The fixed seed keeps the mix repeatable.
        Assert.True(outcomes[true] > 1000 && outcomes[false] > 1000);
        // An exception thrown while a message is handled can end up in the log instead of reaching
        // Apply, so the log is searched as well.
        Assert.All(Logged, entry => Assert.True(entry.Exception is null, entry.ToString()));

        static bool IsAccepted(byte[] answer)
        {
            Model.ResetModel();
            // Set after the reset, so that messages are handled at once and not held back until
            // rules arrive.
            Model.StaticData.IsRequiredFileLoaded = true;
            var refusal = Record.Exception(() => Apply(answer));
            Assert.True(refusal is null or InvalidDataException, refusal?.ToString());
            return refusal is null;
        }
    }

    [Fact]
    public void Unknown_frames_are_skipped_by_their_length()
    {
        // A frame is a kind byte, a four-byte length with the lowest byte first, and the payload.
        // Kind 200 has length 2 and payload 1, 1; kind 51 has length 0. The last two bytes are too
        // short for a header and are ignored.
        byte[] answer =
        [
            200,
            2,
            0,
            0,
            0,
            1,
            1,
            .. MessageFrames.Write(new LoginT()),
            51,
            0,
            0,
            0,
            0,
            .. MessageFrames.Write(new ErrorT()),
            1,
            2,
        ];

        var response = ResponseParser.Parse(answer);

        Assert.Equal([MessageType.Login, MessageType.Error], response.Select(message => message.Type));
        Assert.True(response.HasError);
    }

    [Fact]
    public void Messages_wait_for_the_new_sessions_rules_and_a_failing_one_holds_up_no_other()
    {
        Model.ResetModel();
        Apply(
            MessageFrames.Write(
                Amount(ResType.AXP, 0),
                Amount(ResType.AXP, 100),
                Amount(ResType.VC, 1),
                Amount(ResType.VC, 2)
            )
        );
        Run();
        Assert.Equal(0, Model.Players.Own.AdventureRank);

        List<int> ranks = [];
        EventBus.Instance.AdventureRankChanged += Fail;
        LoadRules(SampleAnswer.Rules);
        Run(1);
        // The bus is reached through a static instance, so a handler left on it would go on
        // throwing in later tests.
        EventBus.Instance.AdventureRankChanged -= Fail;

        // 100 points just reach rank 2 in the sample rules, and 0 points announce nothing. The
        // handler throws on that rank, yet both later amounts are still applied in order, so the
        // last one, 2, stands.
        Assert.Equal([2], ranks);
        Assert.Equal(2, Model.Inventory.GetResource(ResType.VC));
        Assert.Empty(Model.PostponedResponses.ConditionalResponses);
        Assert.Single(Logged, entry => entry.Exception is InvalidOperationException);

        void Fail(int rank)
        {
            ranks.Add(rank);
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void Kinds_held_on_request_are_released_by_kind_or_all_at_once()
    {
        Model.PostponedResponses.AddPostponedMessageType(MessageType.Resource);
        Model.PostponedResponses.AddPostponedMessageType(MessageType.Tutorial);
        Apply(MessageFrames.Write(new TutorialT { State = 1 }, Amount(ResType.VC, 5)));
        Run();

        // The tutorial message came first in the answer, but releasing one kind lets the resource
        // overtake it.
        ResponsePostponement.HandlePostponedResponses(Model, MessageType.Resource);
        Assert.Equal((5, TutorialFlags.None), (Model.Inventory.GetResource(ResType.VC), Model.Tutorial.Flags));

        ResponsePostponement.HandleAllPostponedResponses(Model);
        Assert.Equal(TutorialFlags.FirstSessionFinished, Model.Tutorial.Flags);
        Assert.False(ResponsePostponement.HasPostponedResponse(Model, MessageType.Tutorial));
    }

    [Theory]
    [InlineData(MailboxType.SUPPORT, true)]
    [InlineData(MailboxType.GENERAL, false)]
    public void Only_the_support_can_make_a_test_device(MailboxType type, bool isTestDevice)
    {
        Apply(
            MessageFrames.Write(
                new MailboxUpdateT
                {
                    Messages = [new() { Type = type, Headline = BuildSettings.Current.TestDeviceHeadline }],
                }
            )
        );

        // Both cases carry the same headline, so only the mailbox type decides. A new Settings
        // object must see the result, so it cannot live in one instance alone.
        Assert.Equal(isTestDevice, new Settings(Model).IsTestDevice);
    }

    [Fact]
    public void An_achievement_takes_the_goals_of_its_own_row_when_the_server_leaves_its_neighbour_out()
    {
        Apply(
            MessageFrames.Write(
                new AchievementUpdateT
                {
                    Achievements =
                    [
                        new()
                        {
                            Id = "items",
                            Progress = 15,
                            Levels = [new() { Level = 1 }, new() { Level = 2 }],
                        },
                    ],
                }
            )
        );
        Run();

        var items = Assert.Single(Model.Achievements.GetAllSubcategoriesOfCategory(AchievementCategory.Collection));
        // Matching by position would take the goals 5 and 9 of "heroes" and complete both levels.
        // By id the goals are 10 and 20, and a progress of 15 completes just the first.
        Assert.Equal(
            [("items", 10, true), ("items", 20, false)],
            items.Levels.Select(level => (level.Id, level.Required, level.Completed))
        );
    }

    [Fact]
    public void Heroes_and_pieces_that_the_server_names_as_gone_leave_the_model()
    {
        Apply(SampleAnswer.Bytes);
        var (heroes, pieces) = (Model.Players.Own.Units, Model.Inventory.Equipment);
        Assert.True(heroes.Count > 0 && pieces.Count > 0);
        // Both collections are live views that shrink with the next answer, so ids and counts are
        // copied beforehand.
        var (goneHero, goneHeroes) = (heroes[0].ID, heroes.Count);
        var (gonePiece, gonePieces) = (pieces.Keys.First(), pieces.Count);

        Apply(
            MessageFrames.Write(
                new UnitsUpdateT { Units = [], Removed = [(ulong)goneHero] },
                new EquipmentsUpdateT { Equipments = [], Removed = [gonePiece] }
            )
        );

        Assert.Equal(goneHeroes - 1, heroes.Count);
        Assert.DoesNotContain(heroes, hero => hero.ID == goneHero);
        Assert.Equal(gonePieces - 1, pieces.Count);
        Assert.False(pieces.ContainsKey(gonePiece));
    }

    [Fact]
    public void The_dungeon_party_keeps_the_servers_slots_and_its_cooldowns_are_only_shown()
    {
        Apply(SampleAnswer.Bytes);
        DungeonTeamUnitT wounded = new()
        {
            Id = 1,
            Hp = 40,
            Cooldowns = [0, 2, 3, 4],
            Statuseffekts = [new() { EffectId = "?" }, new() { EffectId = "poison", Duration = 2 }],
        };

        Apply(MessageFrames.Write(new DungeonTeamUpdateT { Units = [new() { Id = 99 }, wounded], DeadUnits = [6] }));

        // The unknown hero 99 is dropped but still takes up slot 0, so hero 1 keeps index 1. The
        // effect "?" has no rule and is dropped, while "poison" becomes 9, and the fourth cooldown
        // is cut off.
        var hero = Assert.Single(Model.Fight.Heroes);
        Assert.Equal((1, 40, 9), (hero.Index, hero.Health, Assert.Single(hero.StatusEffects).Index));
        Assert.Equal([0, 2, 3], hero.Cooldowns);
        Assert.Null(hero.InitialCooldowns);
        // The 2 is the ReplaceAmount of stage 4, which the sample's dungeon map entered.
        Assert.Equal((6, 2), (Assert.Single(Model.Dungeon.DeadUnits), Model.Dungeon.ReplacementsMax));
    }

    [Fact]
    public void An_opened_secret_corridor_reveals_the_first_room_behind_it_once()
    {
        // The three calls build on each other: the room is revealed by the change from hidden to
        // empty, not by an empty corridor as such.
        Assert.Empty(RevealedBy(DungeonCorridorType.CORRIDOR_TYPE_HIDDEN));
        Assert.Equal([1], RevealedBy(DungeonCorridorType.CORRIDOR_TYPE_EMPTY));
        Assert.Empty(RevealedBy(DungeonCorridorType.CORRIDOR_TYPE_EMPTY));

        static List<int> RevealedBy(DungeonCorridorType first)
        {
            DungeonMapCorridorT secret = new() { Type = first, InitialType = DungeonCorridorType.CORRIDOR_TYPE_HIDDEN };
            Apply(
                MessageFrames.Write(
                    new DungeonMapUpdateT
                    {
                        Stage = 4,
                        Rooms = [new(), new()],
                        Corridors = [secret],
                    }
                )
            );
            return
            [
                .. Enumerable
                    .Range(1, DungeonLayer.RoomsTotal)
                    .Where(id => Model.Dungeon.Map.Layer.GetRoom(id).IsJustRevealed),
            ];
        }
    }

    static List<Type> KindsInTheModel() =>
        [.. SampleAnswer.Messages.Where(sample => sample.Arrived(Model)).Select(sample => sample.Message.GetType())];

    static void Apply(byte[] answer) =>
        ResponseHandler.HandleResponse(Model, ResponseParser.Parse(answer), handlePostponement: true);

    static byte[] Mutate(byte[] answer, Random random)
    {
        byte[] mutated = [.. answer];
        // The new byte may equal the old one, so a few answers stay intact. The copy above keeps
        // the shared original unchanged for the next round.
        mutated[random.Next(mutated.Length)] = (byte)random.Next(256);
        return mutated;
    }
}
