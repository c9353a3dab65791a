/*
 * Decodes a successful answer into an image and passes it on as a Sprite; sending and failed
 * transfers are left to the base class.
 */
namespace VH.Controller;

/// <summary>Downloads a picture.</summary>
public sealed class CustomRequestSprite(
    string requestName,
    string requestUrl,
    Action<Sprite>? onSuccess,
    Action<string>? onError
) : CustomRequest(requestName, requestUrl, onError, acceptEmptyResponses: false)
{
    /// <summary>Always sends a GET.</summary>
    public override void Send(string verb = Get, IEnumerable<KeyValuePair<string, string>>? requestHeader = null) =>
        base.Send(Get, requestHeader);

    protected override void Deliver(HttpRequest transfer)
    {
        if (SpriteFiles.DecodeImage(transfer.Data) is not { } image)
        {
            // Bytes that cannot be decoded are reported as an empty response, so the caller still
            // gets its error callback.
            ReportEmpty();
            return;
        }

        LogResponse($"texture {image.Width}x{image.Height}, {image.ColorType}");
        onSuccess?.Invoke(new Sprite(image));
    }
}
