namespace Grainhop.Game.Core;

/// <summary>
/// A level played from outside the table: a pack's, or the workshop's while it is tried out. It brings its
/// own fruit, its own line where the table shows "Level: N", its own stars (or none: a try-out keeps no
/// stars) and the level after it; the table's progress never sees it.
/// </summary>
public sealed class GuestLevel
{
    private Level? template;

    /// <summary>Builds the level's fruit template; asked once, when the level is first played.</summary>
    public required Func<Level> BuildTemplate { get; init; }

    /// <summary>The level's line (the HUD's, the result's), with the values its {0} and {1} take.</summary>
    public required TextKey Line { get; init; }

    public string LineFirst { get; init; } = "";

    public string LineSecond { get; init; } = "";

    /// <summary>The best stars won on it so far.</summary>
    public Func<int> Stars { get; init; } = static () => 0;

    /// <summary>Keeps a win's stars (the better of what it had and these); none: a level that keeps none.</summary>
    public Action<int>? SaveStars { get; init; }

    /// <summary>The level "next" goes on to, or none: the last of its pack.</summary>
    public Func<GuestLevel?> Next { get; init; } = static () => null;

    /// <summary>Where going back to the map leads: the pack's page, or the workshop.</summary>
    public RestartType Back { get; init; } = RestartType.Packs;

    /// <summary>The fruit template, built on first use.</summary>
    public Level Template => template ??= BuildTemplate();
}

/// <summary>
/// The guest level the main scene plays next, kept by the engine for the whole run so a reload of the scene
/// (a replay, the next level) plays it again; choosing a level of the table sets it aside.
/// </summary>
public sealed class GuestPlay
{
    public GuestLevel? Current { get; set; }

    public static GuestPlay Of(GameEngine engine) => engine.Services.GetOrAdd(static _ => new GuestPlay());
}
