using System.Globalization;
using System.Text;
namespace Grainhop.Desktop.Diagnostics;

/// <summary>
/// A text picture of the scene state: every object of the active and the persistent scene, depth first,
/// with its active flags, world position and angle, and the live particles of its particle systems.
/// The window and a headless run of the same scene and frames must write the same text.
/// </summary>
public static class SceneStateDump
{
    public static string Write(GameEngine engine)
    {
        var sb = new StringBuilder();
        sb.Append("frame ").Append(engine.Time.FrameCount.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var scene in new[] { engine.Scenes.Active, engine.Scenes.Persistent })
        {
            sb.Append("scene ").Append(scene.Name).Append('\n');
            foreach (var root in scene.RootObjects) WriteTree(sb, root.Transform, 1);
        }
        return sb.ToString();
    }

    private static void WriteTree(StringBuilder sb, Transform t, int depth)
    {
        var go = t.GameObject;
        if (go.IsDestroyed) return;
        var p = t.Position;
        sb.Append(' ', depth * 2).Append(go.Name)
            .Append(" active=").Append(go.ActiveSelf ? '1' : '0').Append(go.ActiveInHierarchy ? '1' : '0')
            .Append(" pos=(").Append(F(p.X)).Append(", ").Append(F(p.Y)).Append(", ").Append(F(p.Z)).Append(')')
            .Append(" angle=").Append(F(t.Angle));
        foreach (var c in go.Components)
        {
            if (c is ParticleSystem ps && !c.IsDestroyed) sb.Append(" particles=").Append(ps.ParticleCount.ToString(CultureInfo.InvariantCulture));
        }
        sb.Append('\n');
        for (int i = 0; i < t.ChildCount; i++) WriteTree(sb, t.GetChild(i), depth + 1);
    }

    private static string F(float v) => (MathF.Abs(v) < 5e-5f ? 0f : v).ToString("0.0000", CultureInfo.InvariantCulture);
}
