using World = VH.LocalServer.World;

namespace VH.Journeys;

/// <summary>A second player on the journey's server, who sends requests as a client of their own would.</summary>
public sealed class OtherDevice(Game game, string token, string name)
{
    public string Name => name;

    /// <summary>Fails on a refusal, with the server's reason.</summary>
    public IReadOnlyList<object> Send(string method, params (string Key, string Value)[] fields) =>
        game.Ask(token, method, fields);

    public void Change(Action<Visit> change) => game.Server.Realm.Change(World.Developer, name, change);
}
