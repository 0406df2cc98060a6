/*
 * Exercises a particle burst component in a headless host: emission, falling, shrinking, fading,
 * expiry, the capacity limit, copying and renderer registration. Most tests start from Make, which
 * builds the host before the object and fixes the lifetime at half a second. Time moves only when
 * a test calls Advance on the host, so expiry can be checked against exact durations.
 */
namespace Flexmarch.Desktop.Tests;

public class ParticleBurstBehaviour
{
    /// <summary>
    /// Position (1, 2, 3) differs on each axis, so a particle starting at the origin or with
    /// swapped axes is caught.
    /// </summary>
    private static (HeadlessHost Host, ParticleBurst Burst) Make()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Burst");
        go.Transform.Position = new Vector3(1, 2, 3);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Lifetime = 0.5f;
        return (host, burst);
    }

    [Fact]
    public void ParticlesStartAtTheObjectFallAndExpireAfterTheirLifetime()
    {
        var (host, burst) = Make();
        burst.Gravity = 50f;
        burst.Speed = 0f;
        burst.UpwardSpeed = 0f;
        burst.Emit(10);
        Assert.Equal(10, burst.ParticleCount);
        burst.GetParticle(0, out var p0, out float size0, out _);
        Assert.Equal(new Vector3(1, 2, 3), p0);
        Assert.Equal(burst.Size, size0);

        // At 0.25 s half the 0.5 s lifetime is gone, so the particle must be visibly smaller and
        // partly transparent but still alive.
        host.Advance(0.25);
        burst.GetParticle(0, out var p1, out float size1, out var c1);
        Assert.True(p1.Y < 2f, "a particle with no launch speed should fall under gravity");
        Assert.InRange(size1, 0.01f, burst.Size * 0.6f);
        Assert.InRange(c1.A, 0.01f, 0.99f);

        // 0.25 + 0.3 = 0.55 s, just past the lifetime.
        host.Advance(0.3);
        Assert.Equal(0, burst.ParticleCount);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void BurstsBeyondCapacityAreDroppedNotWrapped()
    {
        var (_, burst) = Make();
        burst.Emit(ParticleBurst.MaxParticles - 5);
        // Only 5 of these 50 fit. The count stays at the limit, and the index equal to it is one
        // past the last particle.
        burst.Emit(50);
        Assert.Equal(ParticleBurst.MaxParticles, burst.ParticleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => burst.GetParticle(ParticleBurst.MaxParticles, out _, out _, out _));
    }

    [Fact]
    public void ACopyHasItsOwnParticles()
    {
        var (_, burst) = Make();
        burst.Emit(5);
        var copy = EngineObject.Instantiate(burst.GameObject).GetComponent<ParticleBurst>()!;
        Assert.Equal(0, copy.ParticleCount);
        copy.Emit(3);
        Assert.Equal(5, burst.ParticleCount);
        Assert.Equal(3, copy.ParticleCount);
    }

    [Fact]
    public void BurstsLeaveTheGameRandomSequenceAlone()
    {
        new HeadlessHost(seed: 42);
        int expected = GameRandom.Range(0, 1_000_000);
        // Reseeding with 42 restarts the same sequence. Had Emit drawn from GameRandom, the next
        // value would no longer match the one taken without a burst.
        new HeadlessHost(seed: 42);
        new GameObject("Burst").AddComponent<ParticleBurst>().Emit(100);
        Assert.Equal(expected, GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void PlayOnEnableThrowsABurstEachTimeItIsSwitchedOn()
    {
        var (host, burst) = Make();
        // The component is switched off before it is configured, so that the later change to
        // enabled is what triggers the burst with these settings.
        burst.Enabled = false;
        burst.PlayOnEnable = true;
        burst.Count = 7;
        burst.Enabled = true;
        Assert.Equal(7, burst.ParticleCount);
        Assert.Contains(burst, host.Runtime.Rendering.Renderers);
        // Deactivating the object, with the component itself still enabled, must also take it off
        // the renderer list.
        burst.GameObject.SetActive(false);
        Assert.DoesNotContain(burst, host.Runtime.Rendering.Renderers);
    }
}
