namespace VH.View;

/// <summary>The lesson in which the first hero is levelled up and equipped.</summary>
public sealed class T13_TavernScreenTutorialAction(
    SceneObject heroItem,
    TamselButton levelUpButton,
    TamselButton equipBestButton,
    TamselButton backButton
) : AUIAction
{
    /// <summary>What the lesson points at, in order.</summary>
    public SceneElement[] Targets { get; } = [heroItem, levelUpButton, equipBestButton, backButton];

    protected override void DoExecute() => ComingSoon.Show();
}
