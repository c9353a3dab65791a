/*
 * Shows a list of dungeon items one by one, each for half a second. The timer and the tap both
 * lead to ShowNext, which moves the index on and starts the next timer. Once the index has passed
 * the end of the list, which an empty list does at once, Finish closes the screen.
 */
namespace VH.View;

public sealed class LootScreenProps : IScreenProps
{
    public List<DungeonItemType> LootItems { get; init; } = [];
    public Action? FinishAction { get; init; }
}

/// <summary>Shows found things one after another. A tap skips ahead.</summary>
public sealed class LootScreen : AScreen<LootScreenProps>
{
    const float ItemDuration = 0.5f;

    readonly Image lootImage = Icon(360);
    Tween? nextItem;
    int index;
    bool isFinishing;

    public override ScreenType Type => ScreenType.Loot;

    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        index = 0;
        lootImage.SetActive(false);
        ShowNext();
    }

    public void OnClick() => ShowNext();

    protected override SceneObject Build() => Box(Veil(OnClick), Glow(Palette.Gold, 760), lootImage);

    void ShowNext()
    {
        // Without this, a tap would leave the old timer running, and it would cut the next item
        // short.
        nextItem?.Kill();
        if (index >= Properties.LootItems.Count)
        {
            Finish();
            return;
        }
        lootImage.Sprite = SpriteProvider.GetDungeonItem(Properties.LootItems[index++]);
        lootImage.SetActive(true);
        lootImage.Object.PopIn(0);
        nextItem = Tween.Delay(ItemDuration, ShowNext).For(this);
    }

    void Finish()
    {
        // A further tap before the end of the frame gets here again, but must not close twice.
        if (isFinishing)
            return;
        isFinishing = true;
        this.DoAtEndOfFrame(() =>
        {
            Close();
            Properties.FinishAction?.Invoke();
        });
    }
}
