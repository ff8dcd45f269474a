namespace Grainhop.Game.Core.Effects;

/// <summary>The game camera's shake, lift and push, its fog overlay, and its size on tall screens.</summary>
public sealed class CameraBehavior : Behaviour
{
    public Animator animator;
    public Camera camera;
    public GameObject fog;

    /// <summary>Orthographic size on screens taller than 2:1 (5 × 812 ÷ 667), so the fruit keeps its width.</summary>
    public const float TallScreenSize = 6.0869565f;

    public const float PushDuration = 0.2f;
    public const float PushAmplitude = 0.5f;
    public const float PushPeriod = 0.1f;

    [NotCopied] private SequenceHandle? pushHandle;
    [NotCopied] private Vector3 pushStart;

    public static bool IsTallScreen(ScreenService screen) => screen.Height / (float)screen.Width > 2f;

    [NotCopied] private float sceneSize;

    protected override void Start()
    {
        if (!camera) return;
        sceneSize = camera.OrthographicSize;
        push ??= new CameraPush(this);
        FitScreen();
        Engine.Screen.Resized += FitScreen;
    }

    protected override void OnDestroy() => Engine.Screen.Resized -= FitScreen;

    // A desktop window can change shape while the scene runs, so the size follows it.
    private void FitScreen()
    {
        if (camera) camera.OrthographicSize = IsTallScreen(Screen) ? TallScreenSize : sceneSize;
    }

    public void Shake()
    {
        if (ReducedMotion.IsOn(Settings)) return;
        if (animator) animator.Play("Base Layer.CameraShake");
    }

    public void Up()
    {
        if (animator) animator.Play("Base Layer.Up");
    }

    public void Down()
    {
        if (animator) animator.Play("Base Layer.Down");
    }

    public void Push(float angle)
    {
        if (ReducedMotion.IsOn(Settings)) return;
        // A push that starts while another rocks the camera starts from where the first one began, so the
        // camera still comes to rest at its own position.
        if (pushHandle is { IsRunning: true })
        {
            pushHandle.Stop();
            if (camera) camera.Transform.Position = pushStart;
        }
        pushHandle = (push ??= new CameraPush(this)).Along(angle).Run();
    }

    public void SetFogEnabled(bool isOn)
    {
        if (fog) fog.SetActive(isOn);
    }

    [NotCopied] private CameraPush? push;

    /// <summary>
    /// Rocks the camera twice along an angle (degrees), fading out, back to its start; made once and run again,
    /// so a push in play (the saucer's launch) makes nothing.
    /// </summary>
    private sealed class CameraPush(CameraBehavior owner) : Routine(owner)
    {
        private Vector3 start;
        private Vector3 direction;
        private float timer;

        public CameraPush Along(float angle)
        {
            float rad = angle * MathF.PI / 180f;
            direction = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
            return this;
        }

        public override bool MoveNext()
        {
            var camera = owner.camera;
            if (Step == 0)
            {
                if (owner.animator) owner.animator.Enabled = false;
                if (!camera) return false;
                start = camera.Transform.Position;
                owner.pushStart = start;
                timer = 0f;
                Step = 1;
            }
            if (timer < PushDuration)
            {
                timer = MathF.Min(timer + owner.Time.DeltaTime, PushDuration);
                float swing = PushAmplitude * MathF.Sin(timer * 2f * MathF.PI / PushPeriod) * (1f - timer / PushDuration);
                if (camera) camera.Transform.Position = start + direction * swing;
                Current = null;
                return true;
            }
            if (owner.animator) owner.animator.Enabled = true;
            return false;
        }
    }
}
