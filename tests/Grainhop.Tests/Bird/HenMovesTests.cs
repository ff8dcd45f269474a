using static Grainhop.SkinManager;

namespace Grainhop.Tests.Bird;

public class HenMovesTests
{
    [Theory]
    [InlineData(WeaponType.WT_Beak, FruitType.Watermelon, "run_water")]
    [InlineData(WeaponType.WT_Beak, FruitType.Corn, "run")]
    [InlineData(WeaponType.WT_Beak, FruitType.Durian, "run")]
    [InlineData(WeaponType.WT_Rifle, FruitType.Watermelon, "run_ak47")]
    [InlineData(WeaponType.WT_Pistol, FruitType.Corn, "run_glock")]
    [InlineData(WeaponType.WT_ShotGun, FruitType.Watermelon, "run_shotgun")]
    [InlineData(WeaponType.WT_Knife, FruitType.Pea, "run_knife")]
    public void Run_loop_depends_on_weapon_and_only_the_beak_bird_on_watermelon_changes(WeaponType weapon, FruitType fruit, string run) =>
        Assert.Equal(run, HenMoves.RunAnimation(weapon, fruit));
}
