namespace Grainhop.Game.Core;

/// <summary>What the bird plays for each reaction, by the weapon of the selected skin.</summary>
public static class HenMoves
{
    // Gun shots go on track 0 so the run loop on track 1 keeps playing under them.
    private const int ShotTrack = 0;
    private const int BodyTrack = 1;

    public static HenMove Attack(SkinManager.WeaponType weapon) => weapon switch
    {
        SkinManager.WeaponType.Rifle => new(ShotTrack, "run_ak47_attack", false, HenSound.Rifle),
        SkinManager.WeaponType.Pistol => new(ShotTrack, "run_glock_attack", false, HenSound.Pistol),
        SkinManager.WeaponType.Shotgun => new(ShotTrack, "run_shotgun_attack", false, HenSound.ShotGun),
        SkinManager.WeaponType.Knife => new(BodyTrack, "run_knife_attack", true, HenSound.None),
        _ => new(BodyTrack, "jump", true, HenSound.None),
    };

    public static HenMove TakeWorm(SkinManager.WeaponType weapon) =>
        weapon == SkinManager.WeaponType.Beak ? new(BodyTrack, "jump_empty", true, HenSound.None) : Attack(weapon);

    public static HenMove Fail(SkinManager.WeaponType weapon) => weapon switch
    {
        SkinManager.WeaponType.Rifle => new(BodyTrack, "run_ak47_fail", false, HenSound.Rifle),
        SkinManager.WeaponType.Pistol => new(BodyTrack, "run_glock_fail", false, HenSound.Pistol),
        SkinManager.WeaponType.Shotgun => new(BodyTrack, "run_shotgun_fail", false, HenSound.ShotGun),
        SkinManager.WeaponType.Knife => new(BodyTrack, "run_knife_fail", false, HenSound.None),
        _ => new(BodyTrack, "jump_fail", false, HenSound.None),
    };

    public static HenMove FailFly(SkinManager.WeaponType weapon) =>
        weapon == SkinManager.WeaponType.Beak ? new(BodyTrack, "jump_fly", false, HenSound.None) : Fail(weapon);

    /// <summary>The run loop: the weapon's own run, or the beak bird's run on the fruit (<see cref="Level.GetBeakRunAnimation"/>).</summary>
    public static string RunAnimation(SkinManager.WeaponType weapon, string beakRun) => weapon switch
    {
        SkinManager.WeaponType.Rifle => "run_ak47",
        SkinManager.WeaponType.Pistol => "run_glock",
        SkinManager.WeaponType.Shotgun => "run_shotgun",
        SkinManager.WeaponType.Knife => "run_knife",
        _ => beakRun,
    };

    public const int RunTrack = BodyTrack;
}
