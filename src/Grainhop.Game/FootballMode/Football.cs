namespace Grainhop.Game.FootballMode;

/// <summary>
/// The Football mode's manager. The bird runs on the top of a turning fruit with a ball to keep up: every tap
/// is a touch, and it must come while the falling ball is within the bird's reach. A touch high in the reach
/// (a header) sends the ball up a little, one low down (a kick) sends it high; a ball that tops out inside
/// one of the goals turning round the fruit scores. A tap with no ball in reach, or a ball that reaches the
/// grass, ends the run. The pace rises with the score. Heights are above the grass under the ball.
/// </summary>
public sealed partial class Football : Behaviour
{
    /// <summary>A tap this soon after a touch is the same press bouncing, not a swing at the air.</summary>
    public const float DoubleTapGrace = 0.15f;

    /// <summary>Seconds between the end of a run and the fade to its result.</summary>
    public const float OverPause = 1.2f;

    public const int TouchPoints = 1;

    /// <summary>The fruit the bird runs on; the world turns round its centre.</summary>
    public Transform pitch;
    public float pitchRadius = 2f;

    /// <summary>Degrees per second the fruit turns under the running bird (clockwise, as the bird runs to the right).</summary>
    public float runSpeed = -40f;

    public Transform ball;
    public Transform? ballShadow;

    /// <summary>A soft light on the bird's reach, bright while the ball is falling through it.</summary>
    public SpriteRenderer? reachGlow;

    /// <summary>How far in front of the bird's centre the ball rises and falls.</summary>
    public float ballLine = 0.5f;

    public float ballSpin = -300f;

    public float reachGround = 0.24f;
    public float reachTop = 1.25f;
    public float lowestFlight = 2.3f;
    public float highestFlight = 5f;

    /// <summary>How far down the reach a touch sends the ball highest (every touch below flies as high).</summary>
    public float fullDepth = 0.85f;

    /// <summary>Where the ball sits on the bird's head before the first tap, and how high that first tap sends it.</summary>
    public float restHeight = 1.15f;
    public float kickOffTop = 2.8f;

    public Striker striker;
    public GoalWheel wheel;
    public float wheelStartAngle = 15f;

    public FootballHud hud;
    public FootballResult result;
    public Curtain curtain;

    public AudioSource headerSound;
    public AudioSource kickSound;
    public AudioSource goalSound;
    public AudioSource whiffSound;
    public AudioSource landSound;
    public AudioSource whistleSound;

    public int goalPoints = 5;

    /// <summary>Every this many goals pay a coin, up to <see cref="coinsPerRun"/> a run: a run pays less than a level's worms.</summary>
    public int goalsPerCoin = 2;
    public int coinsPerRun = 5;

    public FootballPhase phase = FootballPhase.KickOff;
    public int score;
    public int goalsScored;
    public int coinsEarned;
    public int touches;

    /// <summary>The best score before this run, and whether this run has beaten it.</summary>
    public int best;
    public bool newRecord;

    public BallFlight flight;
    public float flightTime;
    public bool paused;

    [NotCopied] private float rollSpeed;
    [NotCopied] private bool ballDown;
    [NotCopied] private bool leaving;

    public Reach Reach => new(reachGround, reachTop, lowestFlight, highestFlight, fullDepth);

    /// <summary>The ball's height now, above the grass under it.</summary>
    public float BallHeight => phase == FootballPhase.KickOff ? restHeight : MathF.Max(reachGround, flight.HeightAt(flightTime));

    /// <summary>The pace of play at the score now.</summary>
    public Pace Pace => Pace.At(score);

    protected override void Start()
    {
        if (curtain) curtain.FadeIn();
        best = Math.Max(0, SavedKeys.FootballScore.Read(Settings)); // a damaged negative best counts as none
        phase = FootballPhase.KickOff;
        score = goalsScored = coinsEarned = touches = 0;
        newRecord = false;
        paused = false;
        if (wheel) wheel.SetUp(wheelStartAngle);
        if (hud) hud.ShowRun(best, lesson: best == 0);
        Services.Get<MusicManager>().FootballStarted();
        PlaceBall(restHeight);
    }

    protected override void Update()
    {
        if (WaitingForPlayer())
        {
            FrameRateChoice.Ask(Engine, FrameNeed.Paused); // the pause menu stands still
            return;
        }
        // the pitch turns from the kick-off on, so every frame is drawn; a run that is over is a menu
        if (phase != FootballPhase.Over) FrameRateChoice.Ask(Engine, FrameNeed.Play);
        if (phase != FootballPhase.Over && Input.ActionDown(InputAction.Peck)) Tap();
        Advance(Time.DeltaTime);
    }

    /// <summary>
    /// The player's tap, judged on the ball as the last frame showed it: the kick-off, a touch, a swing at the
    /// air (which ends the run), or nothing while paused, over, or just after a touch.
    /// </summary>
    public TapOutcome Tap()
    {
        if (paused || phase == FootballPhase.Over) return TapOutcome.Ignored;
        if (phase == FootballPhase.KickOff)
        {
            KickOff();
            return TapOutcome.KickOff;
        }
        float height = flight.HeightAt(flightTime);
        if (!flight.IsFalling(flightTime) && flightTime < DoubleTapGrace) return TapOutcome.Ignored;
        if (!flight.IsFalling(flightTime) || !Reach.Holds(height))
        {
            EndRun(whiffed: true);
            return TapOutcome.Whiff;
        }
        Touch(height);
        return TapOutcome.Touch;
    }

    /// <summary>The flight a touch at <paramref name="height"/> would start, at the pace the touch brings.</summary>
    public BallFlight FlightAfterTouchAt(float height) => BallFlight.Launch(height, Reach.FlightTopFor(height), Pace.At(score + TouchPoints));

    /// <summary>Where the ball is at <paramref name="height"/>, from the fruit's centre.</summary>
    public Vector2 BallPoint(float height) => new(ballLine, SurfaceUnderBall + height);

    private float SurfaceUnderBall => MathF.Sqrt(MathF.Max(0f, pitchRadius * pitchRadius - ballLine * ballLine));

    private void KickOff()
    {
        phase = FootballPhase.InPlay;
        Launch(BallFlight.Launch(restHeight, kickOffTop, Pace.At(0)));
        if (striker) striker.Touch(restHeight);
        if (headerSound) headerSound.Play();
        if (hud) hud.KickedOff();
    }

    private void Touch(float height)
    {
        touches++;
        var next = FlightAfterTouchAt(height);
        AddScore(TouchPoints);
        Launch(next);
        if (striker) striker.Touch(height);
        var sound = striker && height >= striker.headerHeight ? headerSound : kickSound;
        if (sound) sound.Play();
    }

    private void Launch(BallFlight next)
    {
        flight = next;
        flightTime = 0f;
    }

    private void Advance(float dt)
    {
        if (pitch && phase != FootballPhase.Over) pitch.Rotate(runSpeed * dt);
        if (wheel) wheel.Turn(Pace.WheelSpeed * dt);
        switch (phase)
        {
            case FootballPhase.KickOff:
                PlaceBall(restHeight);
                return;
            case FootballPhase.Over:
                Roll(dt);
                return;
        }
        bool wasRising = !flight.IsFalling(flightTime);
        flightTime += dt;
        if (wasRising && flight.IsFalling(flightTime)) TopOfFlight();
        float height = flight.HeightAt(flightTime);
        if (flight.IsFalling(flightTime) && height <= reachGround)
        {
            PlaceBall(reachGround);
            EndRun(whiffed: false);
            return;
        }
        PlaceBall(height);
        if (ball) ball.Rotate(ballSpin * dt);
    }

    /// <summary>The ball tops out: inside an open goal's mouth, it is a goal.</summary>
    private void TopOfFlight()
    {
        var goal = wheel ? wheel.GoalAt(BallPoint(flight.Top)) : null;
        if (!goal) return;
        goal!.Score();
        goalsScored++;
        AddScore(goalPoints);
        if (goalSound) goalSound.Play();
        if (hud) hud.Goal(goalPoints);
        if (goalsPerCoin > 0 && goalsScored % goalsPerCoin == 0 && coinsEarned < coinsPerRun)
        {
            coinsEarned++;
            Services.Get<MainManager>().CoinsEarned(1);
        }
    }

    private void AddScore(int points)
    {
        score += points;
        if (hud) hud.ShowScore(score);
        if (score <= best) return;
        // the record is the run's score from the moment it passes the best, so a window closed mid-run keeps it
        newRecord = true;
        SavedKeys.FootballScore.Write(Settings, score);
    }

    private void EndRun(bool whiffed)
    {
        phase = FootballPhase.Over;
        ballDown = !whiffed;
        rollSpeed = 2.2f;
        if (striker)
        {
            if (whiffed) striker.Whiff();
            else striker.Lose();
        }
        if (whiffed && whiffSound) whiffSound.Play();
        if (!whiffed && landSound) landSound.Play();
        if (whistleSound) whistleSound.Play();
        if (newRecord) Settings.Save();
        if (hud) hud.RunOver();
        StartSequence(OverSequence());
    }

    private IEnumerator OverSequence()
    {
        yield return new WaitForSeconds(OverPause);
        if (curtain) curtain.FadeOutIn(ShowResult);
        else ShowResult();
    }

    private void ShowResult()
    {
        Publisher.Of(Engine).ShowAdvert("OpenLose", true);
        if (hud) hud.GameObject.SetActive(false);
        if (result) result.Show(score, best, newRecord, goalsScored, coinsEarned);
    }

    /// <summary>A lost ball falls to the grass if it is not there yet, then rolls away over the fruit and slows.</summary>
    private void Roll(float dt)
    {
        if (!ball) return;
        if (!ballDown)
        {
            flightTime += dt;
            float h = flight.HeightAt(flightTime);
            if (h > reachGround)
            {
                PlaceBall(h);
                return;
            }
            ballDown = true;
            if (landSound) landSound.Play();
        }
        rollSpeed = MathF.Max(0f, rollSpeed - 1.5f * dt);
        float turn = rollSpeed * dt / pitchRadius; // radians round the fruit
        var p = ball.Position - (pitch ? pitch.Position : Vector3.Zero);
        float c = MathF.Cos(-turn), s = MathF.Sin(-turn);
        var turned = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        ball.Position = turned + (pitch ? pitch.Position : Vector3.Zero);
        ball.Rotate(-rollSpeed / 0.24f * 57.3f * dt);
    }

    private void PlaceBall(float height)
    {
        var centre = pitch ? pitch.Position : Vector3.Zero;
        var p = BallPoint(height);
        if (ball) ball.Position = new Vector3(centre.X + p.X, centre.Y + p.Y, ball.Position.Z);
        if (ballShadow)
        {
            ballShadow!.Position = new Vector3(centre.X + ballLine, centre.Y + SurfaceUnderBall, ballShadow.Position.Z);
            float near = Math.Clamp(1f - (height - reachGround) / (highestFlight - reachGround), 0f, 1f);
            float size = 0.45f + 0.55f * near;
            ballShadow.LocalScale = new Vector3(size, size, 1f);
        }
        if (reachGlow)
        {
            bool lit = phase == FootballPhase.InPlay && flight.IsFalling(flightTime) && Reach.Holds(height);
            reachGlow!.Color = Color.White.WithAlpha(lit ? 0.9f : 0.35f);
        }
    }

    /// <summary>Leaves the run for another place (a replay, home): a score that beat the best is kept first.</summary>
    public void Leave(RestartType restartType)
    {
        if (leaving) return; // a second press while the curtain falls goes nowhere else
        leaving = true;
        if (newRecord) Settings.Save();
        var manager = Services.Get<MainManager>();
        if (curtain) curtain.FadeOut(() => manager.Restart(restartType));
        else manager.Restart(restartType);
    }
}
