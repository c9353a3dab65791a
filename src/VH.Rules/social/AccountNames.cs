namespace VH.Rules;

/// <summary>
/// The name that a guest's save gives its account: the character's name as an account's rule has it. The apostrophe
/// joins the words of a character's name and of no account's, so it is read as the hyphen, and "O'Brien" is "O-Brien".
/// Every other separator of a character's name is one of an account's too, and one separator stands for one, so a name
/// that the character's rule allows gives one that the account's rule allows.
/// </summary>
public static class AccountNames
{
    public static string OfCharacter(string characterName) => characterName.Replace('\'', '-');
}
