/*
 * Hands the raw bytes of a successful answer to its own callback, while the base class sends the
 * request and reports failures. The base gets no success callback, because Deliver is replaced
 * here.
 */
namespace VH.Controller;

/// <summary>Downloads a file.</summary>
public sealed class CustomRequestBinary(
    string requestName,
    string requestUrl,
    Action<byte[]>? onSuccess,
    Action<string>? onError,
    bool acceptEmptyResponses = false
) : CustomRequest(requestName, requestUrl, onError, acceptEmptyResponses)
{
    const int BytesPerKilobyte = 1024;

    /// <summary>Always sends a GET.</summary>
    public override void Send(string verb = Get, IEnumerable<KeyValuePair<string, string>>? requestHeader = null) =>
        base.Send(Get, requestHeader);

    protected override void Deliver(HttpRequest transfer)
    {
        // The division drops the remainder, so 1536 bytes are logged as 1 kb.
        LogResponse($"{transfer.Data.Length} bytes ({transfer.Data.Length / BytesPerKilobyte} kb)");
        onSuccess?.Invoke(transfer.Data);
    }
}
