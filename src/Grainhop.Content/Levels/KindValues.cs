namespace Grainhop.Content.Levels;

/// <summary>Values a fruit kind of its own adds to a level's, carried by <see cref="LevelValues.KindValues"/>.</summary>
internal abstract record KindValues;
