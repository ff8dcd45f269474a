namespace Grainhop.Content;

/// <summary>
/// The sound effects of level play by name, made once per engine. Until the sound kit is in these are
/// short stand-in blips (a pitched tone or a noise burst with a quick decay), so sources play and are heard.
/// </summary>
internal sealed class LevelSounds
{
    public const string Chvak = "chvak";
    public const string Boom = "boom";
    public const string Laser = "laser";
    public const string WormChvak = "worm_chvak";
    public const string WormHello = "worm_hello";
    public const string WormHelloGold = "worm_hello_gold";
    public const string Wood = "wood";
    public const string FinalExplosion = "final_explosion";
    public const string InsectChvak = "insect_chvak";
    public const string Buzz = "buzz";
    public static readonly string[] Eat = ["eat_1", "eat_2", "eat_3"];

    private const int Rate = 22050;
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public static LevelSounds Of(GameEngine engine)
    {
        var s = engine.GetService<LevelSounds>();
        if (s is null)
        {
            s = new LevelSounds();
            engine.SetService(s);
        }
        return s;
    }

    public AudioClip Clip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = Make(name);
            clips[name] = clip;
        }
        return clip;
    }

    private static AudioClip Make(string name) => name switch
    {
        Chvak => Blip(name, 0.09f, 520f, 260f, 0.35f),
        Boom => Blip(name, 0.45f, 90f, 40f, 0.9f),
        Laser => Blip(name, 0.25f, 1400f, 300f, 0f),
        WormChvak => Blip(name, 0.14f, 300f, 180f, 0.4f),
        WormHello => Blip(name, 0.18f, 700f, 1100f, 0f),
        WormHelloGold => Blip(name, 0.3f, 1200f, 1800f, 0f),
        Wood => Blip(name, 0.07f, 240f, 200f, 0.6f),
        FinalExplosion => Blip(name, 0.7f, 160f, 60f, 0.8f),
        InsectChvak => Blip(name, 0.12f, 420f, 250f, 0.3f),
        Buzz => Hum(name, 1f, 180f),
        _ => Blip(name, 0.12f, 380f, 300f, 0.3f),
    };

    /// <summary>A tone sweeping from <paramref name="from"/> to <paramref name="to"/> Hz mixed with some noise, decaying quickly.</summary>
    private static AudioClip Blip(string name, float seconds, float from, float to, float noise)
    {
        int n = (int)(seconds * Rate);
        var samples = new float[n];
        uint state = 0x9E3779B9u ^ (uint)name.Length * 2654435761u;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            phase += 2 * Math.PI * (from + (to - from) * t) / Rate;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            float tone = (float)Math.Sin(phase);
            float envelope = MathF.Min(1f, i / (0.004f * Rate)) * MathF.Exp(-5f * t);
            samples[i] = 0.45f * envelope * (tone * (1f - noise) + white * noise);
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>A seamless loop: whole cycles of a soft buzzing tone.</summary>
    private static AudioClip Hum(string name, float seconds, float frequency)
    {
        int n = (int)(seconds * Rate);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            double a = 2 * Math.PI * frequency * i / n * seconds;
            samples[i] = (float)(0.12 * (Math.Sin(a) + 0.4 * Math.Sin(2 * a)));
        }
        return new AudioClip(name, samples, Rate);
    }
}
