namespace VH.View;

/// <summary>Opens the own profile for editing.</summary>
public sealed record EditProfileScreenProps : IScreenProps;
