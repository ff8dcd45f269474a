namespace Grainhop.Game.Screens;

/// <summary>A menu panel whose back button does more than close it (a click, a confirmation to dismiss first); Escape does the same.</summary>
public interface IMenuPanel
{
    void Back();
}
