namespace VH.View;

/// <summary>What follows from the state of a guild hunt.</summary>
public static partial class GuildHuntUtil
{
    const int PhasesPerSection = 10;
    const int Sections = 3;

    /// <summary>Stands for the player of a fight that names none, in the log and the history alike.</summary>
    public const string UnknownPlayer = "???";

    /// <summary>1 for the first ten phases, 2 for the next ten, and 3 from there on.</summary>
    public static int GetPhaseSection(int phase) => Math.Clamp((phase - 1) / PhasesPerSection + 1, 1, Sections);

    /// <summary>Whether the events that are being played back hold the sun's and the moon's joint attack.</summary>
    public static bool IsExecutingSuperNovaSkill()
    {
        var fe = FightWrapper.Instance;
        return Enumerable
            .Range(0, fe.EventGetCount())
            .Any(index =>
                (FightEventType)fe.EventGetType(index) == FightEventType.EVENT_SKILL_EXECUTE
                && GameModel.Instance.StaticData.TryGetSkill(fe.EventGetParam(index, 2), out var skill)
                && skill.Id.Contains("supernova", StringComparison.OrdinalIgnoreCase)
            );
    }
}
