namespace VH.View;

/// <summary>A building of the village: locked until its rank, glowing while it is new, marked when there is work in it.</summary>
public sealed partial class HubBuilding : Component
{
    readonly List<SceneElement> buildingEffects = [];

    /// <param name="size">Of the part above its doorstep that takes taps.</param>
    public HubBuilding(FeatureUnlock feature, string nameKey, AssetReference art, Vector2 size, Action? onClick)
    {
        Feature = feature;
        Object.Named(nameKey).Add(Build(nameKey, art, size, onClick));
    }

    public FeatureUnlock Feature { get; }

    /// <summary>While the server has it switched off, the building is not there.</summary>
    public FeatureFlagType FeatureFlag { get; init; }

    public TamselButton Button { get; private set; } = null!;

    /// <summary>Adds the smoke and lights that show while the building is open, placed from its doorstep.</summary>
    public HubBuilding Enlivened(params SceneElement[] effects)
    {
        buildingEffects.AddRange(effects);
        house.Containing(effects);
        return this;
    }

    public void Setup(GameModel model, bool isCta)
    {
        if (FeatureFlag != FeatureFlagType.NONE)
        {
            SetActive(FeatureFlag.IsActive());
            if (!Object.ActiveSelf)
                return;
        }

        var isUnlocked = model.IsFeatureUnlocked(Feature);
        ShowLock(!isUnlocked, model.GetFeatureUnlockRank(Feature));
        buildingEffects.ForEach(effect => effect.SetActive(isUnlocked));
        callToAction.SetActive(isUnlocked && isCta);

        var isNew = isUnlocked && model.SeenBuildings.ShouldBeHighlighted(Feature);
        Button.OnClick.Remove(SetBuildingAsSeen);
        if (isNew)
            Button.OnClick.Add(SetBuildingAsSeen);
        Array.ForEach(unlockEffect, part => part.SetActive(isNew));
    }

    public void OnLockedBuildingClicked() =>
        DialogScreen.Open(
            LocaProvider.Localize(bannerText.TextID),
            Feature.IsHidden()
                ? LocaProvider.Localize("coming_soon")
                : LocaProvider.Localize(
                    "ar_required",
                    GameModel.Instance.GetFeatureUnlockRank(Feature).ToNumberString()
                )
        );

    void ShowLock(bool isLocked, int rank)
    {
        lockedOverlay.SetActive(isLocked);
        Button.Interactable = swell.Enabled = !isLocked;
        buildingImage.Material = isLocked ? MaterialProvider.UISepia : MaterialProvider.UIDefault;
        bannerImage.Sprite = SpriteOf(isLocked ? Art.Ui.PlaqueLocked : Art.Ui.Plaque);
        rankText.SetIDAndValues(Feature.IsHidden() ? "hub_soon" : "hub_rank", rank);
    }

    void SetBuildingAsSeen()
    {
        var buildings = GameModel.Instance.SeenBuildings;
        buildings.Seen.Add(Feature);
        new ChangeServerSettingAction(ServerSetting.SeenBuildings, buildings.Mask).Execute();
        buildings.SetDirty();
    }
}
