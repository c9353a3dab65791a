using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>A component of which one instance lives at a time; a second one is destroyed with an error.</summary>
public class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    protected static T? instance;

    [MemberNotNullWhen(true, nameof(instance))]
    public static bool IsInitialized => instance.IsAlive();

    /// <summary>A subclass that extends this calls it first.</summary>
    protected override void OnCreated()
    {
        if (!IsInitialized || instance == this)
        {
            instance = (T)this;
            return;
        }

        Log.Error($"An instance ('{instance.Name}') of the singleton '{Name}' already exists. Destroying duplicate.");
        Destroy();
    }
}
