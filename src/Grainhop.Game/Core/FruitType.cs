namespace Grainhop.Game.Core;

/// <summary>The kind of fruit a level is played on; also picks the background.</summary>
public enum FruitType
{
    Corn = 0,
    Pea = 1,
    Watermelon = 2,
    Garnet = 3,
    Raspberry = 4,
    Blackberry = 5,
    Cherry = 6,
    Rotator = 7,
    Pistachio = 8,
    Almond = 9,
    Hazelnut = 10,
    Durian = 11,
    Apple = 12,
}
