using Grainhop.Content.Art;

namespace Grainhop.Content;

/// <summary>
/// Builds the scene-effect objects of level play: the camera rig (camera, its animator, the fog veil that
/// travels with it), the frost overlay of the freeze, the backgrounds, and the saucer's sky.
/// </summary>
internal static class EffectsBuilder
{
    /// <summary>Height of the view on a 9:16 screen; overlays are sized to it.</summary>
    private const float ViewHeight = 10f;

    public static CameraBehavior CameraRig()
    {
        var art = ArtKit.Shared;
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var behavior = go.AddComponent<CameraBehavior>();
        behavior.camera = go.AddComponent<Camera>();
        behavior.camera.OrthographicSize = ViewHeight / 2f;
        behavior.animator = go.AddComponent<Animator>();
        behavior.animator.Controller = art.Controller(ArtControllers.Camera);
        behavior.fog = Overlay("Fog", go.Transform, art.Sprite(ArtSprites.Fog), 90);
        return behavior;
    }

    /// <summary>The frost of the freeze power-up, on the camera so it frames the view.</summary>
    public static GameObject FreezeOverlay(Transform camera) => Overlay("Freeze", camera, ArtKit.Shared.Sprite(ArtSprites.Frost), 95);

    /// <summary>One background per fruit kind (element i for kind value i) and the fog background, hidden until chosen.</summary>
    public static BackgroundSwitcher Backgrounds()
    {
        var art = ArtKit.Shared;
        var go = new GameObject("Backgrounds");
        var switcher = go.AddComponent<BackgroundSwitcher>();
        foreach (var kind in Enum.GetValues<FruitType>())
        {
            switcher.backgrounds.Add(Background(go.Transform, kind.ToString(), art.Sprite(ArtSprites.Background(kind.ToString()))));
        }
        switcher.fog = Background(go.Transform, "Fog", art.Sprite(ArtSprites.FogBackground));
        return switcher;
    }

    /// <summary>The sky that opens while the saucer flies ("appear", "idle", "disappear").</summary>
    public static SkeletonAnimation Space()
    {
        var go = new GameObject("Space");
        var sky = go.AddComponent<SkeletonAnimation>();
        sky.SkeletonData = ArtKit.Shared.Skeleton(ArtSkeletons.Space);
        sky.SortingOrder = -50;
        go.SetActive(false);
        return sky;
    }

    /// <summary>A full-view picture on the camera, drawn over the world, hidden until wanted.</summary>
    private static GameObject Overlay(string name, Transform camera, Sprite picture, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(camera, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        float scale = ViewHeight / picture.WorldSize.Y;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.SortingOrder = order;
        go.SetActive(false);
        return go;
    }

    private static GameObject Background(Transform parent, string name, Sprite picture)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        float scale = ViewHeight / picture.WorldSize.Y;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.SortingOrder = -100;
        go.SetActive(false);
        return go;
    }
}
