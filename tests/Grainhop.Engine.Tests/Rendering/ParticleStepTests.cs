namespace Grainhop.Engine.Tests.Rendering;

/// <summary>A tick steps only the particle systems with something to do; one that wakes steps as if it never slept.</summary>
public class ParticleStepTests
{
    private static ParticleSystem Puff(GameEngine engine, string name)
    {
        var p = new GameObject(engine, name).AddComponent<ParticleSystem>();
        p.StartLifetime = new(1f, 1f);
        p.MaxParticles = 16;
        p.Bursts.Add(new ParticleBurst(0.1f, 4));
        return p;
    }

    public enum Wake { Emit, Play, ShownAgainWithParticlesAlive }

    [Theory]
    [InlineData(Wake.Emit)]
    [InlineData(Wake.Play)]
    [InlineData(Wake.ShownAgainWithParticlesAlive)]
    public void A_puff_idle_for_a_while_then_woken_ages_its_particles_and_ends_them(Wake wake)
    {
        var host = new HeadlessHost(frameTime: 0.0625f);
        var puff = Puff(host.Engine, "puff");
        host.Step(10); // idle: nothing to step
        if (wake == Wake.ShownAgainWithParticlesAlive)
        {
            puff.Emit(4);
            puff.GameObject.SetActive(false);
            host.Step(10);
            puff.GameObject.SetActive(true);
        }
        else if (wake == Wake.Emit) puff.Emit(4);
        else puff.Play();
        host.Step(4); // 0.25 s: the burst is out
        Assert.Equal(4, puff.ParticleCount);
        host.Step(16); // a second later every particle has lived its life
        Assert.Equal(0, puff.ParticleCount);
    }

    [Fact]
    public void Puffs_woken_in_either_order_step_in_the_order_they_were_enabled()
    {
        Particle[] FirstPuffsParticles(bool wakeFirstFirst)
        {
            var host = new HeadlessHost(frameTime: 0.0625f);
            var first = Puff(host.Engine, "first");
            var second = Puff(host.Engine, "second");
            first.StartLifetime = second.StartLifetime = new(0.5f, 2f); // drawn from the one generator the puffs share
            host.Step(3);
            if (wakeFirstFirst)
            {
                first.Play();
                second.Play();
            }
            else
            {
                second.Play();
                first.Play();
            }
            host.Step(3);
            return first.Particles.ToArray();
        }

        Assert.Equal(FirstPuffsParticles(true), FirstPuffsParticles(false));
    }
}
