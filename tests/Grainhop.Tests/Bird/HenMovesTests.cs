/*
 * Checks HenMoves.RunAnimation with no game built: the Beak rows get back the beakRun passed in,
 * while the other weapons get their own run, even when beakRun is "run_water".
 */
using static Grainhop.Game.Progress.SkinManager;

namespace Grainhop.Tests.Bird;

public class HenMovesTests
{
    [Theory]
    [InlineData(WeaponType.Beak, "run_water", "run_water")]
    [InlineData(WeaponType.Beak, "run", "run")]
    [InlineData(WeaponType.Rifle, "run_water", "run_ak47")]
    [InlineData(WeaponType.Pistol, "run", "run_glock")]
    [InlineData(WeaponType.Shotgun, "run_water", "run_shotgun")]
    [InlineData(WeaponType.Knife, "run", "run_knife")]
    public void Run_loop_depends_on_weapon_and_only_the_beak_bird_takes_the_fruits_run(WeaponType weapon, string beakRun, string run) =>
        Assert.Equal(run, HenMoves.RunAnimation(weapon, beakRun));
}
