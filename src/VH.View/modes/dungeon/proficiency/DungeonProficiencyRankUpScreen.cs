/*
 * Celebrates a level with a timed intro. OnOpen sets the number, the benefit text and the sound,
 * while OnEnabled resets the animated parts and starts the sequence, which is killed when the
 * screen is disabled. The continue button closes the screen and then runs the caller's action, if
 * there is one.
 */
namespace VH.View;

public sealed record DungeonProficiencyRankUpScreenProps(int Level, Action? OnCloseAction) : IScreenProps;

/// <summary>Celebrates a new proficiency level and unlocks its benefit.</summary>
public sealed partial class DungeonProficiencyRankUpScreen : AScreen<DungeonProficiencyRankUpScreenProps>
{
    Sequence? intro;

    public override ScreenType Type => ScreenType.DungeonProficiencyRankUp;

    public override void OnOpen()
    {
        rankText.Text = Properties.Level.ToNumberString();
        unlockedText.TextID = GameModel.StaticData.GetDungeonBenefitFromLevel(Properties.Level).GetDescriptionLocaKey();
        SoundPlayer.LoadAndPlay(Sounds.RankUp);
    }

    public void ContinueButtonClicked()
    {
        // Closing comes before the callback, so a callback that opens another screen does so after
        // this one was told to close.
        Close();
        Properties.OnCloseAction?.Invoke();
    }

    protected override void OnEnabled()
    {
        // A sequence from an earlier run would go on moving the same objects, so it has to end
        // before they are reset.
        intro?.Kill();
        HideAll();
        // Each Insert names a start time in seconds from the beginning, so steps overlap: the gate
        // grows until 0.15 and settles by 0.25, while the bar fills until 0.5.
        intro = Tween
            .Sequence()
            .For(this)
            .Insert(0, graphicHolder.TweenScale(1.2f, 0.15f))
            .Insert(0.15f, graphicHolder.TweenScale(1, 0.1f))
            .Insert(0, Tween.Value(0, 1, 0.5f, amount => rankBarFill.FillAmount = amount).Ease(Ease.InSine))
            .Insert(0.05f, () => introFx.SetActive(true))
            .Insert(0.1f, rankHolder.TweenScale(1, 0.2f))
            .Insert(0.2f, trumpetsHolder.TweenScale(1, 0.2f))
            .Insert(0.35f, rankText.Object.TweenScale(1, 0.1f))
            .Insert(0.45f, Punch(rankText))
            .Insert(0.65f, () => lockImage.SetActive(true))
            .Insert(0.8f, Punch(lockImage))
            .Insert(0.85f, () => lockImage.Sprite = SpriteOf(Art.Ui.LockOpen))
            .Insert(1.1f, () => unlockedText.SetActive(true))
            .Insert(1.2f, Punch(unlockedText));
    }

    protected override void OnDisabled() => intro?.Kill();

    static Tween Punch(SceneElement element) => element.Object.PunchScale(new Vector3(1.2f), 0.2f);

    /// <summary>
    /// Sets the starting state of the intro. Whatever the sequence scales up, switches on or swaps
    /// must be reset here, or a second run would begin with it already shown and the lock already
    /// open.
    /// </summary>
    void HideAll()
    {
        graphicHolder.LocalScale =
            rankHolder.LocalScale =
            trumpetsHolder.LocalScale =
            rankText.Object.LocalScale =
                Vector3.Zero;
        lockImage.SetActive(false);
        lockImage.Sprite = SpriteOf(Art.Ui.Lock);
        unlockedText.SetActive(false);
        introFx.SetActive(false);
        rankBarFill.FillAmount = 0;
    }
}
