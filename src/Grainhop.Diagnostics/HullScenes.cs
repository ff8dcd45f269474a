namespace Grainhop.Diagnostics;

/// <summary>"AutoPlay.Apple": the fourth apple level (its first bomb), won.</summary>
public sealed class AppleAutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay.Apple";

    protected override int LevelIndex => NutLevels.First(Kinds.Apple) + 3;
}

/// <summary>"AutoPlayFail.Apple": the third apple level, failed on a bad pip.</summary>
public sealed class AppleAutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail.Apple";

    protected override int LevelIndex => NutLevels.First(Kinds.Apple) + 2;

    protected override bool Fails => true;
}

/// <summary>"AutoPlay.Durian": the fourth durian level (three detonators, a bomb under the hull), won.</summary>
public sealed class DurianAutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay.Durian";

    protected override int LevelIndex => NutLevels.First(Kinds.Durian) + 3;
}

/// <summary>"AutoPlayFail.Durian": the third durian level, failed by a peck on the hull between detonators.</summary>
public sealed class DurianAutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail.Durian";

    protected override int LevelIndex => NutLevels.First(Kinds.Durian) + 2;

    protected override bool Fails => true;
}

/// <summary>"Play.Apple": an apple level opened for the player's own taps (the third: bad pips come in).</summary>
public sealed class ApplePlayScene : LevelShotScene
{
    public override string Name => "Play.Apple";

    protected override int Level => NutLevels.First(Kinds.Apple) + 2;

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}

/// <summary>"Play.Durian": a durian level opened for the player's own taps (three detonators on the hull).</summary>
public sealed class DurianPlayScene : LevelShotScene
{
    public override string Name => "Play.Durian";

    protected override int Level => NutLevels.First(Kinds.Durian) + 2;

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}
