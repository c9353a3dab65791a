namespace VH.Rules;

/// <summary>The small texts that the server stores for a character. The numbers are their keys on the wire.</summary>
public enum ServerSetting
{
    None = 0,

    /// <summary>The last completed step of the hub tutorial.</summary>
    HubTutorialState = 1,

    /// <summary>A mask in which bit n - 1 marks the building of feature n as seen.</summary>
    SeenBuildings = 2,

    /// <summary>A mask in which bit n - 1 marks help layer n as seen.</summary>
    SeenHelpLayers = 3,

    /// <summary>The highest area whose introduction has been shown.</summary>
    AreaIntroduction = 4,

    /// <summary>1 once a rating has been asked for after a legendary draw.</summary>
    RateAppLegendaryGacha = 5,

    /// <summary>The highest finished tutorial stage.</summary>
    TutorialState = 6,

    /// <summary>The <see cref="UnitType"/> chosen in the tutorial.</summary>
    TutorialHero = 7,

    /// <summary>The ids of the stages whose village dialogue has been seen, joined with commas.</summary>
    SeenVillageDialogues = 8,

    /// <summary>
    /// The room of the first session's dungeon where the party stood when the map showed last, then the other rooms
    /// that it had done by then, joined with commas; empty before its first fight is won.
    /// </summary>
    TutorialDungeonRoom = 9,

    /// <summary>The text keys of the stage lines that have been spoken in a fight, joined with commas.</summary>
    SeenStageDialogues = 10,
}
