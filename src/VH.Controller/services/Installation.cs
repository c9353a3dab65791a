namespace VH.Controller;

/// <summary>This copy of the game. A random id stands for the device, so that nothing about the machine is sent.</summary>
public static class Installation
{
    const string PrefKey = "installation";

    public static string Id
    {
        get
        {
            if (!Preferences.HasKey(PrefKey))
            {
                Preferences.SetString(PrefKey, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }
            return Preferences.GetString(PrefKey);
        }
    }
}
