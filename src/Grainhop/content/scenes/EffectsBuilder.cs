namespace Grainhop.Content;

/// <summary>
/// Builds the scene-effect objects of level play: the camera rig (camera, its animator, the fog and frost
/// overlays that travel with it), the backgrounds, and the saucer's sky. Stand-in looks are painted here in
/// plain code; pictures and controllers handed in replace them.
/// </summary>
internal static class EffectsBuilder
{
    /// <summary>Overlays cover more than the tallest view (12.2 units) so no edge ever shows.</summary>
    private const float OverlayWidth = 10f;
    private const float OverlayHeight = 14f;

    public static CameraBehavior CameraRig(AnimatorController? controller = null)
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var behavior = go.AddComponent<CameraBehavior>();
        behavior.camera = go.AddComponent<Camera>();
        behavior.camera.OrthographicSize = 5f;
        behavior.animator = go.AddComponent<Animator>();
        behavior.animator.Controller = controller ?? CameraController();

        var fog = Overlay("Fog", go.Transform, FogTexture(), 90);
        fog.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        behavior.fog = fog.GameObject;
        fog.GameObject.SetActive(false);
        return behavior;
    }

    /// <summary>The frost overlay of the freeze power-up, on the camera so it frames the view.</summary>
    public static GameObject FreezeOverlay(Transform camera, Sprite? picture = null)
    {
        var frost = Overlay("Freeze", camera, null, 95);
        frost.Sprite = picture ?? Sprite.FromTexture(FrostTexture(), 256f / OverlayWidth);
        frost.GameObject.SetActive(false);
        return frost.GameObject;
    }

    /// <summary>One background per fruit kind (by its value) and the fog background, all hidden until chosen.</summary>
    public static BackgroundSwitcher Backgrounds(IReadOnlyList<Sprite>? pictures = null, Sprite? fogPicture = null)
    {
        var go = new GameObject("Backgrounds");
        var switcher = go.AddComponent<BackgroundSwitcher>();
        var kinds = Enum.GetValues<FruitType>();
        for (int i = 0; i < kinds.Length; i++)
        {
            bool painted = pictures is not null && i < pictures.Count;
            var picture = painted ? pictures![i] : GradientBackground(kinds[i]);
            switcher.backgrounds.Add(Background(go.Transform, kinds[i].ToString(), picture, stretch: !painted));
        }
        var fog = fogPicture ?? Sprite.FromTexture(VerticalGradient(Color.FromHex(0x2B3142), Color.FromHex(0x59607A)), 256f / OverlayWidth);
        switcher.fog = Background(go.Transform, "Fog", fog, stretch: fogPicture is null);
        return switcher;
    }

    /// <summary>The night sky that opens while the saucer flies: "appear", "idle" (looping) and "disappear".</summary>
    public static SkeletonAnimation Space(SkeletonData? skeleton = null)
    {
        var go = new GameObject("Space");
        var sky = go.AddComponent<SkeletonAnimation>();
        sky.SkeletonData = skeleton ?? SpaceSkeleton();
        sky.SortingOrder = -50;
        go.SetActive(false);
        return sky;
    }

    /// <summary>Shake (a short rattle round the rest place), Up (lifted 2 units, held) and Down (back).</summary>
    public static AnimatorController CameraController()
    {
        var controller = new AnimatorController("Camera");
        var shake = new AnimatorState("Base Layer.CameraShake", 0.3f, false);
        shake.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionX,
            new FloatKey(0f, 0f), new FloatKey(0.05f, 0.12f), new FloatKey(0.1f, -0.1f), new FloatKey(0.15f, 0.07f),
            new FloatKey(0.2f, -0.04f), new FloatKey(0.25f, 0.02f), new FloatKey(0.3f, 0f)));
        shake.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionY,
            new FloatKey(0f, 0f), new FloatKey(0.05f, -0.08f), new FloatKey(0.1f, 0.09f), new FloatKey(0.15f, -0.05f),
            new FloatKey(0.2f, 0.03f), new FloatKey(0.3f, 0f)));
        controller.AddState(shake);
        var up = new AnimatorState("Base Layer.Up", 0.4f, false);
        up.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionY, new FloatKey(0f, 0f), new FloatKey(0.3f, 2.1f), new FloatKey(0.4f, 2f)));
        controller.AddState(up);
        var down = new AnimatorState("Base Layer.Down", 0.4f, false);
        down.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionY, new FloatKey(0f, 2f), new FloatKey(0.3f, -0.1f), new FloatKey(0.4f, 0f)));
        controller.AddState(down);
        return controller;
    }

    private static SpriteRenderer Overlay(string name, Transform camera, Texture2D? texture, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(camera, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        var sprite = go.AddComponent<SpriteRenderer>();
        if (texture is not null)
        {
            sprite.Sprite = Sprite.FromTexture(texture, texture.Width / OverlayWidth);
            go.Transform.LocalScale = new Vector3(1f, OverlayHeight / OverlayWidth * texture.Width / texture.Height, 1f);
        }
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>A picture scaled to the view's height; a plain gradient (<paramref name="stretch"/>) is also stretched wide.</summary>
    private static GameObject Background(Transform parent, string name, Sprite picture, bool stretch)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.SortingOrder = -100;
        var size = picture.WorldSize;
        float sy = OverlayHeight / size.Y;
        float sx = stretch ? 4f * OverlayWidth / size.X : sy;
        go.Transform.LocalScale = new Vector3(sx, sy, 1f);
        go.SetActive(false);
        return go;
    }

    private static Sprite GradientBackground(FruitType fruit)
    {
        var (top, bottom) = fruit switch
        {
            FruitType.Corn => (0x8FD3F4, 0xFFF1C4),
            FruitType.Pea => (0xA8E0B0, 0xF4FBE3),
            FruitType.Watermelon => (0x9EE3C9, 0xFFE0E4),
            FruitType.Garnet => (0xF7B5A8, 0xFFF0E6),
            FruitType.Raspberry => (0xF6A9C6, 0xFFF1F5),
            FruitType.Blackberry => (0xB9A7E6, 0xF2EEFF),
            FruitType.Cherry => (0xF59A9A, 0xFFF2E8),
            FruitType.Rotator => (0x9DC8F5, 0xF0F7FF),
            FruitType.Pistachio => (0xC7E39A, 0xFAFBE8),
            FruitType.Almond => (0xE8C9A0, 0xFFF7EA),
            FruitType.Hazelnut => (0xD9B48A, 0xFFF3E3),
            FruitType.Durian => (0xD8E07A, 0xFCFCE6),
            _ => (0xB6E388, 0xFFF5DA),
        };
        return Sprite.FromTexture(VerticalGradient(Color.FromHex((uint)top), Color.FromHex((uint)bottom)), 256f / OverlayWidth);
    }

    private static Texture2D VerticalGradient(Color top, Color bottom)
    {
        const int w = 8, h = 256;
        var tex = new Texture2D(w, h, "background");
        for (int y = 0; y < h; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(h - 1));
            for (int x = 0; x < w; x++) tex.SetPixel(x, y, c);
        }
        tex.Apply();
        return tex;
    }

    /// <summary>A misty grey-blue veil, a little lighter towards the middle.</summary>
    private static Texture2D FogTexture()
    {
        const int w = 64, h = 90;
        var tex = new Texture2D(w, h, "fog");
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = (x - w / 2f) / w, dy = (y - h / 2f) / h;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                tex.SetPixel(x, y, new Color(0.2f, 0.23f, 0.3f, Math.Clamp(0.78f + d * 0.3f, 0f, 0.95f)));
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>Ice creeping in from the edges: clear in the middle, frosted white-blue at the border.</summary>
    private static Texture2D FrostTexture()
    {
        const int w = 256, h = 358;
        var tex = new Texture2D(w, h, "frost");
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float ex = MathF.Min(x, w - 1 - x) / (float)w, ey = MathF.Min(y, h - 1 - y) / (float)h;
                float edge = MathF.Min(ex, ey * h / w);
                // Crystals: a cheap ripple along the border so the frost is not a flat band.
                float ripple = 0.03f * MathF.Sin(x * 0.31f + y * 0.17f) * MathF.Sin(y * 0.23f - x * 0.11f);
                float a = Math.Clamp(1f - (edge + ripple) / 0.16f, 0f, 1f);
                tex.SetPixel(x, y, new Color(0.86f, 0.95f, 1f, a * a * 0.85f));
            }
        }
        tex.Apply();
        return tex;
    }

    private static SkeletonData SpaceSkeleton()
    {
        var data = new SkeletonData("space");
        var root = data.AddBone("root", null);
        var slot = data.AddSlot("sky", root, "sky");
        var texture = new Texture2D(64, 64, "sky");
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                float dx = (x - 31.5f) / 32f, dy = (y - 31.5f) / 32f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                texture.SetPixel(x, y, new Color(0.16f, 0.1f, 0.35f, Math.Clamp(1f - d, 0f, 1f) * 0.7f));
            }
        }
        texture.Apply();
        data.DefaultSkin.SetAttachment(slot.Index, "sky", new RegionAttachment("sky", Sprite.FromTexture(texture)) { Width = 9f, Height = 9f });
        SkeletonClip Fade(string name, float from, float to, float length, bool loopPulse = false)
        {
            var clip = new SkeletonClip(name, length);
            var t = new SlotTimeline(slot.Index);
            t.Color.Add(new ColorKey(0f, Color.White.WithAlpha(from)));
            if (loopPulse) t.Color.Add(new ColorKey(length / 2f, Color.White.WithAlpha(0.8f)));
            t.Color.Add(new ColorKey(length, Color.White.WithAlpha(to)));
            clip.Slots.Add(t);
            return clip;
        }
        data.Animations.Add(Fade("appear", 0f, 1f, 0.5f));
        data.Animations.Add(Fade("idle", 1f, 1f, 2f, loopPulse: true));
        data.Animations.Add(Fade("disappear", 1f, 0f, 0.5f));
        return data;
    }
}
