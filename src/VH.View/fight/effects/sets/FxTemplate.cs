namespace VH.View;

/// <summary>Makes one visual effect. The pool takes templates of the same name for the same effect.</summary>
public sealed record FxTemplate(string Name, Func<SceneObject> Create)
{
    public FxTemplate Scaled(float scale) => new($"{Name} x{scale}", () => Create().Scaled(scale));
}
