using System.Globalization;

namespace Grainhop.Game.FeedingMode;

/// <summary>The Feeding HUD: the running score, the combo and the fire button.</summary>
public sealed class FeedingHud : Behaviour
{
    /// <summary>The run this HUD shows and fires for.</summary>
    public Feeding feeding;

    public const string ScoreAddedState = "Base Layer.FeedScoreAdded";
    public const string ComboStatePrefix = "Base Layer.Combo";

    /// <summary>The combo animator has states for 0..8; higher combos replay the one for 8.</summary>
    public const int TopComboState = 8;

    private static readonly string[] ComboStates = Enumerable.Range(0, TopComboState + 1).Select(i => ComboStatePrefix + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public Text scoreText;
    public Text combo;
    public int currentComboLevel;
    public int currentScore;
    public long lastShotAt;

    /// <summary>Optional: a rising note for each step of the combo.</summary>
    public AudioSource? comboSound;

    [NotCopied] private Animator? scoreAnimator;
    [NotCopied] private Animator? comboAnimator;
    [NotCopied] private readonly char[] scoreChars = new char[11];

    protected override void Start()
    {
        currentComboLevel = 0;
        currentScore = 0;
        if (scoreText) scoreAnimator = scoreText.GetComponent<Animator>();
        if (combo) comboAnimator = combo.GetComponent<Animator>();
    }

    /// <summary>The fire button: at most one shot per second of the clock.</summary>
    public void Shoot()
    {
        long now = Clock.UnixSeconds;
        if (now - lastShotAt < 1) return;
        lastShotAt = now;
        if (feeding) feeding.Shoot();
    }

    protected override void Update()
    {
        if (!feeding) return;
        int score = feeding.GetScore();
        if (score == currentScore) return;
        // written into the text's own string: a score that grows with every chick fed makes no string
        if (scoreText && score.TryFormat(scoreChars, out int length, default, CultureInfo.InvariantCulture)) scoreText.SetChars(scoreChars.AsSpan(0, length));
        currentScore = score;
        if (scoreAnimator) scoreAnimator!.Play(ScoreAddedState, 0, 0f);
    }

    public void Combo(int level)
    {
        if (level == currentComboLevel) return;
        if (comboAnimator) comboAnimator!.Play(ComboStates[Math.Clamp(level, 0, TopComboState)], 0, 0f);
        UiText.ShowNumber(combo, TextKey.Combo, level);
        if (comboSound && level > currentComboLevel)
        {
            // Each step of a combo rings a little higher, up to an octave.
            comboSound!.Pitch = MathF.Pow(2f, Math.Min(level - 1, 12) / 12f);
            comboSound.Play();
        }
        currentComboLevel = level;
    }
}
