namespace VH.Controller;

/// <summary>Takes the errors that a request's callback left unhandled to the handlers of their codes.</summary>
public static class ErrorHandler
{
    public static void HandleError(GameModel gameModel, Response response)
    {
        foreach (var error in response.Errors)
            gameModel.ErrorHandlers.HandleError(gameModel, error, response);
    }
}
