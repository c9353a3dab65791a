namespace Core;

/// <summary>A model that ticks at an interval of scaled time: once a frame at most, and without catching up.</summary>
public abstract class AUpdatableModel<T>(T model) : AModel<T>(model)
    where T : IGameModel
{
    float passedTime;

    public virtual float UpdateInterval => 1f;

    public void Update()
    {
        passedTime += Time.Delta;
        if (passedTime < UpdateInterval)
            return;

        DoUpdate();
        passedTime = 0;
    }

    protected abstract void DoUpdate();
}
