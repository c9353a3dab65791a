namespace VH.Rules;

/// <summary>The tutorial milestones that the server remembers for a character.</summary>
[Flags]
public enum TutorialFlags : ulong
{
    None = 0,
    FirstSessionFinished = 1,
}
