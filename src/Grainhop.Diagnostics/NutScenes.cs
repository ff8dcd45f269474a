namespace Grainhop.Diagnostics;

internal static class NutLevels
{
    /// <summary>The first level (0-based) played on <paramref name="kind"/>.</summary>
    public static int First(FruitKind kind)
    {
        for (int i = 0; i < LevelTable.Count; i++)
        {
            if (LevelTable.KindAt(i) == kind) return i;
        }
        return 0;
    }
}

/// <summary>"AutoPlay.Almond": the fifth almond level (its first bomb), won.</summary>
public sealed class AlmondAutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay.Almond";

    protected override int LevelIndex => NutLevels.First(Kinds.Almond) + 4;
}

/// <summary>"AutoPlayFail.Almond": the fourth almond level, failed on the second peck at a bad almond.</summary>
public sealed class AlmondAutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail.Almond";

    protected override int LevelIndex => NutLevels.First(Kinds.Almond) + 3;

    protected override bool Fails => true;
}

/// <summary>"AutoPlay.Pistachio": the fifth pistachio level (its first bomb), won.</summary>
public sealed class PistachioAutoPlayScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlay.Pistachio";

    protected override int LevelIndex => NutLevels.First(Kinds.Pistachio) + 4;
}

/// <summary>"AutoPlayFail.Pistachio": the fourth pistachio level, failed on a bad nut.</summary>
public sealed class PistachioAutoPlayFailScene : AutoPlaySceneBase
{
    public override string Name => "AutoPlayFail.Pistachio";

    protected override int LevelIndex => NutLevels.First(Kinds.Pistachio) + 3;

    protected override bool Fails => true;
}

/// <summary>"Play.Almond": an almond level opened for the player's own taps (the third: bad almonds come in).</summary>
public sealed class AlmondPlayScene : LevelShotScene
{
    public override string Name => "Play.Almond";

    protected override int Level => NutLevels.First(Kinds.Almond) + 2;

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}

/// <summary>"Play.Pistachio": a pistachio level opened for the player's own taps (the third: bad nuts come in).</summary>
public sealed class PistachioPlayScene : LevelShotScene
{
    public override string Name => "Play.Pistachio";

    protected override int Level => NutLevels.First(Kinds.Pistachio) + 2;

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}

/// <summary>"Shot.AlmondFog": the almond block's first fog level.</summary>
public sealed class AlmondFogShotScene : LevelShotScene
{
    public override string Name => "Shot.AlmondFog";

    protected override int Level => NutLevels.First(Kinds.Almond) + 9;

    protected override bool Stage(LevelFlow flow, float playTime) => true;
}

/// <summary>"Shot.PistachioInsect": a pistachio level with the wasp on the ring.</summary>
public sealed class PistachioInsectShotScene : LevelShotScene
{
    public override string Name => "Shot.PistachioInsect";

    protected override int Level => NutLevels.First(Kinds.Pistachio) + 14;

    protected override bool Stage(LevelFlow flow, float playTime) => flow.GetCurrentLevel()!.GetInsect() is not null;
}
