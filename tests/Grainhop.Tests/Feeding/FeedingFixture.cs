namespace Grainhop.Tests.Feeding;

/// <summary>
/// A booted game gone on to the Feeding mode and playing its first level. Shots can be landed on a chick's
/// perch or on the border by moving the bullet there, so the real triggers decide what happens.
/// </summary>
internal sealed class FeedingFixture
{
    public FeedingFixture(int seed = 1, MemorySettingsStore? store = null, bool play = true)
    {
        Game = HeadlessGame.InFeeding(seed, store);
        Feeding = Game.Feeding;
        Host.Step(); // the scene has started: the first bullet is in the muzzle and the first chicks are rising
        if (play) WaitUntilPlaying();
    }

    public HeadlessGame Game { get; }

    /// <summary>A store whose player chose Chinese, for the texts as the game first spoke them.</summary>
    public static MemorySettingsStore ChineseStore()
    {
        var store = new MemorySettingsStore();
        store.SetString(SavedKeys.Language.Name, Languages.ChineseCode);
        return store;
    }

    public HeadlessHost Host => Game.Host;

    public GameEngine Engine => Game.Engine;

    public Grainhop.Game.FeedingMode.Feeding Feeding { get; }

    public void WaitUntilPlaying() => Assert.True(Host.StepUntil(() => !Feeding.isPaused, 600), "the level never started");

    /// <summary>Replaces the level's chicks by hungry ones of width 1 at these angles (degrees round the cannon), 2.2 units out (inside the border).</summary>
    public List<Chick> ChicksAt(params float[] angles)
    {
        foreach (var c in Feeding.chicks) EngineObject.Destroy(c.GameObject);
        Feeding.chicks.Clear();
        var list = new List<Chick>();
        foreach (float a in angles)
        {
            float r = a * MathF.PI / 180f;
            var chick = Engine.Instantiate(Feeding.chickTemplate);
            chick.feeding = Feeding;
            // Standing on the outside, facing the cannon.
            chick.Transform.SetPositionAndAngle(new Vector3(MathF.Cos(r) * 2.2f, MathF.Sin(r) * 2.2f, 0f), a + 90f);
            chick.Init(1f);
            chick.isActive = true; // hungry from the start, or the level would count as cleared before the chick's first frame
            Feeding.chicks.Add(chick);
            list.Add(chick);
        }
        var made = list;
        Host.Step();
        return made;
    }

    /// <summary>Fires the muzzle's bullet and takes it (still flying) out of the cannon's reach.</summary>
    public Rigidbody2D Fire(bool worm = false)
    {
        int before = Feeding.bullets.Count;
        Feeding.Shoot();
        Assert.Equal(before + 1, Feeding.bullets.Count);
        var fired = Feeding.bullets[^2];
        fired.GetComponent<FeedingBullet>()!.isWorm = worm;
        fired.Velocity = Vector2.Zero;
        fired.AngularVelocity = 0f;
        fired.Position = new Vector2(0f, 0.9f); // clear of the muzzle, inside every border
        return fired;
    }

    /// <summary>A shot landing on the chick's perch.</summary>
    public Rigidbody2D Feed(Chick chick, bool worm = false)
    {
        var shot = Fire(worm);
        var t = chick.Transform;
        var perch = t.Position - t.Up * 0.15f;
        shot.Position = new Vector2(perch.X, perch.Y);
        Host.Step(3);
        return shot;
    }

    /// <summary>A shot that reaches the bottom border.</summary>
    public Rigidbody2D Miss()
    {
        var shot = Fire();
        shot.Position = new Vector2(0f, -5.2f);
        Host.Step(3);
        return shot;
    }
}
