namespace Grainhop.Diagnostics;

/// <summary>"AutoPlay.Garnet": the fifth garnet level (three rings and its first bomb), won.</summary>
public sealed class GarnetAutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay.Garnet";

    protected override int LevelIndex => NutLevels.First(Kinds.Garnet) + 4;
}

/// <summary>"AutoPlayFail.Garnet": the fourth garnet level, failed on a bad seed.</summary>
public sealed class GarnetAutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail.Garnet";

    protected override int LevelIndex => NutLevels.First(Kinds.Garnet) + 3;

    protected override bool Fails => true;
}

/// <summary>"AutoPlay.Hazelnut": the fifth hazelnut level (three rings and its first bomb), won.</summary>
public sealed class HazelnutAutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay.Hazelnut";

    protected override int LevelIndex => NutLevels.First(Kinds.Hazelnut) + 4;
}

/// <summary>"AutoPlayFail.Hazelnut": the fourth hazelnut level, failed on a bad or shut nut.</summary>
public sealed class HazelnutAutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail.Hazelnut";

    protected override int LevelIndex => NutLevels.First(Kinds.Hazelnut) + 3;

    protected override bool Fails => true;
}

/// <summary>"AutoPlay.GarnetLast": the garnet block's last and hardest level (four rings, bombs, a laser, a bad insect), won.</summary>
public sealed class GarnetLastAutoPlayScene() : RingFruitScene("AutoPlay.GarnetLast", 6 * LevelBlock.Size - 1);

/// <summary>"AutoPlay.HazelnutLast": the hazelnut block's last and hardest level, won.</summary>
public sealed class HazelnutLastAutoPlayScene() : RingFruitScene("AutoPlay.HazelnutLast", 12 * LevelBlock.Size - 1);
