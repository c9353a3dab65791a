using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace VH.LocalServer;

/// <summary>Makes tokens, and the hashes in which tokens and passwords are kept.</summary>
static class Secrets
{
    const int TokenBytes = 32;
    const int SaltBytes = 16;
    const int Rounds = 100_000;

    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));

    public static byte[] HashToken(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>A new salt, followed by the hash.</summary>
    public static byte[] HashPassword(string password) => Salted(password, RandomNumberGenerator.GetBytes(SaltBytes));

    /// <summary>A stored hash of the right shape that no password matches.</summary>
    public static byte[] NoPassword() => RandomNumberGenerator.GetBytes(SaltBytes + SHA256.HashSizeInBytes);

    public static bool Matches(string password, byte[] stored) =>
        CryptographicOperations.FixedTimeEquals(Salted(password, stored[..SaltBytes]), stored);

    /// <summary>
    /// What the game sends for a password typed into the account screens: it hashes it with its salt before it
    /// sends it, so the account server keeps the hash of that and never sees the password.
    /// </summary>
    public static string AsClientSends(string password, string salt) => Sha1(Sha1(password + salt) + "0");

    static string Sha1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    static byte[] Salted(string password, byte[] salt) =>
        [
            .. salt,
            .. Rfc2898DeriveBytes.Pbkdf2(password, salt, Rounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes),
        ];
}
