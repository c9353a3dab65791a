namespace VH.Model;

/// <summary>The way in which a sub-model reports a change.</summary>
public static class GameModelExtensions
{
    /// <summary>Has the model's listeners called once in the next frame, however often it changes until then.</summary>
    public static void SetDirty(this AModel<GameModel> model) => model.Root.AddDirtyModel(model);
}
