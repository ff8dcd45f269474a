namespace Grainhop.Content.Diagnostics;

/// <summary>"AutoPlay.Garnet": the fifth garnet level (three rings and its first bomb), won.</summary>
public sealed class GarnetAutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay.Garnet";

    protected override int LevelIndex => NutLevels.First(GarnetTemplate.Kind) + 4;
}

/// <summary>"AutoPlayFail.Garnet": the fourth garnet level, failed on a bad seed.</summary>
public sealed class GarnetAutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail.Garnet";

    protected override int LevelIndex => NutLevels.First(GarnetTemplate.Kind) + 3;

    protected override bool Fails => true;
}
