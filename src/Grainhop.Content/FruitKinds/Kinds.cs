using System.Reflection;

namespace Grainhop.Content.FruitKinds;

/// <summary>
/// Every fruit kind, by the name the block files use (<c>Kind = Kinds.Corn</c>): each kind's description is
/// its own file, <c>Kinds.{Name}.cs</c>. A kind comes into play through its block in the level table
/// (<see cref="LevelTable"/>), which also brings back kinds of earlier blocks by these names.
/// </summary>
internal static partial class Kinds
{
    private static Dictionary<string, FruitKind>? byName;

    /// <summary>The kind whose own name is <paramref name="name"/> (as a level file names it), or none.</summary>
    public static FruitKind? Named(string name) => (byName ??= Declared()).GetValueOrDefault(name);

    // Read on first use, once every kind above is made; nothing lists the kinds again.
    private static Dictionary<string, FruitKind> Declared() =>
        typeof(Kinds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.GetValue(null))
            .OfType<FruitKind>()
            .ToDictionary(k => k.Name, StringComparer.Ordinal);
}
