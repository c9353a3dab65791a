namespace VH.View;

/// <summary>Asks one game server whether a name is free, and remembers the names that are not.</summary>
public sealed class NameAvailabilityChecker
{
    readonly HashSet<string> badNames = [];
    readonly Func<string, ARequest> ask;
    readonly Func<string> getNameFunc;
    readonly Action<string, bool> onResponse;
    readonly Action<Error>? onError;
    string? lastRequestName;
    bool lastRequestResult;

    /// <summary>Asks the server at <paramref name="url"/> whether a character's name is free.</summary>
    public NameAvailabilityChecker(
        string url,
        Func<string> getNameFunc,
        Action<string, bool> onResponse,
        Action<Error>? onError
    )
        : this(name => new AccountCheckNameRequest(url, name), getNameFunc, onResponse, onError) => Url = url;

    /// <param name="ask">The request that asks about a name, whose answer says whether the name exists.</param>
    public NameAvailabilityChecker(
        Func<string, ARequest> ask,
        Func<string> getNameFunc,
        Action<string, bool> onResponse,
        Action<Error>? onError
    )
    {
        (this.ask, this.getNameFunc, this.onResponse, this.onError) = (ask, getNameFunc, onResponse, onError);
        Instance = this;
    }

    /// <summary>The one that was created last.</summary>
    public static NameAvailabilityChecker? Instance { get; private set; }

    public string Url { get; } = "";

    /// <summary>Reports at once what it knows, else when the server has answered. A name still being asked about is not free.</summary>
    public void CheckName()
    {
        var name = getNameFunc();
        if (name == lastRequestName)
        {
            onResponse(name, lastRequestResult);
        }
        else if (name.Length == 0 || badNames.Contains(name))
        {
            onResponse(name, false);
        }
        else
        {
            (lastRequestName, lastRequestResult) = (name, false);
            ask(name).Send(response => OnAnswer(name, response));
        }
    }

    /// <summary>For a request that brought no verdict: the next check asks again.</summary>
    public void ForgetLastRequest() => lastRequestName = null;

    void OnAnswer(string name, Response response)
    {
        response.ErrorHandled = true;
        if (!response.HasError && response.TryGetFlatBuffer(MessageType.AccountCheckName, out AccountCheckName answer))
        {
            Report(name, !answer.NameExists);
            return;
        }

        if (name == lastRequestName)
            ForgetLastRequest();
        if (response.HasError)
            onError?.Invoke(response.Errors.First());
    }

    void Report(string name, bool isFree)
    {
        if (name == lastRequestName)
            lastRequestResult = isFree;
        if (!isFree)
            badNames.Add(name);
        onResponse(name, isFree);
    }
}
