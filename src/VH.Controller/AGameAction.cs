namespace VH.Controller;

/// <summary>The base of the controller's actions.</summary>
public abstract class AGameAction : ACommand<GameModel>
{
    protected override GameModel GameModel => GameModel.Instance;

    protected static FightWrapper FE => FightWrapper.Instance;
}
