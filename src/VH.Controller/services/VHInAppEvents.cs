/*
 * Defines prefixed names for tracking events and their parameters, and builds the parameters that
 * TrackingEvents sends with a login and a new character. GetSessionParameters fills a new
 * dictionary on each call from the platform, the system's region setting, the current world and
 * the operating system with its architecture. A missing world id becomes an empty text, so its
 * entry is present in every case.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace VH.Controller;

/// <summary>The names of the game's own tracking events and of their parameters.</summary>
public static class VHInAppEvents
{
    /// <summary>
    /// Built into the constants below at compile time: "zqt_" and "world" give "zqt_world".
    /// Changing it renames all these events and parameters at once.
    /// </summary>
    public const string Prefix = "zqt_";

    public const string MAIN_QUEST_COMPLETED = Prefix + "main_quest_completed";
    public const string GACHA_DRAW = Prefix + "gacha_draw";
    public const string EVENT_DRAW = Prefix + "event_draw";
    public const string TUTORIAL_STARTED = Prefix + "tutorial_started";
    public const string TUTORIAL_FIGHT_DONE = Prefix + "tutorial_fight_done";
    public const string APP_STARTED = Prefix + "app_started";
    public const string GAME_STARTED = Prefix + "game_started";

    public const string COUNTRY = Prefix + "country";
    public const string WORLD = Prefix + "world";
    public const string PLATFORM = Prefix + "platform";
    public const string DEVICE = Prefix + "device";
    public const string MAIN_QUESTLINE_ID = Prefix + "questline_id";
    public const string DRAW_AMOUNT = Prefix + "draw_amount";
    public const string TUTORIAL_FIGHT_ID = Prefix + "tutorial_fight_id";
    public const string UNIX_TIMESTAMP = Prefix + "unix_timestamp";

    /// <summary>What goes with a login and with a registration.</summary>
    public static Dictionary<string, string> GetSessionParameters() =>
        new()
        {
            [PLATFORM] = DeviceInfo.PlatformName,
            [COUNTRY] = RegionInfo.CurrentRegion.EnglishName,
            [WORLD] = GameModel.Instance.World.WorldId ?? "",
            [DEVICE] = $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}",
        };
}
