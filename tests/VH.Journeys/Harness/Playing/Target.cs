namespace VH.Journeys;

/// <summary>Something to look for on the screen: a text, a component or an object. It is looked up anew each time.</summary>
public sealed class Target(string description, Func<IEnumerable<SceneObject>> find)
{
    public static implicit operator Target(string text) => Reading(text);

    public static implicit operator Target(SceneElement element) => new(element.Object.Path, () => [element.Object]);

    /// <summary>The active matches, whether in sight or not.</summary>
    public IEnumerable<SceneObject> Matches => find();

    public IEnumerable<SceneObject> Visible => find().Where(Sight.IsVisible);

    /// <summary>Only the matches inside <paramref name="container"/>.</summary>
    public Target In(Target container) =>
        new($"{this} in {container}", () => Matches.Where(match => container.Matches.Any(match.IsWithin)));

    /// <summary>The visible match that shares the closest ancestor with <paramref name="neighbour"/>: the button of its row.</summary>
    public Target Beside(Target neighbour) =>
        new($"{this} beside {neighbour}", () =>
            neighbour.Visible.SelectMany(start =>
                Sight.Ancestry(start).SelectMany(above => Visible.Where(match => match.IsWithin(above))).Take(1)
            )
        );

    /// <summary>One of the visible matches, counted from 0 in reading order.</summary>
    public Target Nth(int index) =>
        new($"{this} #{index}", () =>
            Visible.OrderBy(match => (-MathF.Round(match.Position.Y), match.Position.X)).Skip(index).Take(1)
        );

    public override string ToString() => description;
}

/// <summary>The ways to name a <see cref="Target"/>. Texts are compared without tags, case and line breaks.</summary>
public static class Targets
{
    const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>A label with exactly this text; a plain string means the same.</summary>
    public static Target Reading(string text) =>
        Labels($"\"{text}\"", shown => shown.Equals(Sight.Tidy(text), AnyCase));

    /// <summary>A label that shows a key's text in the current language, so that a journey plays in any of them.</summary>
    public static Target Says(string key) =>
        Labels($"the text of '{key}'", shown => shown.Equals(Sight.Tidy(LocaProvider.Localize(key)), AnyCase));

    public static Target Containing(string part) =>
        Labels($"a text with \"{part}\"", shown => shown.Contains(part, AnyCase));

    public static Target Named(string name) =>
        new($"the object '{name}'", () => Sight.Objects().Where(candidate => candidate.Name == name));

    public static Target The<T>(Func<T, bool>? where = null)
        where T : Component =>
        new(typeof(T).Name, () => Sight.All<T>().Where(where ?? (_ => true)).Select(match => match.Object));

    static Target Labels(string description, Func<string, bool> fits) =>
        new(description, () =>
            Sight.All<Label>().Where(label => fits(Sight.TextOf(label))).Select(label => label.Object)
        );
}
