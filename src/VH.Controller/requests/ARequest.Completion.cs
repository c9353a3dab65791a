/*
 * Handles the end of a transfer, which arrives in OnCompleted. A readable answer goes through
 * TryParse to OnResponse, while a damaged body goes to OnFailure like a failed transfer. OnFailure
 * either schedules another try, and then leaves the request registered with RequestManager, or
 * removes it and runs the callbacks for a lost call.
 */
using System.Net;

namespace VH.Controller;

public abstract partial class ARequest
{
    const double ShortRetryDelay = 5;
    const double LongRetryDelay = 10;

    /// <summary>Applies an answer to the model, to the callback and to the error handlers.</summary>
    protected virtual void OnResponse(Response response)
    {
        // Removed before the callback runs, so that code there sees this request as over and can
        // send the next one.
        RequestManager.RemoveRequest(this, silent: false);
        if (!DelayModelUpdate)
            ResponseHandler.HandleResponse(GameModel, response, handlePostponement: true);

        // A fault in the caller's screen must not cost the model its update, nor the player the error dialog.
        Log.Guard(() => ResponseAction?.Invoke(response));

        if (DelayModelUpdate)
            ResponseHandler.HandleResponse(GameModel, response, handlePostponement: true);
        if (response.HasError)
            Log.Guard(CameToNothing);
        // Checked after the callback, which can set ErrorHandled to deal with the error itself.
        if (response is { HasError: true, ErrorHandled: false })
            ErrorHandler.HandleError(GameModel, response);
        OnNetworkError?.Invoke(null);
        Dispose();
    }

    void OnCompleted(HttpRequest transfer)
    {
        // Set by Abort; the result then reaches neither the model nor a callback.
        if (ignoreResult)
        {
            RequestManager.RemoveRequest(this, silent: false);
            return;
        }

        TamselLog.Log(
            LogFlags.Requests,
            $"{RequestName} response after {TimeDebug.GetDurationString(Time.Real - StartTime)}"
        );
        if (!RequestHelper.TryGetResponseFromAsyncOperation(transfer, out var body, OnFailure))
            return;

        if (TryParse(body, transfer) is { } response)
            OnResponse(response);
    }

    Response? TryParse(byte[] body, HttpRequest transfer)
    {
        try
        {
            return ResponseParser.Parse(body, ForeseenRefusals);
        }
        catch (InvalidDataException damage)
        {
            transfer.Reject(damage.Message);
            RequestHelper.LogFailure(transfer);
            OnFailure(transfer);
            return null;
        }
    }

    void OnFailure(HttpRequest transfer)
    {
        if (RetryDelayFor(transfer) is { } delay)
        {
            // Scheduled first, so that a listener can still cancel the request.
            ScheduleForRetry(delay);
            EventBus.Instance.OnNetworkError(transfer);
            return;
        }

        RequestManager.RemoveRequest(this, silent: false);
        if (!IgnoreNetworkErrors)
            OnNetworkError?.Invoke(transfer);
        // Guarded one by one, so that a fault in the first stops neither the second nor the
        // disposal. Both run even if IgnoreNetworkErrors is set.
        Log.Guard(DroppedAction);
        Log.Guard(CameToNothing);
        Dispose();
    }

    /// <summary>
    /// Gives the seconds to wait, or null to give up. The order of the arms counts: a 403 waits 5
    /// whatever its result, any other failure that is no connection error ends the request, and of
    /// the connection errors the three named ones wait 5 and the rest 10.
    /// </summary>
    static double? RetryDelayFor(HttpRequest transfer) =>
        transfer switch
        {
            { ResponseCode: (int)HttpStatusCode.Forbidden } => ShortRetryDelay,
            { Result: not HttpResult.ConnectionError } => null,
            { Error: HttpRequest.TimeoutError or HttpRequest.UnknownHostError or HttpRequest.RefusedError } =>
                ShortRetryDelay,
            _ => LongRetryDelay,
        };
}
