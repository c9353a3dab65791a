/*
 * Counts the loads still outstanding and runs the batch's callback when setup is finished and the
 * count is zero. Each load's own callback runs before that check, so the batch's callback finds
 * the last asset already handed over.
 */
namespace Core;

/// <summary>Waits for a batch of loads: add them, then call <see cref="FinishSetup"/>.</summary>
public sealed class MultiAssetLoader(Action? onSuccess)
{
    int toBeLoadedCount;
    bool isSetupFinished;

    public void AddLoader<T>(AssetReference? assetRef, Action<T>? onSuccess = null)
        where T : class
    {
        if (isSetupFinished)
        {
            Refuse("after calling FinishSetup!");
            return;
        }
        if (assetRef is not { IsValid: true })
        {
            Refuse("with NULL / invalid AssetRef!");
            return;
        }

        // Counted before Load, so that a load that calls back at once cannot take the count below
        // zero.
        toBeLoadedCount++;
        AssetLoader<T>.Load(assetRef, asset =>
        {
            toBeLoadedCount--;
            onSuccess?.Invoke(asset);
            CheckCompletion();
        });
    }

    public void FinishSetup()
    {
        isSetupFinished = true;
        // Covers a batch that is empty or already loaded, where no later callback would check.
        CheckCompletion();
    }

    static void Refuse(string reason) =>
        TamselLog.LogError(LogFlags.Assets, $"{nameof(MultiAssetLoader)} - tried to add loader {reason}");

    void CheckCompletion()
    {
        if (isSetupFinished && toBeLoadedCount == 0)
            onSuccess?.Invoke();
    }
}
