namespace Grainhop.Diagnostics;

/// <summary>
/// The ring fruits' levels in the window: "AutoPlay.{Kind}" wins a busy level of the kind by rule,
/// "AutoPlay.{Kind}Fail" fails one on a bad seed, "Play.{Kind}" selects the kind's first level and leaves
/// the pecking to the player (or to scripted taps).
/// </summary>
public abstract class RingFruitScene(string name, int levelIndex, bool fails = false, bool pecks = true) : AutoPlaySceneBase
{
    public override string Name => name;

    protected override int LevelIndex => levelIndex;

    protected override bool Fails => fails;

    protected override bool Pecks => pecks;
}

public sealed class AutoPlayRaspberryScene() : RingFruitScene("AutoPlay.Raspberry", 29);

public sealed class AutoPlayRaspberryFailScene() : RingFruitScene("AutoPlay.RaspberryFail", 24, fails: true);

public sealed class PlayRaspberryScene() : RingFruitScene("Play.Raspberry", 20, pecks: false);

public sealed class AutoPlayBlackberryScene() : RingFruitScene("AutoPlay.Blackberry", 70);

public sealed class AutoPlayBlackberryFailScene() : RingFruitScene("AutoPlay.BlackberryFail", 64, fails: true);

public sealed class PlayBlackberryScene() : RingFruitScene("Play.Blackberry", 60, pecks: false);

public sealed class AutoPlayCherryScene() : RingFruitScene("AutoPlay.Cherry", 129);

public sealed class AutoPlayCherryFailScene() : RingFruitScene("AutoPlay.CherryFail", 124, fails: true);

public sealed class PlayCherryScene() : RingFruitScene("Play.Cherry", 120, pecks: false);

public sealed class AutoPlayRotatorScene() : RingFruitScene("AutoPlay.Rotator", 191);

public sealed class AutoPlayRotatorFailScene() : RingFruitScene("AutoPlay.RotatorFail", 184, fails: true);

public sealed class PlayRotatorScene() : RingFruitScene("Play.Rotator", 180, pecks: false);

public sealed class AutoPlayRotatorSpecialsScene() : RingFruitScene("AutoPlay.RotatorSpecials", 199);

public sealed class AutoPlayWatermelonScene() : RingFruitScene("AutoPlay.Watermelon", 52);

public sealed class AutoPlayWatermelonFailScene() : RingFruitScene("AutoPlay.WatermelonFail", 43, fails: true);

public sealed class PlayWatermelonScene() : RingFruitScene("Play.Watermelon", 40, pecks: false);

/// <summary>The first slice the blackberry block brings back, among that block's own levels.</summary>
public sealed class PlayWatermelonLaterScene() : RingFruitScene("Play.WatermelonLater", 66, pecks: false);
