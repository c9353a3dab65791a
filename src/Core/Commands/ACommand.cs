namespace Core;

/// <summary>A unit of work that is constructed with its parameters and executed on the spot.</summary>
public abstract class ACommand
{
    public abstract bool CanExecute { get; }

    /// <summary>Runs the command, or silently does nothing while it cannot run.</summary>
    public void Execute() => TryExecute();

    /// <summary>Runs the command if it can run, and tells whether it did.</summary>
    public bool TryExecute()
    {
        if (!CanExecute)
            return false;

        DoExecute();
        return true;
    }

    protected abstract void DoExecute();
}

/// <summary>A command that works on the state root and runs only while that is available.</summary>
public abstract class ACommand<T> : ACommand
    where T : IGameModel
{
    public override bool CanExecute => GameModel is not null;

    protected abstract T GameModel { get; }
}
