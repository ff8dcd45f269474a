namespace Grainhop.Game.Screens;

/// <summary>One page: a pack's name (or the player's own, by its key), its author, which of its pages this is, and its tiles; or a list of refused files.</summary>
public sealed record PackPage(TextKey TitleKey, string Title, string Author, int Part, int Parts, IReadOnlyList<PackTile> Tiles, IReadOnlyList<RefusedFile> Refused)
{
    public bool IsRefusals => Refused.Count > 0;
}
