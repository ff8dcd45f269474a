/*
 * Gathers the pictures, skeletons and camera controller that a level is drawn with into one
 * LevelLooks, so that code building fruit templates can take them from there without asking the
 * art kit by name.
 */
namespace Grainhop.Content.Templates;

/// <summary>Level play dressed in the art kit's painted pictures and skeletons.</summary>
internal static class ArtLooks
{
    /// <summary>
    /// Each look is fetched from the given kit during this call. The backgrounds are the one part
    /// not listed by hand: they follow FruitArt.All, in its order, as pairs of a kind's name and
    /// the picture found under that name, so a kind added there also needs a background in the kit.
    /// ToArray fetches them here and not at first use.
    /// </summary>
    public static LevelLooks Create(ArtKit art)
    {
        // A look left out of this list keeps whatever LevelLooks itself starts it with, so a new
        // one needs its own line here. The bird starts in the first skin of BirdSkins.Names.
        return new LevelLooks
        {
            SeedGood = art.Sprite(ArtSprites.SeedGood),
            SeedBad = art.Sprite(ArtSprites.SeedBad),
            SeedEaten = art.Sprite(ArtSprites.SeedEaten),
            SeedEatenBad = art.Sprite(ArtSprites.SeedEatenBad),
            SeedBackground = art.Sprite(ArtSprites.SeedBackground),
            SeedDetonator = art.Sprite(ArtSprites.SeedDetonator),
            SeedBomb = art.Sprite(ArtSprites.SeedBomb),
            SeedFreeze = art.Sprite(ArtSprites.SeedFreeze),
            TutorArrow = art.Sprite(ArtSprites.TutorialArrow),
            SeedLaser = art.Skeleton(ArtSkeletons.SeedLaser),
            SeedColor = art.Skeleton(ArtSkeletons.SeedColor),
            SeedFire = art.Skeleton(ArtSkeletons.SeedFire),
            Ufo = art.Skeleton(ArtSkeletons.Ufo),
            Respawn = art.Skeleton(ArtSkeletons.Respawn),
            Worm = art.Skeleton(ArtSkeletons.Worm),
            Explosion = art.Skeleton(ArtSkeletons.Explosion),
            CornMiddle = art.Sprite(ArtSprites.CornMiddle),
            CornBack = art.Sprite(ArtSprites.CornBack),
            LaserBeam = art.Sprite(ArtSprites.LaserBeam),
            LaserBlast = art.Sprite(ArtSprites.LaserBlast),
            Puff = art.Sprite(ArtSprites.Puff),
            Dust = art.Sprite(ArtSprites.Dust),
            Debris = art.Sprite(ArtSprites.Debris),
            InsectGood = art.Skeleton(ArtSkeletons.InsectGood),
            InsectBad = art.Skeleton(ArtSkeletons.InsectBad),
            ColorSwitch = art.Skeleton(ArtSkeletons.ColorSwitch),
            Space = art.Skeleton(ArtSkeletons.Space),
            Frost = art.Sprite(ArtSprites.Frost),
            Fog = art.Sprite(ArtSprites.Fog),
            Backgrounds = FruitArt.All.Select(kind => (kind.Name, art.Sprite(ArtSprites.Background(kind.Name)))).ToArray(),
            FogBackground = art.Sprite(ArtSprites.FogBackground),
            Bird = art.Skeleton(ArtSkeletons.Bird),
            BirdSkin = BirdSkins.Names[0],
            CameraStates = art.Controller(ArtControllers.Camera),
        };
    }
}
