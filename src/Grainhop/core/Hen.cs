/*
 * Gathers the bird's animation, trail, fog, particles and sounds in one scene manager. Fog and the
 * bad puff are driven straight from here, and both tolerate an object that is not set.
 */
namespace Grainhop;

/// <summary>The player's bird in level play: runs round the fruit, pecks or shoots, eats worms, fails.</summary>
public sealed class Hen : BaseSceneManager<Hen>
{
    public SkeletonAnimation body;
    public List<ParticleSystem> trailParticles = new();
    public List<RenderTexture> henPhotos = new();
    public Camera trailCamera;
    public GameObject fog;
    public AudioSource AK47Sound;
    public AudioSource glockSound;
    public AudioSource shotgunSound;
    public List<AudioSource> coughSounds = new();
    public AudioSource failSound;
    public ParticleSystem badPshik;
    public Vector3 correction;
    public ParticleSystem dust;
    public int trailCounter;
    public SequenceHandle? trailSequenceHandle;

    public void Run() { }

    public void Attack() { }

    public void TakeWorn() { }

    public void Fail() { }

    public void FailFly() { }

    public void SetSkin(string skinName) { _ = skinName; }

    public void SetTrailActive(bool active) { _ = active; }

    /// <summary>
    /// The test on fog lets scenes without a fog object make this call with no effect.
    /// </summary>
    public void SetFogEnabled(bool isOn) { if (fog) fog.SetActive(isOn); }

    /// <summary>
    /// Plays the particle system only when one is assigned.
    /// </summary>
    public void BadPshik() { if (badPshik) badPshik.Play(); }
}
