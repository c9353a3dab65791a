namespace VH.View;

/// <summary>Leads the player to the summoning well.</summary>
public sealed class T10_HubToiletTutorialAction(HubBuilding building) : ATutorialAction
{
    public HubBuilding Building => building;

    protected override void DoExecute() => ComingSoon.Show();
}

/// <summary>Leads the player to the tavern.</summary>
public sealed class T12_HubTavernTutorialAction(HubBuilding building) : ATutorialAction
{
    public HubBuilding Building => building;

    protected override void DoExecute() => ComingSoon.Show();
}

/// <summary>Leads the player out of the village.</summary>
public sealed class T14_HubAdventureTutorialAction(TamselButton button) : ATutorialAction
{
    public TamselButton Button => button;

    protected override void DoExecute() => ComingSoon.Show();
}
