namespace Grainhop.Diagnostics;

/// <summary>"AutoPlay.Pea": the fourth pea level (its first bomb), won.</summary>
public sealed class PeaAutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay.Pea";

    protected override int LevelIndex => NutLevels.First(Kinds.Pea) + 3;
}

/// <summary>"AutoPlayFail.Pea": the third pea level, failed on a bad pea.</summary>
public sealed class PeaAutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail.Pea";

    protected override int LevelIndex => NutLevels.First(Kinds.Pea) + 2;

    protected override bool Fails => true;
}

/// <summary>"Play.Pea": a pea level opened for the player's own taps (the fifth: four pods and the ladybird).</summary>
public sealed class PeaPlayScene : LevelShotScene
{
    public override string Name => "Play.Pea";

    protected override int Level => NutLevels.First(Kinds.Pea) + 4;

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}
