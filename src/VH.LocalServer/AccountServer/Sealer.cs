using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace VH.LocalServer;

/// <summary>
/// Keeps mail addresses out of the database in the clear: they are sealed with a key that lives in its own file,
/// and found again through a keyed hash.
/// </summary>
sealed class Sealer
{
    public const string KeyFile = "accounts.key";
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
    /// Two addresses give one key only when they are one mailbox. The local part is its mailbox's own: after the one
    /// normal form, and without quotes that it does not need, its letters fold by case in ASCII alone. Folding any
    /// further makes different mailboxes one, such as a long s with an s, or the two forms of sigma, and a letter meant
    /// for one of them would find the other's account. The domain is the same one however it is spelled, and is keyed
    /// by its ASCII form under the IDNA mapping, in lower case.
    /// </summary>
    public byte[] MailKey(string mail) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(Mailbox(mail)));

    /// <summary>
    /// The form in which an address names its mailbox. A text that is no address, or whose domain has no IDNA form,
    /// is folded as a local part is, which keeps it apart from any address that may be claimed.
    /// </summary>
    public static string Mailbox(string mail)
    {
        var normal = mail.Trim().Normalize();
        var at = normal.LastIndexOf('@');
        if (at < 0 || DomainKey(normal[(at + 1)..]) is not { } domain)
            return FoldAscii(normal);
        return $"{FoldAscii(Unquoted(normal[..at]))}@{domain}";
    }

    /// <summary>Whether the address's domain has an ASCII form under the IDNA mapping, as every domain of mail has.</summary>
    public static bool HasDomainKey(string mail) =>
        mail.Trim().Normalize() is var normal
        && normal.LastIndexOf('@') is >= 0 and var at
        && DomainKey(normal[(at + 1)..]) is not null;

    static readonly IdnMapping Idna = new();

    static string? DomainKey(string domain)
    {
        try
        {
            // A full stop at the end, however it is written, would key the domain apart from itself without it.
            return domain.Length == 0 || Idna.GetAscii(domain) is not { } ascii || ascii.EndsWith('.')
                ? null
                : ascii.ToLowerInvariant();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// A quoted local part names the same mailbox as its text without the quotes, when that text needs none: a dot-atom,
    /// such as "cato". One that needs them is written with as few escapes as it can.
    /// </summary>
    static string Unquoted(string local)
    {
        if (local.Length < 2 || local[0] != '"' || local[^1] != '"')
            return local;
        var text = new StringBuilder();
        for (var index = 1; index < local.Length - 1; index++)
        {
            var letter = local[index];
            if (letter == '\\')
            {
                if (++index == local.Length - 1)
                    return local;
                letter = local[index];
            }
            else if (letter == '"')
                return local;
            text.Append(letter);
        }
        var content = text.ToString();
        return IsDotAtom(content) ? content : $"\"{content.Replace("\\", "\\\\").Replace("\"", "\\\"")}\"";
    }

    static bool IsDotAtom(string text) =>
        text.Split('.').All(atom => atom.Length > 0 && atom.All(letter => letter > 0x7f || IsAtomText(letter)));

    static bool IsAtomText(char letter) => char.IsAsciiLetterOrDigit(letter) || "!#$%&'*+-/=?^_`{|}~".Contains(letter);

    static string FoldAscii(string text) => string.Create(text.Length, text, static (folded, text) =>
        {
            for (var index = 0; index < text.Length; index++)
                folded[index] = char.IsAsciiLetterUpper(text[index]) ? char.ToLowerInvariant(text[index]) : text[index];
        });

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

    /// <returns>The text, or null where it cannot be opened: damaged, or sealed with another key.</returns>
    public string? TryOpen(byte[]? sealedText)
    {
        if (sealedText is null)
            return "";
        try
        {
            return sealedText.Length >= NonceBytes + TagBytes ? Open(sealedText) : null;
        }
        catch (CryptographicException)
        {
            return null;
        }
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
