namespace VH.View;

public static class SmithUtils
{
    /// <summary>Asks before a piece that a hero wears is destroyed. Cancelling does nothing.</summary>
    public static void ShowDestroyEquippedWarning(string textId, Action okAction) =>
        DialogScreen.Open(
            new DialogScreenProps(LocaProvider.Localize(textId), LocaProvider.Localize("destroy_equipped"), okAction)
            {
                OkText = LocaProvider.Localize(textId),
                CancelText = DialogScreen.DefaultCancelText,
                IsRed = true,
            }
        );
}
