namespace VH.Model;

/// <summary>How far the player has come in the tutorials.</summary>
public sealed class TutorialModel(GameModel root) : AModel<GameModel>(root)
{
    public const int LastHubTutorialStep = 6;

    public const UnitType Grumbo = UnitType.GrumboIntro;
    public const UnitType Pipkin = UnitType.PipkinQuest;
    public const UnitType Martha = UnitType.Barmaid;
    public const UnitType FightGrumbo = UnitType.TutorialGrumbo;

    public const int Stage1ID = 1;
    public const int Stage2ID = 2;
    public const int DungeonID = 3;

    public const int FakeUnitIndex = 0;
    public const int ChosenUnitIndex = 1;
    public const int FakeFightHeroXp = 100;
    public const int RequiredEnergy = 3;

    public TutorialFlags Flags { get; set; }

    /// <summary>Whether a tutorial sequence is running; polling rests meanwhile.</summary>
    public bool IsActive { get; set; }

    public bool IgnoreSkillButtonClicks { get; set; }

    /// <summary>
    /// The energy that the map lent for the second fight, which the server never charges: that fight takes it back, and
    /// no more, so that the top bar loses only the price on the fight's button.
    /// </summary>
    public int LentEnergy { get; set; }

    public int HighestStageFinished => Root.Settings.GetServerSetting(ServerSetting.TutorialState);

    /// <summary>
    /// The room of the first session's dungeon where the party stood when the map showed last, then the other rooms
    /// that it had done by then; none before its first fight is won.
    /// </summary>
    public List<int> DungeonRoomsDone =>
        [.. Root.Settings.GetServerSettingList(ServerSetting.TutorialDungeonRoom).Where(IsRoom)];

    public UnitType ChosenHero => (UnitType)Root.Settings.GetServerSetting(ServerSetting.TutorialHero);

    static bool IsRoom(int id) => id is >= 1 and <= DungeonLayer.RoomsTotal;

    public bool HasFlag(TutorialFlags flag) => Flags.HasFlag(flag);

    public int GetLastHubTutorialStep() => Root.Settings.GetServerSetting(ServerSetting.HubTutorialState);

    public bool IsHubTutorialFinished() => GetLastHubTutorialStep() >= LastHubTutorialStep;

    public override void ResetModel()
    {
        Flags = TutorialFlags.None;
        IsActive = false;
        IgnoreSkillButtonClicks = false;
        LentEnergy = 0;
    }
}
