using System.Security.Cryptography;
using System.Text;

namespace VH.LocalServer;

/// <summary>
/// Keeps mail addresses out of the database in the clear: they are sealed with a key that lives in its own file,
/// and found again through a keyed hash.
/// </summary>
sealed class Sealer
{
    const string KeyFile = "accounts.key";
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;

    readonly byte[] key;

    public Sealer(string folder)
    {
        var path = Path.Combine(folder, KeyFile);
        if (!File.Exists(path))
            PrivateFiles.Write(path, RandomNumberGenerator.GetBytes(KeyBytes));
        PrivateFiles.Tighten(path);
        key = File.ReadAllBytes(path);
        if (key.Length != KeyBytes)
            throw new IOException($"{path} is not a key");
    }

    /// <summary>
    /// The key of a sign-on's subject: the same text always gives the same key, in any letter case. It stays as it was,
    /// since the key is all that the book holds of a subject, and a key made another way would find no account.
    /// </summary>
    public byte[] LookUp(string text) =>
        HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text.Trim().ToUpperInvariant()));

    /// <summary>
    /// Two addresses give one key only when they are one mailbox: after the one normal form, letters fold by case in
    /// ASCII alone. Folding any further makes different mailboxes one, such as a long s with an s, or the two forms of
    /// sigma, and a letter meant for one of them would find the other's account.
    /// </summary>
    public byte[] MailKey(string mail) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(Mailbox(mail)));

    /// <summary>The form in which an address names its mailbox.</summary>
    public static string Mailbox(string mail)
    {
        var normal = mail.Trim().Normalize();
        return string.Create(normal.Length, normal, static (folded, text) =>
        {
            for (var index = 0; index < text.Length; index++)
                folded[index] = char.IsAsciiLetterUpper(text[index]) ? char.ToLowerInvariant(text[index]) : text[index];
        });
    }

    public byte[] Seal(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var nonce = RandomNumberGenerator.GetBytes(NonceBytes);
        var sealedText = new byte[plain.Length];
        var tag = new byte[TagBytes];
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(nonce, plain, sealedText, tag);
        return [.. nonce, .. tag, .. sealedText];
    }

    public string Open(byte[]? sealedText)
    {
        if (sealedText is not { Length: >= NonceBytes + TagBytes })
            return "";
        var plain = new byte[sealedText.Length - NonceBytes - TagBytes];
        using var aes = new AesGcm(key, TagBytes);
        aes.Decrypt(
            sealedText[..NonceBytes],
            sealedText[(NonceBytes + TagBytes)..],
            sealedText[NonceBytes..(NonceBytes + TagBytes)],
            plain
        );
        return Encoding.UTF8.GetString(plain);
    }
}
