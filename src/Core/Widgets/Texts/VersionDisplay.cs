namespace Core;

/// <summary>The application's version, for a corner of the screen.</summary>
public sealed class VersionDisplay(Label text) : SingletonBehaviour<VersionDisplay>
{
    public static VersionDisplay? Instance => instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        text.Text = Application.Version + DeviceInfo.PlatformSuffix;
    }
}
