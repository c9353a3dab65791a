namespace VH.LocalServer;

/// <summary>
/// A password that a call must hash before it can go on. Hashing is slow on purpose, so it is done outside the turn
/// that game requests share: the call gives up its turn and all that it did in it, the hash is made, and the call runs
/// again from the start with the hash at hand.
/// </summary>
/// <param name="stored">The hash that the password is checked against; none for a new password.</param>
sealed class PasswordWork(string password, byte[]? stored) : Exception
{
    public string Password => password;
    public byte[]? Stored => stored;
}
