namespace Grainhop.Engine.Services;

/// <summary>
/// The process's environment variables as the game reads them (the locale). The desktop reads the real
/// environment; tests give a fixed set of values, so a test can say "LANG=zh_CN.UTF-8" and mean it.
/// </summary>
public sealed class EnvironmentService
{
    private IReadOnlyDictionary<string, string>? fixedValues;

    /// <summary>Counts the switches between sets of values, so what was read from one can be kept until the next.</summary>
    public int Version { get; private set; }

    /// <summary>The variable's value, or null when it is not set.</summary>
    public string? Get(string name) =>
        fixedValues is null ? Environment.GetEnvironmentVariable(name) : fixedValues.GetValueOrDefault(name);

    /// <summary>From now on only <paramref name="values"/> are set; every other variable reads as unset.</summary>
    public void Use(IReadOnlyDictionary<string, string> values)
    {
        fixedValues = new Dictionary<string, string>(values);
        Version++;
    }

    public void UseProcessEnvironment()
    {
        fixedValues = null;
        Version++;
    }
}
