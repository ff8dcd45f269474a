namespace Grainhop.Game.Screens;

/// <summary>
/// The settings panel: the sound, music, reduce-motion and ghost switches, the frame rate, the language, the keys
/// and buttons (<see cref="ControlsCard"/>), the replay code field, and the reset of all saved progress. A reset asks
/// first (one stray click must not wipe a player's progress) and then starts the game afresh at once.
/// </summary>
public sealed class GameSettings : Behaviour, IMenuPanel
{
    public MenuPanels panels;
    public SoundSwitches soundSwitches;

    public Image soundsImage;
    public Image musicImage;
    public Text soundsText;
    public Text musicText;
    public Sprite soundsOnSprite;
    public Sprite soundsOffSprite;
    public Sprite musicOnSprite;
    public Sprite musicOffSprite;

    /// <summary>The reduce-motion switch: its picture shows motion playing (off) or stopped (on).</summary>
    public Image? reduceMotionImage;
    public Text? reduceMotionText;
    public Sprite? motionOnSprite;
    public Sprite? motionOffSprite;

    /// <summary>The frame rate line: it names the choice (the display's, a number, or no limit); a press takes the next.</summary>
    public Text? frameRateText;

    /// <summary>The language switch: it names the language the game speaks; a press takes the other one.</summary>
    public Text? languageText;
    public AudioSource click;

    /// <summary>The ghost switch (the faint bird of a won level's best run): its picture is dimmed while off.</summary>
    public Image? ghostImage;
    public Text? ghostText;

    /// <summary>The card that asks whether to erase everything; hidden until the reset button is pressed.</summary>
    public GameObject? resetConfirmation;

    /// <summary>The keys and buttons card; hidden until its row is pressed.</summary>
    public ControlsCard? controls;

    protected override void OnEnable()
    {
        if (resetConfirmation) resetConfirmation!.SetActive(false);
        if (controls) controls!.GameObject.SetActive(false);
        Refresh();
    }

    /// <summary>The back button and the back key: out of a card first (the keys and buttons, the question), then out of the panel.</summary>
    public void Back()
    {
        if (controls && controls!.IsOpen) controls.Back();
        else if (IsConfirming) CancelReset();
        else CloseSettings();
    }

    public void ControlsClicked()
    {
        Click();
        if (controls) controls!.Open();
    }

    public bool IsConfirming => resetConfirmation && resetConfirmation!.ActiveSelf;

    /// <summary>On while absent or 1; any other stored value is off.</summary>
    private bool IsSwitchOn(SavedInt key) => key.Read(Settings) == 1;

    public void SoundsClicked() => Toggle(SavedKeys.ShotsOn);

    public void MusicClicked() => Toggle(SavedKeys.MusicOn);

    public void ReduceMotionClicked()
    {
        Click();
        ReducedMotion.Set(Settings, !ReducedMotion.IsOn(Settings));
        Settings.Save();
        Refresh();
    }

    public void GhostClicked()
    {
        Click();
        SavedKeys.GhostOff.Write(Settings, IsGhostOn() ? 1 : 0);
        Settings.Save();
        Refresh();
    }

    private bool IsGhostOn() => SavedKeys.GhostOff.Read(Settings) != 1;

    public void FrameRateClicked()
    {
        Click();
        FrameRateChoice.Next(Engine);
        Refresh();
    }

    /// <summary>Switches to the other language: every text on screen changes at once, and the choice is saved.</summary>
    public void LanguageClicked()
    {
        Click();
        Languages.Of(Engine).Choose(Languages.Of(Engine).Current == Language.Chinese ? Language.English : Language.Chinese);
    }

    /// <summary>The reset button: asks first. Without a question card to ask on, nothing is erased.</summary>
    public void ResetProgress()
    {
        Click();
        if (resetConfirmation) resetConfirmation!.SetActive(true);
    }

    /// <summary>The question's "erase" answer: every saved key goes and the game starts again from nothing.</summary>
    public void ConfirmReset()
    {
        if (!IsConfirming) return;
        Click();
        resetConfirmation!.SetActive(false);
        ProgressReset.EraseAll(Engine);
        panels.Restart(RestartType.None);
    }

    public void CancelReset()
    {
        Click();
        if (resetConfirmation) resetConfirmation!.SetActive(false);
    }

    public void CloseSettings()
    {
        Click();
        panels.Close(PanelNames.Settings);
    }

    private void Toggle(SavedInt key)
    {
        Click();
        key.Write(Settings, IsSwitchOn(key) ? 0 : 1);
        Settings.Save();
        Refresh();
    }

    private void Refresh()
    {
        bool sounds = IsSwitchOn(SavedKeys.ShotsOn);
        bool music = IsSwitchOn(SavedKeys.MusicOn);
        if (soundsImage) soundsImage.Sprite = sounds ? soundsOnSprite : soundsOffSprite;
        if (musicImage) musicImage.Sprite = music ? musicOnSprite : musicOffSprite;
        UiText.Show(soundsText, sounds ? TextKey.SoundsOn : TextKey.SoundsOff);
        UiText.Show(musicText, music ? TextKey.MusicOn : TextKey.MusicOff);
        bool still = ReducedMotion.IsOn(Settings);
        if (reduceMotionImage) reduceMotionImage!.Sprite = still ? motionOffSprite : motionOnSprite;
        if (reduceMotionText) UiText.Show(reduceMotionText!, still ? TextKey.ReduceMotionOn : TextKey.ReduceMotionOff);
        if (frameRateText) FrameRateChoice.Show(Engine, frameRateText!);
        if (languageText) UiText.Show(languageText!, TextKey.LanguageName);
        bool ghost = IsGhostOn();
        if (ghostImage) ghostImage!.Color = ghost ? Color.White : GhostOffTint;
        if (ghostText) UiText.Show(ghostText!, ghost ? TextKey.GhostOn : TextKey.GhostOff);
        if (soundSwitches) soundSwitches.Apply();
    }

    private static readonly Color GhostOffTint = new(1f, 1f, 1f, 0.35f);

    private void Click()
    {
        if (click) click.Play();
    }
}
