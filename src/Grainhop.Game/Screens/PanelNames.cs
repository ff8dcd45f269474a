namespace Grainhop.Game.Screens;

/// <summary>The names the main scene's menu panels are registered and opened by.</summary>
public static class PanelNames
{
    public const string Skins = "Skins";
    public const string Levels = "Levels";
    public const string Settings = "Settings";
    public const string Modes = "Modes";
    public const string DailyBonus = "DailyBonus";
    public const string UpdateScreen = "UpdateScreen";
    public const string Packs = "Packs";
    public const string Workshop = "Workshop";
}
