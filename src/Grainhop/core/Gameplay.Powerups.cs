/*
 * Adds the power-up fields and entry points to the same partial class that holds the level's pause
 * flag and progress, so one Gameplay instance owns them all. The freeze and fire constants sit
 * beside the timer and counter of the same power-up.
 */
namespace Grainhop;

// The power-ups run by the level manager: colour switch overlay, flying saucer, freeze and fire.
public sealed partial class Gameplay
{
    public AudioSource colorSwitchSound;
    public SkeletonAnimation colorSwitch;
    public SkeletonAnimation space;
    /// <summary>
    /// Null is an allowed value here and for the sequence handle, so check both before use.
    /// </summary>
    public SkeletonAnimation? UFO;
    public bool isUFOInTheSky;
    public List<Vector3> memories = new();
    public List<float> angleMemories = new();
    public SequenceHandle? ufoSequenceHandle;
    public AudioSource ufoStartSound;
    public AudioSource ufoAttackSound;
    public AudioSource ufoIdleSound;
    public GameObject freeze;
    public const float freezeLength = 5.0f;
    public float freezeTimer;
    public int fireCounter;
    public const int fireAmount = 6;
    public AudioSource freezeSound;

    public void StartColorSwitch() { }

    public void EndColorSwitch() { }

    public void DisableColorSwitch() { }

    public void StartFreeze() { }

    public void FinishFreeze() { }

    public void StartFire() { }

    public void FinishFire() { }

    /// <summary>
    /// Ends on the first step without yielding, so a caller that waits on it loses no frame.
    /// </summary>
    public IEnumerator LaunchUFOSequence() { yield break; }

    public void FinishUFO() { }

    private void UpdateUFO() { }

    private void UpdateFreezeAndFire() { }

    private void UpdatePowerupUI() { }
}
