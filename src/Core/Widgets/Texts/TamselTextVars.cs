namespace Core;

/// <summary>Gives a label the values that its template fixes. A value that is a key is translated too.</summary>
public sealed class TamselTextVars(TamselText targetText, params string[] values) : Component
{
    public bool TryLocalizeValues { get; init; } = true;

    protected override void OnEnabled()
    {
        if (values.Length > 0)
            targetText.SetValues(
                Array.ConvertAll(values, value =>
                    TryLocalizeValues && LocaProvider.HasLoca(value) ? LocaProvider.Localize(value) : value
                )
            );
    }
}
