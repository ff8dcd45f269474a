namespace Grainhop.Content.FruitKinds;

/// <summary>
/// Every fruit kind, by the name the block files use (<c>Kind = Kinds.Corn</c>): each kind's description is
/// its own file, <c>Kinds.{Name}.cs</c>. A kind comes into play through its block in the level table
/// (<see cref="LevelTable"/>), which also brings back kinds of earlier blocks by these names.
/// </summary>
internal static partial class Kinds;
