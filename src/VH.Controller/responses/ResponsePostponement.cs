using Google.FlatBuffers;

namespace VH.Controller;

/// <summary>Holds back messages that the model cannot take yet, and releases them in the order of their arrival.</summary>
public static class ResponsePostponement
{
    public static bool IsCurrentlyHandlingAllPostponements { get; private set; }
    public static bool IsCurrentlyHandlingConditionalPostponements { get; private set; }

    /// <summary>Tells whether the message has been held back, and so must not be applied now.</summary>
    public static bool HandlePostponement(GameModel model, MessageType messageType, IFlatbufferObject? table)
    {
        var store = model.PostponedResponses;
        var queue =
            store.IsPostponed(messageType) ? store.Responses
            : !IsReadyFor(model, messageType) ? store.ConditionalResponses
            : null;
        queue?.Add(new(messageType, table));
        return queue is not null;
    }

    /// <summary>Applies the messages whose condition has come true. It runs every frame.</summary>
    public static void HandleConditionalResponses(GameModel model)
    {
        var held = model.PostponedResponses.ConditionalResponses;
        if (IsCurrentlyHandlingConditionalPostponements || held.Count == 0)
            return;

        IsCurrentlyHandlingConditionalPostponements = true;
        Release(model, held, static (model, response) => IsReadyFor(model, response.FirstMessageType));
        IsCurrentlyHandlingConditionalPostponements = false;
    }

    /// <summary>Applies the explicitly held messages of some kinds.</summary>
    public static void HandlePostponedResponses(GameModel model, params MessageType[] messageTypes)
    {
        if (IsCurrentlyHandlingAllPostponements)
            return;

        var held = model.PostponedResponses.Responses;
        var due = held.FindAll(response => messageTypes.Any(response.HasMessageType));
        Release(model, held, (_, response) => due.Contains(response));
    }

    public static void HandleAllPostponedResponses(GameModel model)
    {
        if (IsCurrentlyHandlingAllPostponements)
            return;

        IsCurrentlyHandlingAllPostponements = true;
        Release(model, model.PostponedResponses.Responses, static (_, _) => true);
        IsCurrentlyHandlingAllPostponements = false;
    }

    public static bool HasPostponedResponse(GameModel model, MessageType messageType) =>
        model.PostponedResponses.Responses.Exists(response => response.HasMessageType(messageType));

    static bool IsReadyFor(GameModel model, MessageType messageType) =>
        !model.PostponedResponses.Conditions.TryGetValue(messageType, out var condition) || condition(model);

    // An entry leaves the list before it is applied, because its receiver may change the list or reset the model.
    static void Release(GameModel model, List<Response> held, Func<GameModel, Response, bool> isDue)
    {
        for (var i = 0; i < held.Count; i++)
        {
            var response = held[i];
            if (!isDue(model, response))
                continue;

            held.RemoveAt(i--);
            ResponseHandler.HandleResponse(model, response, handlePostponement: false);
        }
    }
}
