/*
 * Collects the widgets drawn over a level, from the star images and power-up icons to the tutorial
 * graphics and pause menu, so that level code has one object to talk to. The tap hint is switched
 * through its GameObject.
 */
namespace Grainhop;

/// <summary>The in-level overlay: level label, star bar, power-up bar, tutorials, pause menu, banners, revive.</summary>
public sealed class Hud : Behaviour
{
    /// <summary>
    /// Starts at three, the full star count, before any progress is reported.
    /// </summary>
    public int currentlyStars = 3;
    public Animator completed;
    public Animator failed;
    public GameObject pauseMenu;
    public SkeletonGraphic birdButton;
    public Text level;
    public GameObject revive;
    public SkeletonGraphic tutorial;
    public SkeletonGraphic tap;
    public AudioSource tutorialSoundGood;
    public AudioSource tutorialSoundBad;
    public GameObject tapToContinue;
    public AudioSource click;
    public Animator starsAnimator;
    public Image star2;
    public Image star3;
    public AudioSource error;
    public GameObject powerupBar;
    public Image color;
    public Image ice;
    public Image fire;

    public void Completed() { }

    public void Failed() { }

    public void ShowRevive() { }

    /// <summary>
    /// An iterator that finishes at its first step, so waiting on it returns control without a
    /// frame's delay.
    /// </summary>
    public IEnumerator ShowTutorialSequence(TutorialType t) { _ = t; yield break; }

    /// <summary>
    /// Switches the whole GameObject rather than the graphic alone; an unset hint is skipped.
    /// </summary>
    public void SetTapVisible(bool visible) { if (tap) tap.GameObject.SetActive(visible); }

    public void SetStarsProgress(int stars, float progress) { _ = stars; _ = progress; }

    public void SetPowerups(float colorProgress, float iceProgress, float fireProgress) { _ = colorProgress; _ = iceProgress; _ = fireProgress; }

    public void Pause() { }

    public void UnPause() { }
}
