/*
 * Sends the items in batches, one request at a time, each answer starting the next. One result
 * object gathers the dismantled items and the last response, and reaches the callback once, after
 * the last batch or the first error.
 */
namespace VH.View;

public enum SmithMultiDismantleResultStatus
{
    Failed,
    PartlySucceeded,
    FullySucceeded,
}

public sealed class SmithMultiDismantleResult
{
    /// <summary>
    /// Stays as it is unless a request fails, so an empty list also counts as a full success.
    /// </summary>
    public SmithMultiDismantleResultStatus Status { get; set; } = SmithMultiDismantleResultStatus.FullySucceeded;

    /// <summary>Holds the error, which is the caller's to show. Null if nothing was sent.</summary>
    public Response? LastRequestResponse { get; set; }

    public List<IItem> DismantledItems { get; } = [];
}

/// <summary>Dismantles any number of pieces, a batch at a time, and stops at the first error.</summary>
public sealed class SmithMultiDismantleAction(List<IItem> items, Action<SmithMultiDismantleResult> finalResultCallback)
    : AUIAction
{
    public const int MaxItemCountPerRequest = 80;

    readonly SmithMultiDismantleResult finalResult = new();
    /// <summary>
    /// Moves on only after a success. It is a position in items, so that list must not shrink
    /// between requests.
    /// </summary>
    int currentStartIndex;
    int lastRequestItemCount;

    /// <summary>
    /// Runs again after each successful batch: 200 items go out as 80, 80 and 40, then an empty
    /// batch ends the chain.
    /// </summary>
    protected override void DoExecute()
    {
        List<IItem> batch = [.. items.Skip(currentStartIndex).Take(MaxItemCountPerRequest)];
        lastRequestItemCount = batch.Count;
        if (batch.Count == 0)
            finalResultCallback(finalResult);
        else
            new SmithDismantleRequest(batch, SmithDismantleDialog.GetResultItems(batch)).Send(response =>
                OnAnswer(batch, response)
            );
    }

    void OnAnswer(List<IItem> batch, Response response)
    {
        finalResult.LastRequestResponse = response;
        if (!response.HasError)
        {
            finalResult.DismantledItems.AddRange(batch);
            currentStartIndex += lastRequestItemCount;
            DoExecute();
            return;
        }

        // If the second of those batches fails, 80 items are already dismantled and the status is
        // PartlySucceeded; if the first fails, it is Failed.
        finalResult.Status =
            finalResult.DismantledItems.Count > 0
                ? SmithMultiDismantleResultStatus.PartlySucceeded
                : SmithMultiDismantleResultStatus.Failed;
        finalResultCallback(finalResult);
    }
}
