namespace Grainhop.Engine.Animation.StateMachine;

/// <summary>The states an <see cref="Animator"/> can play, by full name ("Base Layer.CameraShake").</summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;
    public Dictionary<string, AnimatorState> States { get; } = new(StringComparer.Ordinal);
    public string? DefaultState;

    public AnimatorState AddState(AnimatorState s)
    {
        States[s.FullName] = s;
        return s;
    }

    /// <summary>A state by full name, or by the name after its layer ("CameraShake") when that is unambiguous.</summary>
    public AnimatorState? FindState(string stateName)
    {
        if (States.TryGetValue(stateName, out var state)) return state;
        AnimatorState? found = null;
        foreach (var s in States.Values)
        {
            var full = s.FullName;
            if (full.Length > stateName.Length && full.EndsWith(stateName, StringComparison.Ordinal) && full[full.Length - stateName.Length - 1] == '.')
            {
                if (found is not null) return null;
                found = s;
            }
        }
        return found;
    }
}
