namespace Grainhop.Sound;

/// <summary>The names of every clip of <see cref="SoundKit"/>. These are the strings scene builders ask for.</summary>
public static class SoundNames
{
    // seeds and worms
    public const string Chvak = "chvak";
    public const string Boom = "boom";
    public const string Laser = "laser";
    public const string WormChvak = "worm_chvak";
    public const string WormHello = "worm_hello";
    public const string WormHelloGold = "worm_hello_gold";
    public const string Eat1 = "eat_1";
    public const string Eat2 = "eat_2";
    public const string Eat3 = "eat_3";
    public const string Wood = "wood";

    // power-ups and the end of a level
    public const string ColorSwitch = "color_switch";
    public const string FinalExplosion = "final_explosion";
    public const string UfoStart = "ufo_start";
    public const string UfoAttack = "ufo_attack";
    /// <summary>Loops.</summary>
    public const string UfoIdle = "ufo_idle";
    public const string Freeze = "freeze";

    // the bird
    public const string Ak47 = "ak47";
    public const string Glock = "glock";
    public const string Shotgun = "shotgun";
    public const string Cough1 = "cough_1";
    public const string Cough2 = "cough_2";
    public const string Cough3 = "cough_3";
    public const string Fail = "fail";
    public const string Step = "step";

    // HUD and menus
    public const string TutorialGood = "tutorial_good";
    public const string TutorialBad = "tutorial_bad";
    public const string Click = "click";
    public const string Error = "error";
    public const string Locked = "locked";
    public const string Blink = "blink";
    public const string Shot = "shot";
    public const string Coin = "coin";
    public const string Shutter = "shutter";

    // the skins shop's reveal
    public const string Magic = "magic";
    public const string Tear = "tear";

    // insects
    /// <summary>Loops.</summary>
    public const string Buzz = "buzz";
    public const string InsectChvak = "insect_chvak";

    // fruits with shells, hulls and bombs
    public const string NutCrack = "nut_crack";
    public const string ShellOpen = "shell_open";
    public const string DetonatorClick = "detonator_click";
    /// <summary>Loops; the hull bomb raises its pitch as it fills.</summary>
    public const string TimerTick = "timer_tick";
    public const string HullBoom = "hull_boom";

    /// <summary>A respawn seed grown back.</summary>
    public const string Regrow = "regrow";

    // Feeding
    public const string CannonShot = "cannon_shot";
    public const string Fireworks = "fireworks";
    public const string GameOver = "game_over";
    public const string Record = "record";
    public const string ComboStep = "combo_step";

    // Football
    public const string FootballHeader = "football_header";
    public const string FootballKick = "football_kick";
    public const string FootballGoal = "football_goal";
    public const string FootballWhiff = "football_whiff";
    public const string FootballLand = "football_land";
    public const string FootballWhistle = "football_whistle";

    // music loops, rendered in the background
    public const string Music = "music";
    public const string MusicFog = "music_fog";
    public const string MusicFootball = "music_football";

    /// <summary>A munch for each worm eaten, picked at random.</summary>
    public static readonly IReadOnlyList<string> EatVariants = [Eat1, Eat2, Eat3];

    public static readonly IReadOnlyList<string> CoughVariants = [Cough1, Cough2, Cough3];

    /// <summary>The two worm greetings in the order seeds hold them: normal, then gold.</summary>
    public static readonly IReadOnlyList<string> WormHellos = [WormHello, WormHelloGold];

    public static readonly IReadOnlyList<string> MusicLoops = [Music, MusicFog, MusicFootball];

    /// <summary>The loops a start renders in the background; the Football loop waits until a run first asks for it.</summary>
    public static readonly IReadOnlyList<string> MusicAtStart = [Music, MusicFog];
}
