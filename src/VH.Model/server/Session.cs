namespace VH.Model;

/// <summary>The values that the server hands out once per game session.</summary>
public sealed class Session(GameModel root) : AModel<GameModel>(root)
{
    /// <summary>Proves the player's identity to the support desk.</summary>
    public string? SupportDeskHmac { get; private set; }

    /// <summary>The version of the fight engine with which the server replays fights.</summary>
    public string? FightEngineHash { get; private set; }

    public void LoadSessionData(SessionData data)
    {
        try
        {
            (SupportDeskHmac, FightEngineHash) = (data.HelpshiftHmac, data.FightengineVersion);
        }
        catch (ArgumentException unreadable)
        {
            Log.Error(
                "Session: Could not read the support desk signature or the fight engine hash. Client and server versions may not match."
            );
            Log.Exception(unreadable);
        }
    }

    public override void ResetModel() => SupportDeskHmac = FightEngineHash = null;
}
