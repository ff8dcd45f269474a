namespace Grainhop.Game.Core;

/// <summary>
/// A level's time and its stars: the clock runs through every frame of play until the victory second, the
/// HUD's star bar empties against the level's two star times, and a win earns 3, 2 or 1 stars by it.
/// </summary>
public sealed class StarClock
{
    /// <summary>Game seconds of play so far.</summary>
    public float timer;

    /// <summary>One frame of play: the clock moves on and the HUD's bar shows what is left of the current star.</summary>
    public void Tick(float dt, Level level, Hud? hud)
    {
        timer += dt;
        float t3 = level.GetTimeFor3Stars();
        float t2 = level.GetTimeFor2Stars();
        if (!hud) return;
        if (timer < t3) hud.SetStarsProgress(3, (t3 - timer) / t3);
        else if (timer < t2) hud.SetStarsProgress(2, (t2 - timer) / (t2 - t3));
        else hud.SetStarsProgress(1, 0f);
    }

    /// <summary>The stars a win at this time earns on <paramref name="level"/> (one without a level).</summary>
    public int StarsEarned(Level? level)
    {
        if (!level) return 1;
        if (timer <= level.GetTimeFor3Stars()) return 3;
        return timer <= level.GetTimeFor2Stars() ? 2 : 1;
    }
}
