namespace VH.Rules;

/// <summary>The tutorial milestones that the server remembers for a character.</summary>
[Flags]
public enum TutorialFlags : ulong
{
    None = 0,
    FirstSessionFinished = 1,

    /// <summary>The first win of a stage of the first session is paid; stage n is marked by bit n.</summary>
    Stage1Paid = 1 << 1,
    Stage2Paid = 1 << 2,
    DungeonPaid = 1 << 3,
}
