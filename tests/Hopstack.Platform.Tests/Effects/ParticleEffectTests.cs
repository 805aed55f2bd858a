/*
 * Checks ParticleEffect: emission, ageing, motion, stopping, looping, and how it follows its
 * object and its object's activity. Most tests build an effect with NewEffect, set the few
 * properties they care about, call Play and then drive it by hand with Advance, so the elapsed
 * time is exact. Random properties are pinned by giving their Min and Max one value, or bounded
 * and compared as a range. The last test goes through HeadlessHost instead, because it needs the
 * engine to start the effect and skip it while inactive.
 */
namespace Hopstack.Platform.Tests.Effects;

using Engine = Hopstack.Platform.Engine;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// Automatic play is off, so nothing is emitted before a test calls Play. With a rate of 0 the
    /// burst is the sole source of particles, which makes counts exact. Duration and lifetimes stay
    /// at their defaults unless a test sets them.
    /// </summary>
    private static ParticleEffect NewEffect(Engine engine, int burst = 0, float rate = 0f, SceneObject? parent = null)
    {
        var effect = new SceneObject(engine, "effect", parent).AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Burst = burst;
        effect.EmissionRate = rate;
        effect.Looping = false;
        return effect;
    }

    /// <summary>
    /// Copies the ages in the order of LiveParticles, so they can be compared after the effect has
    /// moved on.
    /// </summary>
    private static float[] Ages(ParticleEffect effect)
    {
        var ages = new List<float>();
        foreach (var particle in effect.LiveParticles)
        {
            ages.Add(particle.Age);
        }

        return [.. ages];
    }

    [Fact]
    public void BurstParticlesAgeAndDieAfterTheirLifetime()
    {
        var effect = NewEffect(new Engine(seed: 1), burst: 6);
        effect.LifetimeMin = 0.5f;
        effect.LifetimeMax = 1f;
        effect.Duration = 0f;

        effect.Play();
        Assert.Equal(6, effect.LiveParticles.Length);
        // Lifetimes are noted while the whole burst is alive, as they predict how many particles
        // are left at 0.7 s.
        var lifetimes = new List<float>();
        foreach (var particle in effect.LiveParticles)
        {
            Assert.InRange(particle.Lifetime, 0.5f, 1f);
            lifetimes.Add(particle.Lifetime);
        }

        // 0.4 s is below the shortest lifetime of 0.5 s, so the burst is still complete.
        effect.Advance(0.4f);
        Assert.All(Ages(effect), age => Assert.Equal(0.4f, age, 5));

        effect.Advance(0.3f);
        Assert.Equal(lifetimes.Count(l => l > 0.7f), effect.LiveParticles.Length);
        Assert.False(effect.IsPlaying);
        // An effect that has stopped playing stays alive as long as a particle does.
        Assert.Equal(effect.LiveParticles.Length > 0, effect.IsAlive);

        // The total is now 1.01 s, just past the longest lifetime.
        effect.Advance(0.31f);
        Assert.Equal(0, effect.LiveParticles.Length);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void EffectsNeverDrawFromThePlayRandomSource()
    {
        // Two seeded engines, one of which plays a burst and a shake: play's next numbers stay the same.
        var quiet = new Engine(seed: 5);
        var busy = new Engine(seed: 5);
        var effect = NewEffect(busy, burst: 20);
        effect.Play();
        busy.Tweens.ShakePosition(effect.SceneObject, 0.5f, 40f);
        busy.Step(0.1f);

        // Without this check the test could pass because no particle was made and so no random
        // number was drawn.
        Assert.Equal(20, effect.LiveParticles.Length);
        Assert.Equal(quiet.Random.Range(0, 1_000_000), busy.Random.Range(0, 1_000_000));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StopEndsEmissionAndClearRemovesTheLiveParticles(bool clear)
    {
        var effect = NewEffect(new Engine(seed: 1), burst: 4, rate: 50f);
        effect.Looping = true;
        effect.Play();
        effect.Advance(0.1f);
        var emitted = effect.LiveParticles.Length;
        // The burst of 4 plus 50 a second for 0.1 s.
        Assert.Equal(4 + 5, emitted);

        effect.Stop(clear: clear);
        Assert.False(effect.IsPlaying);
        Assert.Equal(clear ? 0 : emitted, effect.LiveParticles.Length);

        // This relies on the default lifetimes: the oldest particles are 0.6 s old here and must
        // live, while after the next half second even the youngest, about 1 s old, must be gone.
        effect.Advance(0.5f);
        Assert.Equal(clear ? 0 : emitted, effect.LiveParticles.Length);
        effect.Advance(0.5f);
        Assert.False(effect.IsAlive);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void LoopingKeepsEmittingAndOneCycleStopsAfterItsDuration(bool looping, int liveAfter)
    {
        var effect = NewEffect(new Engine(seed: 1), burst: 2, rate: 4f);
        effect.Looping = looping;
        effect.Duration = 1f;
        // 0.6 s falls between the frame times 0.5 and 0.75, so no particle's death hangs on
        // rounding.
        effect.LifetimeMin = effect.LifetimeMax = 0.6f;
        effect.Play();

        // A rate of 4 with 0.25 s frames gives one particle a frame, and twelve frames make
        // exactly three cycles of 1 s.
        for (var frame = 0; frame < 12; frame++)
        {
            effect.Advance(0.25f);
        }

        // After 3 s a loop holds the last 0.6 s of its steady emission (ages 0, 0.25 and 0.5) and the burst of the
        // cycle that has just begun; a single cycle ended at 1 s and its particles are gone.
        Assert.Equal(looping, effect.IsPlaying);
        Assert.Equal(liveAfter, effect.LiveParticles.Length);
    }

    [Fact]
    public void ParticlesFollowGravityDragSpinAndChangeOverLife()
    {
        var effect = NewEffect(new Engine(seed: 1), burst: 1);
        effect.SpeedMin = effect.SpeedMax = 0f;
        effect.Gravity = new Vector2(0f, -100f);
        effect.SpinMin = effect.SpinMax = 90f;
        effect.LifetimeMin = effect.LifetimeMax = 1f;
        effect.StartSizeMin = effect.StartSizeMax = 10f;
        effect.EndSizeFactor = 0f;
        effect.StartColor = Color.White;
        effect.EndColor = Color.Clear;
        effect.Play();

        effect.Advance(0.5f);

        var particle = effect.LiveParticles[0];
        // Velocity is updated before position: -100 × 0.5 = -50, then -50 × 0.5 = -25. The exact
        // curve would give -12.5, so the result depends on the step size, and splitting this
        // Advance would change it.
        Assert.Equal(-25f, particle.Position.Y, 4);
        Assert.Equal(45f, particle.Rotation, 4);
        // Half of the 1 s lifetime has passed, so size and colour, alpha included, are halfway to
        // their end values.
        Assert.Equal(5f, particle.Size, 4);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), particle.Color);

        var dragged = NewEffect(new Engine(seed: 1), burst: 1);
        dragged.AngleMin = dragged.AngleMax = 90f;
        dragged.SpeedMin = dragged.SpeedMax = 100f;
        // This drag halves the speed in 0.5 s if the decay is exponential: 100 × e^(-ln 2) = 50,
        // which then moves the particle 50 × 0.5 = 25. The angle of 90 degrees points up, so X
        // stays near 0.
        dragged.Drag = MathF.Log(2f) / 0.5f;
        dragged.Play();
        dragged.Advance(0.5f);
        Assert.Equal(0f, dragged.LiveParticles[0].Position.X, 3);
        Assert.Equal(25f, dragged.LiveParticles[0].Position.Y, 3);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        static List<(Vector2, float, float)> Run(int seed)
        {
            // Wide ranges make a difference in the random draws visible. Twenty frames last a
            // third of a second, longer than the shortest lifetime, so deaths can take part in the
            // comparison too.
            var effect = NewEffect(new Engine(seed), burst: 5, rate: 20f);
            effect.LifetimeMin = 0.2f;
            effect.LifetimeMax = 2f;
            effect.SpeedMin = 10f;
            effect.SpeedMax = 200f;
            effect.EmitRadius = 30f;
            effect.Play();
            for (var frame = 0; frame < 20; frame++)
            {
                effect.Advance(1f / 60f);
            }

            var seen = new List<(Vector2, float, float)>();
            foreach (var particle in effect.LiveParticles)
            {
                seen.Add((particle.Position, particle.Size, particle.Lifetime));
            }

            return seen;
        }

        Assert.Equal(Run(7), Run(7));
        // A different seed must change the result, or the equality above would also hold for an
        // effect that ignored its seed.
        Assert.NotEqual(Run(7), Run(8));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 100f)]
    public void WorldParticlesStayBehindWhenTheObjectMoves(bool simulateInWorld, float expectedX)
    {
        var engine = new Engine(seed: 1);
        var effect = NewEffect(engine, burst: 1);
        effect.SpeedMin = effect.SpeedMax = 0f;
        effect.SimulateInWorld = simulateInWorld;
        // The object stands at 100 when the particle is born and moves to 300 afterwards. A world
        // particle keeps 100; a local one reports 0, its place relative to the object, and so
        // travels with it.
        effect.SceneObject.LocalPosition = new Vector3(100f, 0f, 0f);
        effect.Play();

        effect.SceneObject.LocalPosition = new Vector3(300f, 0f, 0f);
        effect.Advance(0.1f);

        Assert.Equal(new Vector2(expectedX, 0f), effect.LiveParticles[0].Position);
    }

    [Fact]
    public void PlayAndStopReachTheEffectsBelowWhenAsked()
    {
        var engine = new Engine(seed: 1);
        var parent = NewEffect(engine, burst: 1);
        // The holder carries no effect, so Play and Stop have to search past it to reach the
        // child.
        var holder = new SceneObject(engine, "holder", parent.SceneObject);
        var child = NewEffect(engine, burst: 3, parent: holder);

        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);

        parent.Play();
        Assert.True(child.IsPlaying);
        Assert.Equal(3, child.LiveParticles.Length);

        parent.Stop(withChildren: false, clear: true);
        Assert.True(child.IsPlaying);
        // Children are included by default, and clearing removes the child's particles within the
        // call, with no time passing.
        parent.Stop(clear: true);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void PlaysOnItsStartAndDoesNotSimulateWhileInactive()
    {
        var host = new HeadlessHost(seed: 1);
        // NewEffect is not used here because it turns off PlayOnAwake, which this test depends on.
        var effect = new SceneObject(host.Engine, "effect").AddComponent<ParticleEffect>();
        effect.Burst = 3;
        effect.EmissionRate = 0f;
        effect.Looping = false;
        effect.Duration = 0f;
        effect.LifetimeMin = effect.LifetimeMax = 1f;

        host.Step();
        Assert.Equal(3, effect.LiveParticles.Length);
        var aged = Ages(effect);

        effect.SceneObject.SetActive(false);
        // The ages must be the same after 120 frames, so an inactive object's particles neither
        // age nor die.
        host.Step(120);
        Assert.Equal(aged, Ages(effect));

        // Coming back active plays a new cycle on top of the particles it kept, which age again.
        effect.SceneObject.SetActive(true);
        host.Step();
        var frame = host.FrameTime;
        var ages = Ages(effect);
        Assert.Equal(6, ages.Length);
        // The older three come first and have aged in two steps, one before the pause and one
        // after it. The new burst ages in the very step that follows its activation.
        Assert.All(ages[..3], age => Assert.Equal(2 * frame, age, 5));
        Assert.All(ages[3..], age => Assert.Equal(frame, age, 5));
    }
}
