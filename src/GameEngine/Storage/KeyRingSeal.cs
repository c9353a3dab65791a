using Microsoft.AspNetCore.DataProtection;

namespace GameEngine;

/// <summary>
/// The form in which the secrets were first stored: a ring of keys in a folder beside them, each key a file of XML,
/// which on Windows the system guards with the player's login. Its libraries take memory for as long as the game runs.
/// </summary>
sealed class KeyRingSeal(string folder) : IFileSeal
{
    const string KeyFolder = "keys";
    const string Purpose = "ProtectedStorage";

    IDataProtector? protector;

    IDataProtector Protector => protector ??= CreateProtector();

    public byte[] Seal(byte[] plain) => Protector.Protect(plain);

    public byte[] Open(byte[] sealedBytes, out bool isOutdated)
    {
        isOutdated = false;
        return Protector.Unprotect(sealedBytes);
    }

    IDataProtector CreateProtector()
    {
        var keys = new DirectoryInfo(Path.Combine(folder, KeyFolder));
        var provider = DataProtectionProvider.Create(keys, options =>
        {
            // Left alone, the keys would be tied to the folder that the program was started from.
            options.SetApplicationName(nameof(GameEngine));
            if (OperatingSystem.IsWindows())
                options.ProtectKeysWithDpapi();
        });
        return provider.CreateProtector(Purpose);
    }
}
