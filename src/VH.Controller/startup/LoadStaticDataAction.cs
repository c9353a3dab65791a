/*
 * Brings the required static data file into GameModel.StaticData and reports the outcome through
 * one of two callbacks. The stored copy is tried first; if it is missing, unreadable, of another
 * name or invalid, the file is downloaded from the current server. Both routes pass through
 * ParseBytes, and a valid download is stored for the next start.
 */
using Google.FlatBuffers;

namespace VH.Controller;

/// <summary>Loads the static data that a game session requires: the device's copy if it is that file, else a download.</summary>
public sealed class LoadStaticDataAction(string fileName, Action? onSuccess, Action? onError) : AGameAction
{
    public const string LocalFileName = "static.dat";

    const string Name = nameof(LoadStaticDataAction);
    const int BytesPerKilobyte = 1024;

    public static string LocalPath => Path.Combine(Application.PersistentDataPath, LocalFileName);

    string Url => GameModel.Server.CurrentServerUrl;

    protected override void DoExecute()
    {
        GameModel.StaticData.StartLoading(fileName);
        // A false result here is no final failure: onError is left to the download, so a bad local
        // copy costs only a request.
        if (TryLoadLocal())
            onSuccess?.Invoke();
        else
            new CustomRequestBinary("StaticData", $"{Url}/{fileName}", OnDownloaded, _ => onError?.Invoke()).Send();
    }

    bool TryLoadLocal()
    {
        if (!File.Exists(LocalPath))
            return false;

        try
        {
            var (storedName, bytes) = StoredStaticData.Read(LocalPath);
            // The name stored in the copy decides whether it is current. The bytes aren't compared
            // with the server's.
            if (storedName != fileName)
            {
                Log.Info($"{Name}: Local file '{storedName}' does not match required '{fileName}'");
                return false;
            }

            Log.Info($"{Name}: Using local file.");
            return ParseBytes(bytes);
        }
        catch (Exception failure) when (failure is InvalidDataException || SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"{Name}: Failed to read '{LocalPath}': {failure.Message}");
            return false;
        }
    }

    void OnDownloaded(byte[] bytes)
    {
        // Checked before Persist, so a download that fails to parse never overwrites the copy on
        // the device.
        if (!ParseBytes(bytes))
        {
            onError?.Invoke();
            return;
        }

        Persist(bytes);
        onSuccess?.Invoke();
    }

    bool ParseBytes(byte[] bytes)
    {
        if (bytes is [])
        {
            Log.Error($"{Name}: Failed to parse static data (null/empty)!");
            return false;
        }

        try
        {
            // Verify runs first and throws on damaged data, so SetLoadedData only ever receives a
            // file that passed.
            GameModel.StaticData.SetLoadedData(Verify(bytes), fileName);
            // The division drops the remainder: 2500 bytes are logged as 2 kb.
            Log.Info(
                $"{Name}: Loaded static data '{fileName}' ({bytes.Length} bytes, {bytes.Length / BytesPerKilobyte} kb)"
            );
            return true;
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"{Name}: Failed to parse static data! {damage.Message}");
            return false;
        }
    }

    // A run of zeros is a valid, empty table, so the one row that every fight needs is required as well.
    static StaticData Verify(byte[] bytes) =>
        RootTable.OpenWhole(new ByteBuffer(bytes), (StaticData root) => root.UnPack())
            is { GlobalunitfactorsLength: > 0 } data
            ? data
            : throw new InvalidDataException("The file holds no rules.");

    /// <summary>
    /// A disk failure is only logged, as the data is already in memory and onSuccess still follows.
    /// </summary>
    void Persist(byte[] bytes)
    {
        try
        {
            StoredStaticData.Write(LocalPath, fileName, bytes);
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"{Name}: Failed to write '{LocalPath}': {failure.Message}");
        }
    }
}
