namespace VH.View;

public enum GPAccountCredentialsMode
{
    Register = 1,
    Login = 2,
}

/// <summary>What a registration or a login has gathered so far. The password is never stored.</summary>
public sealed record GPAccountScreenState(
    SsoAuthenticationMethods Method = SsoAuthenticationMethods.None,
    string Name = "",
    string Mail = "",
    string Password = ""
)
{
    public string Name { get; set; } = Name;
}

public sealed class GPAccountCredentialsScreenProps(
    GPAccountCredentialsMode mode,
    GPAccountScreenState? state = null,
    string error = ""
) : IScreenProps
{
    public GPAccountCredentialsMode Mode { get; set; } = mode;
    public GPAccountScreenState State { get; set; } = state ?? new();
    public string Error { get; set; } = error;

    /// <summary>In login mode, a way of signing on to start at once.</summary>
    public SsoAuthenticationMethods AutoLoginMethod { get; set; } = SsoAuthenticationMethods.None;
}
