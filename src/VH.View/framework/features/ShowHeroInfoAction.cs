namespace VH.View;

/// <summary>Tells a hero's story in a dialog.</summary>
public sealed class ShowHeroInfoAction(UnitType unitType) : AUIAction
{
    protected override void DoExecute() => DialogScreen.Open(unitType.GetName(), unitType.GetDescription());
}
