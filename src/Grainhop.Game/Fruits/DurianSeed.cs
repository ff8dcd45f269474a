namespace Grainhop.Game.Fruits;

/// <summary>
/// A seed of the hull fruits (durian and apple): one skeleton, all seeds of a ring equally wide. Its skin
/// shows its type, its looping animation its width on the ring, and a peck counts within half its arc.
/// </summary>
public class DurianSeed : Seed
{
    protected internal SkeletonAnimation body;
    public float seedRadius;

    // The numbered "normal" skin this seed wears when good (−1: plain "normal").
    private int formVariant = -1;

    /// <summary>Sets the seed's skin, its width animation and its hit radius for a ring of <paramref name="seedsAmount"/> at <paramref name="radius"/>.</summary>
    public void InitForm(int seedsAmount, float radius, int randomSeedValue)
    {
        formVariant = randomSeedValue;
        if (body)
        {
            body.Initialize(true);
            body.Skeleton.SetSkin(SkinFor(seedType, randomSeedValue));
            body.AnimationState.Play(0, WidthAnimation(seedsAmount), true);
            body.UpdateNow(0f);
        }
        seedRadius = 180f / seedsAmount * radius * MathF.PI / 180f;
        UpdateVisual();
    }

    /// <summary>The skin of a seed type; good seeds wear "normal", or its numbered variant when <paramref name="variant"/> is not −1.</summary>
    public static string SkinFor(SeedType type, int variant)
    {
        string skin = SeedSkins.Of(type);
        if (skin != NutSkins.Normal || variant == -1) return skin;
        return variant >= 0 && variant < NumberedNormals.Length ? NumberedNormals[variant] : NutSkins.Normal + (variant + 1);
    }

    // the numbered skins' names, made once: a seed shown again in play (a colour switch) makes no string
    private static readonly string[] NumberedNormals = [NutSkins.Normal + "1", NutSkins.Normal + "2", NutSkins.Normal + "3", NutSkins.Normal + "4"];

    /// <summary>The looping animation named after a seed's width in degrees on a ring of <paramref name="seedsAmount"/>.</summary>
    public static string WidthAnimation(int seedsAmount) => seedsAmount switch
    {
        15 => "24",
        18 => "20",
        20 => "18",
        _ => "15",
    };

    public override void UpdateVisual()
    {
        Show(worm, false);
        if (!body) return;
        // The skin follows the type, so a colour switch shows on the seed; an eaten seed is an empty socket.
        string skin = seedState == SeedState.Eaten ? HullNames.EmptySeed : SkinFor(seedType, formVariant);
        if (body.Skeleton.Skin?.Name != skin) body.Skeleton.SetSkin(skin);
    }

    // the flying copy of the body is made with the level, its skeleton built, and given the body's values when taken
    protected override GameObject? LoosePart() => body ? body.GameObject : null;

    /// <summary>A flying copy of the body, always bad-looking; the seed is left eaten.</summary>
    public override GameObject? TakeSeed()
    {
        GameObject? copy = null;
        if (body)
        {
            var go = LoosePiece(body.GameObject, atWorldScale: true);
            var flying = go.GetComponent<SkeletonAnimation>();
            if (flying is not null)
            {
                string? playing = body.AnimationState.GetCurrent(0)?.AnimationName;
                flying.Initialize(true);
                if (playing is not null) flying.AnimationState.Play(0, playing, true);
                flying.Skeleton.SetSkin(NutSkins.Bad);
                flying.UpdateNow(0f);
            }
            copy = go;
        }
        seedState = SeedState.Eaten;
        StopWorm();
        UpdateVisual();
        return copy;
    }

    public override float NearnessOf(Vector3 point) => Vector3.Distance(Transform.Position, point) / seedRadius;

    public override float GetRadius() => seedRadius;

    public void StopWorm()
    {
        Show(worm, false);
        if (wormSequenceHandle is not null) StopSequence(wormSequenceHandle);
    }
}
