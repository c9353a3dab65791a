namespace VH.Model;

/// <summary>Reacts to an error that the request's own callback left unhandled.</summary>
public delegate void ServerErrorHandler(GameModel gameModel, Error error, Response response);

/// <summary>The handlers for each error code of the server: one fixed, and any that open screens register.</summary>
public sealed class ErrorHandlers(GameModel root) : AModel<GameModel>(root)
{
    readonly Dictionary<ErrorCode, List<ServerErrorHandler>> errorHandlers = [];

    /// <summary>Installed at start-up and kept across game sessions.</summary>
    public Dictionary<ErrorCode, ServerErrorHandler> StaticHandlers { get; } = [];

    public bool IsErrorHandled(ErrorCode code) => StaticHandlers.ContainsKey(code) || errorHandlers.ContainsKey(code);

    /// <summary>Runs the fixed handler, then the registered ones, and tells whether there was any.</summary>
    public bool HandleError(GameModel gameModel, Error error, Response response)
    {
        var isHandled = IsErrorHandled(error.Code);
        StaticHandlers.GetValueOrDefault(error.Code)?.Invoke(gameModel, error, response);

        // A handler may close its screen and so unregister while the list is being walked.
        foreach (var handler in errorHandlers.GetValueOrDefault(error.Code)?.ToArray() ?? [])
            handler(gameModel, error, response);
        return isHandled;
    }

    public void Register(ErrorCode code, ServerErrorHandler handler)
    {
        if (!errorHandlers.TryAdd(code, [handler]))
            errorHandlers[code].Add(handler);
    }

    public void Unregister(ErrorCode code, ServerErrorHandler handler)
    {
        if (errorHandlers.TryGetValue(code, out var handlers) && handlers.Remove(handler) && handlers.Count == 0)
            errorHandlers.Remove(code);
    }

    public override void ResetModel() => errorHandlers.Clear();
}
