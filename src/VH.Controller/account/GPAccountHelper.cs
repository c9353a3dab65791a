/*
 * Checks an account name or password before it is used and hands back the localised reason when it
 * fails. Both checks return the verdict and set the message, which is empty for valid input.
 */
namespace VH.Controller;

/// <summary>Checks what the player typed into an account form. The messages are localised.</summary>
public static class GPAccountHelper
{
    public const int NameLengthMin = 3;
    public const int NameLengthMax = 32;

    public static bool IsNameValid(string? input, out string errorMessage)
    {
        // Null has no length, so it fails the pattern like a text that is too short. Both limits
        // are inclusive: 3 and 32 characters pass, 2 and 33 do not.
        var isValid = input?.Length is >= NameLengthMin and <= NameLengthMax;
        errorMessage = isValid
            ? ""
            : LocaProvider.Localize("error_account_name_length", $"{NameLengthMin}", $"{NameLengthMax}");
        return isValid;
    }

    public static bool IsPasswordValid(string? input, out string errorMessage)
    {
        // The rule itself lives in PasswordTools; the message quotes its constants, so text and
        // check stay in step.
        var isValid = PasswordTools.IsSafePassword(input);
        errorMessage = isValid
            ? ""
            : LocaProvider.Localize(
                "pw_requirements",
                $"{PasswordTools.MinSafePasswordLength}",
                $"{PasswordTools.MinNumeralCount}"
            );
        return isValid;
    }
}
