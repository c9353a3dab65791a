namespace VH.Controller;

/// <summary>Whether the account has a mail address, and whether one waits to be confirmed.</summary>
public enum GPAccountMailStatus
{
    NotValidatedNewMail = -2,
    NotValidatedMail = -1,
    None = 0,
    ValidatedMail = 1,
}
