namespace Grainhop.Content.Templates;

/// <summary>
/// Every picture and skeleton level play is dressed in, kept apart from the templates' structure so the
/// whole look is chosen in one place (<see cref="Of"/>). World sizes at scale 1: a seed picture is about
/// 0.34 × 0.44 units with its up axis away from the fruit; a fruit picture is one unit across, to be
/// scaled by twice the ring radius; backgrounds and overlays fill a view ten units high; the bird is
/// about one unit tall with its feet at its origin.
/// </summary>
internal sealed class LevelLooks
{
    public required Sprite SeedGood { get; init; }
    public required Sprite SeedBad { get; init; }
    public required Sprite SeedEaten { get; init; }
    public required Sprite SeedEatenBad { get; init; }
    public required Sprite SeedBackground { get; init; }
    public required Sprite SeedDetonator { get; init; }
    public required Sprite SeedBomb { get; init; }
    public required Sprite SeedFreeze { get; init; }

    /// <summary>Points down at the seed from its pivot near the tip.</summary>
    public required Sprite TutorArrow { get; init; }

    public required SkeletonData SeedLaser { get; init; }
    public required SkeletonData SeedColor { get; init; }
    public required SkeletonData SeedFire { get; init; }
    public required SkeletonData Ufo { get; init; }
    public required SkeletonData Respawn { get; init; }
    public required SkeletonData Worm { get; init; }

    /// <summary>"explode" for a bomb seed and "explode_big" for a won fruit.</summary>
    public required SkeletonData Explosion { get; init; }

    public required Sprite CornMiddle { get; init; }
    public required Sprite CornBack { get; init; }

    /// <summary>One unit long along x; the beam template stretches it.</summary>
    public required Sprite LaserBeam { get; init; }

    public required Sprite LaserBlast { get; init; }
    public required Sprite Puff { get; init; }
    public required Sprite Dust { get; init; }
    public required Sprite Debris { get; init; }
    public required SkeletonData InsectGood { get; init; }
    public required SkeletonData InsectBad { get; init; }
    public required SkeletonData ColorSwitch { get; init; }
    public required SkeletonData Space { get; init; }
    public required Sprite Frost { get; init; }
    public required Sprite Fog { get; init; }

    /// <summary>The background of every fruit kind's art, by the art's name (what a kind's fruit names as its background).</summary>
    public required IReadOnlyList<(string Name, Sprite Picture)> Backgrounds { get; init; }

    public required Sprite FogBackground { get; init; }
    public required SkeletonData Bird { get; init; }

    /// <summary>The skin the bird wears until a level dresses it in the player's.</summary>
    public required string BirdSkin { get; init; }

    /// <summary>The camera's animator states: "Base Layer.CameraShake", "Base Layer.Up", "Base Layer.Down".</summary>
    public required AnimatorController CameraStates { get; init; }

    /// <summary>The look level play uses in this engine, made once.</summary>
    public static LevelLooks Of(GameEngine engine) => engine.Services.GetOrAdd(static e => ArtLooks.Create(ArtKit.For(e)));
}
