namespace VH.Rules;

/// <summary>The codes in the account server's answers. It may send others than these.</summary>
public static class GPAccountErrorCodes
{
    public const int CONNECTION_ERROR = -100;
    public const int NO_CODE = -1;
    public const int TAMSEL_ACCOUNT_EXISTS = 1002;
    public const int TAMSEL_ACCOUNT_BLOCKED = 1003;
    public const int TAMSEL_ACCOUNT_UNKNOWN = 1005;
    public const int TAMSEL_ACCOUNT_LOGIN_UNKNOWN_OR_WRONG_CREDENTIALS = 1008;
    public const int TAMSEL_ACCOUNT_LOGIN_NO_CREDENTIALS_SET = 1009;
    public const int TAMSEL_ACCOUNT_NOT_ACTIVE = 1011;
    public const int TAMSEL_ACCOUNT_BLOCKED_TEMPORARY = 1012;
    public const int TAMSEL_ACCOUNT_SSO_UNKNOWN = 1020;
    public const int TAMSEL_ACCOUNT_SSO_EXISTS = 1021;
    public const int TAMSEL_ACCOUNT_SSO_UNKNOWN_BUT_SSOCHARS_EXISTS = 1023;
    public const int TAMSEL_ACCOUNT_PASSWORD_WRONG = 1040;
    public const int TAMSEL_ACCOUNT_EMAIL_WRONG = 1043;
    public const int TAMSEL_ACCOUNT_EMAIL_EXISTS = 1061;
    public const int TAMSEL_ACCOUNT_EMAIL_EQUAL = 1063;
    public const int TAMSEL_ACCOUNT_UUID_NOT_MATCHING = 1065;
    public const int SSO_TOKEN_INVALID = 1102;

    /// <summary>A sign-in in the browser has not been answered yet.</summary>
    public const int SSO_LOGIN_PENDING = 1104;

    /// <summary>A sign-in in the browser ran out, or its page was opened by someone else as well.</summary>
    public const int SSO_LOGIN_ENDED = 1105;
    public const int SSO_TOKEN_UNKNOWN = 1108;
    public const int ACTION_CODE_NOTHING_TO_DO = 1310;
    public const int SERVER_UNKNOWN = 1400;
    public const int CHARACTER_UNKNOWN = 1500;
    public const int CHARACTER_CONNECTED_OTHER = 1502;
    public const int CHARACTER_CONNECT_ERROR = 1503;
    public const int CHARACTER_MULTI_ACCOUNTING = 1510;
    public const int CHARACTER_MULTI_ACCOUNTING_ORIGINAL = 1511;
    public const int CODE_CHARACTER_DELETED = 1530;
    public const int VALIDATION_TA_USERNAME_TO_MANY_SPACES = 2009;
    public const int VALIDATION_TA_EMAIL_EXISTS = 2027;
    public const int TOO_MANY_TRIES = 4000;
    public const int BETA_CLIENT_MISMATCH = 4011;
    public const int BETA_CHARACTER_CREATION_DISABLED = 4013;
    public const int TWITCH_USER_ALREADY_CONNECTED = 5101;
    public const int TWITCH_USER_NOT_CONNECTED = 5102;

    /// <summary>
    /// The message of a <see cref="TAMSEL_ACCOUNT_NOT_ACTIVE"/> refusal whose account waits for no address: another
    /// account confirmed the one that it claimed first.
    /// </summary>
    public const string ADDRESS_TAKEN = "address_taken";

    /// <summary>
    /// The message of a <see cref="TAMSEL_ACCOUNT_LOGIN_UNKNOWN_OR_WRONG_CREDENTIALS"/> refusal of a login by an address,
    /// whoever holds or claims it: an account that waits for its address logs in by its name.
    /// </summary>
    public const string WRONG_LOGIN_BY_ADDRESS = "wrong_credentials_by_address";
}
