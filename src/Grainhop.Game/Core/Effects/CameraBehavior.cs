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
        pushHandle = StartSequence(PushSequence(angle));
    }

    public void SetFogEnabled(bool isOn)
    {
        if (fog) fog.SetActive(isOn);
    }

    /// <summary>Rocks the camera twice along <paramref name="angle"/> (degrees), fading out, back to its start.</summary>
    public IEnumerator PushSequence(float angle)
    {
        if (animator) animator.Enabled = false;
        if (!camera) yield break;
        var start = camera.Transform.Position;
        pushStart = start;
        float rad = angle * MathF.PI / 180f;
        var direction = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
        float timer = 0f;
        while (timer < PushDuration)
        {
            timer = MathF.Min(timer + Time.DeltaTime, PushDuration);
            float swing = PushAmplitude * MathF.Sin(timer * 2f * MathF.PI / PushPeriod) * (1f - timer / PushDuration);
            if (camera) camera.Transform.Position = start + direction * swing;
            yield return null;
        }
        if (animator) animator.Enabled = true;
    }
}
