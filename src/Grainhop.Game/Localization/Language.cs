namespace Grainhop.Game.Localization;

/// <summary>The languages the game's texts are written in; each is one column of <see cref="UiText"/>.</summary>
public enum Language
{
    Chinese,
    English,
}
