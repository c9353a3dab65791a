/*
 * Holds the two map lessons that follow the first and second victories. Each speaks a line that
 * blocks clicks, then highlights the next stage's button under a line without a background, which
 * cannot be tapped away.
 */
namespace VH.View;

/// <summary>Leads from the first victory to the second stage, and lends the energy for it.</summary>
public sealed class T01_AreaMapTutorialAction(AreaStageButton stage2Button) : ALessonAction
{
    protected override void DoExecute()
    {
        // The full requirement is added, not the shortfall: if 5 were required, a player with 3
        // would end with 8 and LentEnergy would grow by 5.
        if (GameModel.Inventory.GetResource(ResType.Energy) < TutorialModel.RequiredEnergy)
        {
            GameModel.Inventory.ChangeResource(ResType.Energy, TutorialModel.RequiredEnergy);
            GameModel.Tutorial.LentEnergy += TutorialModel.RequiredEnergy;
        }
        Say(Line(13, background: TalkBackground.ClickBlock), PointAtStage);
    }

    void PointAtStage()
    {
        // Pressing the stage button runs EndTalk, which closes the line shown below.
        new HighlightButtonTutorialAction(
            stage2Button.Object,
            Talks.EndTalk,
            hide: false,
            FocusMode.Circle,
            FocusHandMode.Top
        ).Execute();
        Say(Line(14, TalkAnimation.Dorky, TalkBackground.None));
    }
}

/// <summary>Leads from the second victory to the cave, and hands over its key.</summary>
public sealed class T04_AreaMapTutorialAction(AreaStageButton stage3Button) : ALessonAction
{
    static AssetReference KeySound => ReferenceProvider.Tutorial.ItemCollectKeyRef;

    protected override void DoExecute()
    {
        // Loaded ahead, as GiveKey plays it the moment the second line appears.
        AssetLoader<AudioClip>.Load(KeySound);
        Say(Line(22, TalkAnimation.Dorky, TalkBackground.ClickBlock), PointAtCave);
    }

    void PointAtCave()
    {
        new HighlightButtonTutorialAction(
            stage3Button.Object,
            hide: false,
            mode: FocusMode.Circle,
            hand: FocusHandMode.Bottom
        ).Execute();
        Say(Line(23, TalkAnimation.Coping, TalkBackground.None).Along(GiveKey));
    }

    void GiveKey()
    {
        SoundPlayer.LoadAndPlay(KeySound);
        GameModel.Inventory.ChangeResource(ResType.Key, 1);
    }
}
