namespace VH.View;

/// <summary>What a screen is opened with. Every screen has its own class, named after it.</summary>
public interface IScreenProps;

/// <summary>The properties of a screen that takes none.</summary>
public sealed class NullScreenProps : IScreenProps
{
    public static NullScreenProps Instance { get; } = new();

    NullScreenProps() { }
}
