using System.Runtime.CompilerServices;

namespace VH.View;

/// <summary>Finds the screens and the scenes of this assembly, so that a new one needs no entry in any list.</summary>
static class Catalogue
{
    /// <summary>A way to make each class derived from <typeparamref name="TBase"/>, by the key that it declares.</summary>
    /// <exception cref="ArgumentException">Two classes declare one key.</exception>
    public static Dictionary<TKey, Func<TBase>> Of<TBase, TKey>(Func<TBase, TKey> keyOf)
        where TKey : notnull =>
        typeof(TBase)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(TBase)))
            .ToDictionary(
                // The key is a constant of the class, so it can be read without running a constructor.
                type => keyOf((TBase)RuntimeHelpers.GetUninitializedObject(type)),
                Func<TBase> (type) => () => (TBase)Activator.CreateInstance(type)!
            );
}
