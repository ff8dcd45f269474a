namespace Grainhop.Game.Core;

/// <summary>What the bird plays for each reaction, by the weapon of the selected skin.</summary>
public static class HenMoves
{
    // Gun shots go on track 0 so the run loop on track 1 keeps playing under them.
    private const int ShotTrack = 0;
    private const int BodyTrack = 1;

    public static HenMove Attack(SkinManager.WeaponType weapon) => weapon switch
    {
        SkinManager.WeaponType.WT_Rifle => new(ShotTrack, "run_ak47_attack", false, HenSound.Rifle),
        SkinManager.WeaponType.WT_Pistol => new(ShotTrack, "run_glock_attack", false, HenSound.Pistol),
        SkinManager.WeaponType.WT_ShotGun => new(ShotTrack, "run_shotgun_attack", false, HenSound.ShotGun),
        SkinManager.WeaponType.WT_Knife => new(BodyTrack, "run_knife_attack", true, HenSound.None),
        _ => new(BodyTrack, "jump", true, HenSound.None),
    };

    public static HenMove TakeWorn(SkinManager.WeaponType weapon) =>
        weapon == SkinManager.WeaponType.WT_Beak ? new(BodyTrack, "jump_empty", true, HenSound.None) : Attack(weapon);

    public static HenMove Fail(SkinManager.WeaponType weapon) => weapon switch
    {
        SkinManager.WeaponType.WT_Rifle => new(BodyTrack, "run_ak47_fail", false, HenSound.Rifle),
        SkinManager.WeaponType.WT_Pistol => new(BodyTrack, "run_glock_fail", false, HenSound.Pistol),
        SkinManager.WeaponType.WT_ShotGun => new(BodyTrack, "run_shotgun_fail", false, HenSound.ShotGun),
        SkinManager.WeaponType.WT_Knife => new(BodyTrack, "run_knife_fail", false, HenSound.None),
        _ => new(BodyTrack, "jump_fail", false, HenSound.None),
    };

    public static HenMove FailFly(SkinManager.WeaponType weapon) =>
        weapon == SkinManager.WeaponType.WT_Beak ? new(BodyTrack, "jump_fly", false, HenSound.None) : Fail(weapon);

    /// <summary>The run loop: the weapon's own run, or the beak bird's run on the fruit (<see cref="Level.GetBeakRunAnimation"/>).</summary>
    public static string RunAnimation(SkinManager.WeaponType weapon, string beakRun) => weapon switch
    {
        SkinManager.WeaponType.WT_Rifle => "run_ak47",
        SkinManager.WeaponType.WT_Pistol => "run_glock",
        SkinManager.WeaponType.WT_ShotGun => "run_shotgun",
        SkinManager.WeaponType.WT_Knife => "run_knife",
        _ => beakRun,
    };

    public const int RunTrack = BodyTrack;
}
