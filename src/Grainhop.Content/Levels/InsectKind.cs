namespace Grainhop.Content.Levels;

/// <summary>Which insect, if any, lands on a level's fruit.</summary>
internal enum InsectKind
{
    None,
    Good,
    Bad,
}
