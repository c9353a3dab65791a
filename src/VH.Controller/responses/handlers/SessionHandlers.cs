namespace VH.Controller;

/// <summary>Applies the values of the game session.</summary>
public static class SessionResponseHandler
{
    public static void HandleSessionUpdate(Session session, Message msg)
    {
        if (msg.TryGetFlatBuffer(out SessionData data))
            session.LoadSessionData(data);
    }
}

/// <summary>Applies what the server says about its world.</summary>
public static class WorldResponseHandler
{
    public static void HandleWorldUpdate(World world, Message msg)
    {
        if (msg.TryGetFlatBuffer(out WorldInfo info))
            world.UpdateWorldInformation(info);
    }
}

/// <summary>Applies the tutorial milestones.</summary>
public static class TutorialResponseHandler
{
    public static void HandleTutorial(TutorialModel tutorial, Message msg)
    {
        if (msg.TryGetFlatBuffer(out Tutorial progress))
            tutorial.Flags = (TutorialFlags)progress.State;
    }
}

/// <summary>Applies the list of developer commands.</summary>
public static class CheatResponseHandler
{
    public static void HandleCheatsUpdate(CheatModel cheats, Message msg)
    {
        if (msg.TryGetFlatBuffer(out CheatApis apis))
            cheats.AddAllCheats(apis);
    }
}
