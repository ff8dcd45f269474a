namespace Grainhop.Engine.Animation.StateMachine;

/// <summary>
/// Plays named states ("Base Layer.CameraShake") that set position, scale, rotation and alpha of its object
/// and its children, sampled every frame in game time (or real time with <see cref="UseUnscaledTime"/>).
/// Looping states wrap; others hold their last values. A disabled animator writes nothing.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? Controller;
    public bool UseUnscaledTime;

    [NotCopied] private AnimatorState? state;
    [NotCopied] private AnimatorTarget[] targets = [];
    [NotCopied] private bool defaultConsidered;
    [NotCopied] private float pendingNormalizedTime;
    [NotCopied] private HashSet<string>? reportedMissing;

    /// <summary>Full name of the state playing (or asked for before a controller was wired), or null before any.</summary>
    [field: NotCopied]
    public string? CurrentState { get; private set; }

    /// <summary>Seconds since the current state started (from the fraction it was played at).</summary>
    [field: NotCopied]
    public float StateTime { get; private set; }

    /// <summary>
    /// Plays <paramref name="stateName"/> from <paramref name="normalizedTime"/> (0 = its start), also when it is
    /// playing already. Without a controller the request is kept and plays once one is wired.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        _ = layer; // one layer: every state lives in it
        if (Controller is null)
        {
            state = null;
            CurrentState = stateName;
            StateTime = 0f;
            pendingNormalizedTime = normalizedTime;
            defaultConsidered = true;
            return;
        }
        var found = Controller.FindState(stateName);
        if (found is null)
        {
            if ((reportedMissing ??= new HashSet<string>(StringComparer.Ordinal)).Add(stateName))
            {
                Log.Error($"Animator on '{Name}' ({Controller.Name}) has no state '{stateName}'.");
            }
            return;
        }
        defaultConsidered = true;
        if (!ReferenceEquals(found, state))
        {
            state = found;
            // A state change finds its targets again in one array, made at the first state for the largest of
            // the controller's states, so a later change (a button pressed, a star lost) makes nothing.
            if (targets.Length < found.Curves.Count) targets = new AnimatorTarget[Math.Max(found.Curves.Count, LargestState(Controller))];
            else Array.Clear(targets);
        }
        CurrentState = found.FullName;
        StateTime = float.IsFinite(normalizedTime) ? Math.Max(normalizedTime, 0f) * found.Length : 0f;
        if (IsActiveAndEnabled) Sample();
    }

    protected internal override void OnEnable() => PlayDefaultOnce();

    protected internal override void Update()
    {
        PlayDefaultOnce();
        if (state is null && CurrentState is { } asked && Controller is not null) PlayPending(asked);
        if (state is null) return;
        StateTime += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Sample();
    }

    private void PlayPending(string asked)
    {
        CurrentState = null;
        Play(asked, -1, pendingNormalizedTime);
    }

    private void PlayDefaultOnce()
    {
        if (defaultConsidered || Controller is null) return;
        defaultConsidered = true;
        // the targets' array and the alpha groups that states fade are made now, when the animator is first
        // shown, so a first change of state in play (the HUD's first star lost) makes nothing
        if (targets.Length == 0) targets = new AnimatorTarget[LargestState(Controller)];
        foreach (var s in Controller.States.Values)
        {
            foreach (var curve in s.Curves) AnimatorTarget.Prepare(Transform, curve);
        }
        if (CurrentState is null && Controller.DefaultState is { } name) Play(name);
    }

    private static int LargestState(AnimatorController controller)
    {
        int largest = 0;
        foreach (var s in controller.States.Values) largest = Math.Max(largest, s.Curves.Count);
        return largest;
    }

    private void Sample()
    {
        var s = state!;
        float length = s.Length;
        float time = length <= 0f ? 0f : s.Loop ? StateTime % length : Math.Min(StateTime, length);
        var curves = s.Curves;
        if (targets.Length < curves.Count) targets = new AnimatorTarget[curves.Count];
        var root = Transform;
        for (int i = 0; i < curves.Count; i++)
        {
            var curve = curves[i];
            if (curve.Keys.Length == 0) continue;
            float value = KeySampler.SampleHeld(curve.Keys, time);
            targets[i].Write(root, curve, value);
        }
    }
}
