/*
 * Drives a Feeding run as a loop of sequences. Start fades the scene in, loads a bullet and runs
 * LevelSetUpSequence, which slides the chicks in and then clears isPaused. From then on Update
 * turns the cannon, fires on a key press and, once no chick is hungry, starts
 * LevelClearOutSequence, which sets up the next level. Triggers on the chicks and the border call
 * back into ChickHit and BorderHit, which score the feed or end the run. The isPaused flag ties
 * these together: while it is set, shots, hits, misses and the level-clear check are all ignored.
 */
namespace Grainhop.Game.FeedingMode;

/// <summary>
/// The Feeding mode's manager: a turning cannon fires food (or, one time in five, a worm) at chicks round
/// the play area, level after level. Feeding chicks in order round the cannon builds a combo that
/// multiplies the score; a shot that reaches the border ends the run.
/// </summary>
public sealed partial class Feeding : Behaviour
{
    private const float FadeLength = 0.25f;
    private const float SlideSeconds = 1f;

    /// <summary>How fast the cannon's speed follows the level's (degrees per second, per second).</summary>
    public const float CannonAcceleration = 300f;

    /// <summary>
    /// Bullets this far from the middle have left the play area for good (shots fired while chicks slide
    /// are not misses and fly on); they are dropped so they cost nothing more.
    /// </summary>
    public const float LostBulletDistance = 40f;

    /// <summary>Chick slots: the segment, the parts it is cut into, and the part used.</summary>
    public static readonly (int Segment, int Parts, int Part)[] Slots =
    [
        (0, 1, 0), (1, 2, 0), (1, 2, 1), (2, 1, 0), (3, 2, 0), (3, 2, 1),
    ];

    public List<FeedLevel> levels = new();
    /// <summary>
    /// Slots refers to segments 0 to 3, so PlaceOf needs at least four entries here.
    /// </summary>
    public List<Segment> segments = new();
    public Transform cannonHolder;
    public Transform startPoint;
    public float bulletVelocity = 8f;
    public float bulletAngularVelocity = 180f;
    public Chick chickTemplate;
    public Rigidbody2D foodTemplate;
    public Rigidbody2D wormTemplate;
    /// <summary>The puff a bullet leaves where a chick eats it, of food and of a worm; it hides itself.</summary>
    public GameObject foodSplash;
    public GameObject wormSplash;
    public AudioSource shootSound;
    public AudioSource fireworks;
    public AudioSource overSound;
    public ParticleSystem confetti;
    public Image fade;
    public FeedingHud hud;
    public FinalScreenInfinite finalScreen;
    public GameObject redBorder;
    public BackgroundSwitcher? backgrounds;

    /// <summary>
    /// Keeps counting past the end of the levels list; GetLevel maps it back to an entry.
    /// </summary>
    public int currentLevel;
    public float cannonVelocity;
    public int currentComboLevel;
    [NotCopied] public List<Chick> chicks = new();
    public Chick? previousChick;
    /// <summary>
    /// Degrees turned so far, added up whichever way the cannon turns. NextComboLevel compares it
    /// with previousChickPath, its value at the last feed, to tell whether a full turn has passed.
    /// </summary>
    public float currentPath;
    public float previousChickPath;
    /// <summary>
    /// Set while chicks slide in or out and after a miss; only the end of LevelSetUpSequence clears
    /// it.
    /// </summary>
    public bool isPaused = true;
    public bool isFailed;
    /// <summary>
    /// The loaded bullet and the ones in flight. ChickHit ignores a bullet that is not listed here.
    /// </summary>
    [NotCopied] public List<Rigidbody2D> bullets = new();
    public int score;
    public RestartType currentRestartType;
    /// <summary>
    /// The bullet waiting in the cannon. It is also in the bullets list, so DropLostBullets has to
    /// skip it.
    /// </summary>
    public Rigidbody2D? bullet;
    [NotCopied] private BulletCopies? foodCopies, wormCopies;
    [NotCopied] private CopyPool? foodSplashes, wormSplashes;
    [NotCopied] private ChickCopies? chickCopies;

    protected override void Start()
    {
        FadeIn();
        isPaused = true;
        isFailed = false;
        cannonVelocity = 0f;
        currentComboLevel = 0;
        score = 0;
        currentPath = 0f;
        if (hud) hud.GameObject.SetActive(true);
        MakeBullet();
        if (backgrounds) backgrounds.SetFeedingLevelBackground(0);
        Services.Get<MusicManager>().LevelStarted(fogLevel: false);
        StartSequence(LevelSetUpSequence(0));
    }

    protected override void Update()
    {
        // This comes first so that the key press that resumes a waiting run does not also fire a
        // shot in the same frame.
        if (WaitingForPlayer())
        {
            FrameRateChoice.Ask(Engine, FrameNeed.Paused); // the card that waits for the player stands still
            return;
        }
        if (!isPaused && !isFailed) FrameRateChoice.Ask(Engine, FrameNeed.Play);
        // The cannon goes on turning while chicks slide and stops only when the run has failed.
        if (!isFailed) TurnCanon(Time.DeltaTime);
        if (Input.ActionDown(InputAction.Peck)) Shoot();
        // LevelClearOutSequence sets isPaused, which keeps this check from clearing the same level
        // again while its chicks slide away.
        if (!isPaused && !AnyChickHungry()) ClearLevel();
        DropLostBullets();
    }

    /// <summary>The level played as level <paramref name="n"/>: past the end of the list the last four repeat.</summary>
    public FeedLevel GetLevel(int n)
    {
        // With 10 levels, n = 10 gives 10 - 4 + 0 = 6, n = 13 gives 9 and n = 14 gives 6 again. A
        // list shorter than four repeats whole. An empty list would divide by zero, so the callers
        // here check the count first.
        int count = levels.Count;
        if (n < count) return levels[Math.Max(n, 0)];
        int loop = Math.Min(4, count);
        return levels[count - loop + (n - count) % loop];
    }

    public int GetScore() => score;

    public bool IsPaused() => isPaused;

    public bool IsFailed() => isFailed;

    private void TurnCanon(float dt)
    {
        float target = levels.Count > 0 ? GetLevel(currentLevel).cannonVelocity : 0f;
        float step = CannonAcceleration * dt;
        float diff = target - cannonVelocity;
        // At a frame time of 0.02 s the step is 6, so a speed of 0 reaches 90 in 15 frames. A
        // difference within one step lands exactly on the target, so the speed never swings past
        // it. A change of sign slows the cannon through zero before it turns back.
        cannonVelocity = MathF.Abs(diff) <= step ? target : cannonVelocity + MathF.Sign(diff) * step;
        float turn = cannonVelocity * dt;
        currentPath += MathF.Abs(turn);
        if (cannonHolder) cannonHolder.Rotate(turn);
    }

    private bool AnyChickHungry()
    {
        // Destroyed chicks count as fed, so one that is gone cannot hold the level open.
        foreach (var c in chicks)
        {
            if (c && c.IsActive()) return true;
        }
        return false;
    }

    private void ClearLevel()
    {
        // The next level's number is passed because currentLevel changes only when
        // LevelSetUpSequence starts, after the old chicks have slid out.
        if (backgrounds) backgrounds.SetFeedingLevelBackground(currentLevel + 1);
        if (confetti) confetti.Play();
        if (fireworks) fireworks.Play();
        StartSequence(LevelClearOutSequence());
    }

    private void MakeBullet()
    {
        var template = Random.Range(0, 5) == 0 ? wormTemplate : foodTemplate;
        if (!template || !startPoint) return;
        var made = CopiesOf(template).Load(startPoint);
        // The copy may be one a chick was chasing when it was retired, and retiring sends no
        // trigger exit. Without this the chick would run after the bullet now resting in the
        // cannon.
        foreach (var c in chicks)
        {
            if (c) c.ForgetTarget(made.Transform);
        }
        // A reused copy still carries the place, angle and motion of its last flight, so all are
        // reset. The frozen constraints hold it until Shoot lifts them.
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalAngle = 0f;
        made.Constraints = RigidbodyConstraints2D.FreezeAll;
        made.Velocity = Vector2.Zero;
        made.AngularVelocity = 0f;
        bullet = made;
        made.GetComponent<FeedingBullet>()?.SetComboLevel(currentComboLevel);
        bullets.Add(made);
    }

    /// <summary>
    /// Each pool is made when its kind is first loaded. Any template other than wormTemplate is
    /// served from the food pool, so pass only one of the two.
    /// </summary>
    private BulletCopies CopiesOf(Rigidbody2D template) => template == wormTemplate
        ? wormCopies ??= new BulletCopies(Engine, wormTemplate)
        : foodCopies ??= new BulletCopies(Engine, foodTemplate);

    /// <summary>Takes a bullet that has hit or flown off out of play, to be loaded again later.</summary>
    private static void Retire(Rigidbody2D b) => BulletCopies.Retire(b);

    /// <summary>The puff of the bullet's own kind (by the template it was made from) where it is eaten.</summary>
    private void Splash(Rigidbody2D hit)
    {
        bool worm = wormCopies is not null && wormCopies.Holds(hit);
        var template = worm ? wormSplash : foodSplash;
        if (!template) return;
        var pool = worm ? wormSplashes ??= new CopyPool(Engine, wormSplash) : foodSplashes ??= new CopyPool(Engine, foodSplash);
        var puff = pool.Place(hit.Transform.Position, hit.Transform.Angle).GetComponentInChildren<ParticleSystem>();
        if (!puff) return;
        // Particles left from an earlier play are dropped first, so a puff that is used again
        // starts empty.
        puff!.Clear();
        puff.Play();
    }

    public void Shoot()
    {
        if (isPaused || awayPaused || !bullet || !cannonHolder) return;
        // The holder's angle in radians gives the direction: 90 degrees gives (0, 1), so a
        // bulletVelocity of 8 fires at (0, 8).
        float a = cannonHolder.Angle * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var fired = bullet!;
        // The bullet leaves its parent but keeps its world position, so it no longer follows the
        // cannon.
        fired.Transform.SetParent(null, true);
        fired.Constraints = RigidbodyConstraints2D.None;
        fired.Velocity = direction * bulletVelocity;
        fired.AngularVelocity = bulletAngularVelocity;
        if (shootSound) shootSound.Play();
        // This replaces the bullet field, so it must come after the last use of the fired one,
        // which stays in the bullets list for ChickHit to find.
        MakeBullet();
    }

    public void ChickHit(Chick chick, Rigidbody2D hit)
    {
        if (isPaused || isFailed || !hit || !bullets.Contains(hit)) return;
        Splash(hit);
        bool worm = hit.GetComponent<FeedingBullet>()?.IsWorm() ?? false;
        // Retire takes effect only at the end of the frame, so leaving the list now is what stops
        // the same bullet from feeding a second chick before then.
        bullets.Remove(hit);
        Retire(hit);

        // NextComboLevel compares with the previous feed, so it must run before previousChick and
        // previousChickPath are overwritten below.
        currentComboLevel = NextComboLevel(chick);
        foreach (var b in bullets)
        {
            if (b) b.GetComponent<FeedingBullet>()?.SetComboLevel(currentComboLevel);
        }
        if (hud) hud.Combo(currentComboLevel);
        previousChick = chick;
        previousChickPath = currentPath;
        // A worm earns a coin and no points, though it still moves the combo. Food scores the new
        // combo plus one: three feeds in order from the start of a run give combos 0, 1 and 2, and
        // 1 + 2 + 3 = 6 points.
        if (worm) Services.Get<MainManager>().CoinsEarned(1);
        else score += currentComboLevel + 1;
    }

    public void BorderHit(Rigidbody2D missed)
    {
        // Shots that reach the border while chicks slide are not misses, and isFailed lets only
        // the first miss end the run.
        if (isFailed || isPaused) return;
        if (overSound) overSound.Play();
        isPaused = true;
        isFailed = true;
        if (hud) hud.GameObject.SetActive(false);
        if (redBorder) redBorder.SetActive(true);
        Services.Get<OnlineManager>().ReportFeedingScore(score);
        StartSequence(FailSequence());
    }

    private IEnumerator FailSequence()
    {
        yield return new WaitForSeconds(1f);
        // FailAction runs at full fade, so the final screen appears behind the cover and is then
        // revealed.
        FadeOutIn(FailAction);
    }

    private void FailAction()
    {
        Publisher.Of(Engine).ShowAdvert("OpenLose", true);
        int best = Math.Max(0, SavedKeys.FeedingScore.Read(Settings)); // a damaged negative best counts as none
        if (finalScreen) finalScreen.GameObject.SetActive(true);
        var names = new List<string>(chicks.Count);
        foreach (var c in chicks)
        {
            if (c) names.Add(c.GetSkinName());
        }
        // The old best was read before the write below, so the final screen can show both.
        // Equalling it is no record, and neither is a score of 0.
        bool record = score > best;
        if (record)
        {
            SavedKeys.FeedingScore.Write(Settings, score);
            Settings.Save();
            Services.Get<OnlineManager>().SaveOnline();
        }
        if (finalScreen) finalScreen.Init(record, best, score, names);
    }

    private IEnumerator LevelSetUpSequence(int n)
    {
        currentLevel = n;
        var sizes = levels.Count > 0 ? GetLevel(n).sizes : new List<float>();
        // Sizes beyond the six slots are ignored.
        int count = Math.Min(sizes.Count, Slots.Length);
        var free = new List<int> { 0, 1, 2, 3, 4, 5 };
        var from = new List<Vector3>(count);
        var to = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            int slot = free[Random.Range(0, free.Count)];
            // On a list of ints this removes the value, not the index, so no two chicks of a level
            // share a slot.
            free.Remove(slot);
            var place = PlaceOf(slot, sizes[i], out float rotation);
            var chick = (chickCopies ??= new ChickCopies(this, chickTemplate)).Show();
            chick.Transform.SetPositionAndAngle(place, rotation);
            // Show may have reset the size to the template's, so the level's width is set after
            // it, for Start to apply to the platform.
            chick.Init(sizes[i]);
            chicks.Add(chick);
            // The bottom marker moves with the chick, so it is read only after the chick has been
            // placed. The chick rises from that point to its place.
            from.Add(chick.GetBottom());
            to.Add(place);
        }

        float timer = 0f;
        while (true)
        {
            // Sliding before the first yield puts the chicks at their starting points at once. The
            // capped timer makes the last pass use exactly 1, so they end exactly in place.
            Slide(from, to, timer / SlideSeconds);
            if (timer >= SlideSeconds) break;
            yield return null;
            timer = MathF.Min(timer + Time.DeltaTime, SlideSeconds);
        }
        isPaused = false;
    }

    /// <summary>A random place for a chick of platform width <paramref name="width"/> in slot <paramref name="slot"/>.</summary>
    public Vector3 PlaceOf(int slot, float width, out float rotation)
    {
        var (s, parts, part) = Slots[slot];
        var segment = segments[s];
        float partLength = segment.Size / parts;
        // Keeps the chick a full width from both ends of its part. With a segment of 12 in two
        // parts, part 1 and width 1.5, r lies between 7.5 and 10.5. The part must be at least
        // twice the width.
        float r = Random.Range(width + partLength * part, partLength * (part + 1) - width);
        rotation = segment.ChickRotaion;
        return segment.Start + segment.Direction * r;
    }

    private IEnumerator LevelClearOutSequence()
    {
        isPaused = true;
        var from = new List<Vector3>(chicks.Count);
        var to = new List<Vector3>(chicks.Count);
        foreach (var c in chicks)
        {
            // A destroyed chick still gets an entry, because Slide pairs the lists with chicks by
            // index.
            from.Add(c ? c.Transform.Position : Vector3.Zero);
            to.Add(c ? c.GetBottom() : Vector3.Zero);
        }
        float timer = 0f;
        while (true)
        {
            Slide(from, to, timer / SlideSeconds);
            if (timer >= SlideSeconds) break;
            yield return null;
            timer = MathF.Min(timer + Time.DeltaTime, SlideSeconds);
        }
        foreach (var c in chicks)
        {
            if (c) ChickCopies.Retire(c);
        }
        // The retired chick may return elsewhere as another level's chick, so its angle means
        // nothing now. With no previous chick, NextComboLevel lets a combo above 0 carry on into
        // the next level.
        previousChick = null;
        // Must be empty before the next set-up, which adds its chicks from index 0 alongside new
        // from and to lists.
        chicks.Clear();
        StartSequence(LevelSetUpSequence(currentLevel + 1));
    }

    /// <summary>Moves every chick's x and y to the point <paramref name="t"/> of the way (z unchanged).</summary>
    private void Slide(List<Vector3> from, List<Vector3> to, float t)
    {
        for (int i = 0; i < chicks.Count && i < from.Count; i++)
        {
            var c = chicks[i];
            if (!c) continue;
            var p = Vector3.Lerp(from[i], to[i], t);
            c.Transform.Position = new Vector3(p.X, p.Y, c.Transform.Position.Z);
        }
    }

    private void DropLostBullets()
    {
        // Runs backwards so that removing an entry does not shift those still to be checked.
        for (int i = bullets.Count - 1; i >= 0; i--)
        {
            var b = bullets[i];
            if (!b)
            {
                bullets.RemoveAt(i);
                continue;
            }
            if (b == bullet) continue;
            if (b.Position.LengthSquared() > LostBulletDistance * LostBulletDistance)
            {
                bullets.RemoveAt(i);
                Retire(b);
            }
        }
    }

    public void Restart(RestartType restartType)
    {
        currentRestartType = restartType;
        // FadeOut does not fade back in, so the screen stays covered while MainManager restarts.
        FadeOut(() => Services.Get<MainManager>().Restart(currentRestartType));
    }

    public void FadeOutIn(Action action) => StartSequence(FadeOutSequence(action, true));

    public void FadeOut(Action action) => StartSequence(FadeOutSequence(action, false));

    private void FadeIn() => StartSequence(FadeInSequence());

    private IEnumerator FadeOutSequence(Action action, bool fadeIn)
    {
        if (fade) fade.GameObject.SetActive(true);
        float t = 0f;
        SetFadeAlpha(0f);
        while (t < FadeLength)
        {
            yield return null;
            // The cap makes the last alpha exactly 1, so the action runs under a full cover.
            t = MathF.Min(t + Time.DeltaTime, FadeLength);
            SetFadeAlpha(t / FadeLength);
        }
        action();
        if (fadeIn) StartSequence(FadeInSequence());
    }

    private IEnumerator FadeInSequence()
    {
        if (fade) fade.GameObject.SetActive(true);
        float t = 0f;
        SetFadeAlpha(1f);
        while (t < FadeLength)
        {
            yield return null;
            t = MathF.Min(t + Time.DeltaTime, FadeLength);
            SetFadeAlpha(1f - t / FadeLength);
        }
        // The image is switched off once clear, which is why both fades switch it on first.
        if (fade) fade.GameObject.SetActive(false);
    }

    private void SetFadeAlpha(float alpha)
    {
        if (fade) fade.Color = fade.Color.WithAlpha(alpha);
    }
}
