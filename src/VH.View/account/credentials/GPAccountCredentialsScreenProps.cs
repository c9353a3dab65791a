namespace VH.View;

public enum GPAccountCredentialsMode
{
    Register = 1,
    Login = 2,
}

public sealed class GPAccountCredentialsScreenProps(GPAccountCredentialsMode mode) : IScreenProps
{
    public GPAccountCredentialsMode Mode { get; set; } = mode;
}
