/*
 * Checks particle emission, motion, playback state and drawing. Effect builds a system with a
 * fixed seed, and most tests then step it by hand with Simulate and read particleCount or the
 * copies from Live, which keeps them independent of real time. Tests of drawing, stop actions and
 * game time also run frames through the fixture. Systems start playing by themselves unless
 * playOnAwake is turned off, so most tests never call Play. The fixture must be created before the
 * first Effect call.
 */
using System.Numerics;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The defaults make counts predictable: no steady emission, and a 10 second life that outlasts
    /// these short simulations, so the count changes only through what a test asks for. The
    /// configure callback runs last and can override any of them, the seed included.
    /// </summary>
    private static ParticleSystem Effect(string name = "Petals", Action<ParticleSystem>? configure = null, Vector3 at = default)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o.AddComponent<ParticleSystem>(p =>
        {
            p.fixedSeed = true;
            p.seed = 1234;
            p.rateOverTime = 0;
            p.startLifetime = 10f;
            configure?.Invoke(p);
        });
    }

    /// <summary>
    /// The buffer is sized from the current count, so the result has no empty slots. It has to be
    /// fetched again after each Simulate.
    /// </summary>
    private static Particle[] Live(ParticleSystem ps)
    {
        var buffer = new Particle[ps.particleCount];
        ps.GetParticles(buffer);
        return buffer;
    }

    [Theory]
    [InlineData(4f, 0.25f, 4, 4)] // one per step, exactly
    [InlineData(10f, 0.1f, 10, 10)]
    [InlineData(30f, 0.5f, 2, 30)]
    public void Rate_over_time_emits_that_many_per_second(float rate, float step, int steps, int expected)
    {
        using var f = new RenderFixture();
        var ps = Effect(configure: p => p.rateOverTime = rate);
        for (var i = 0; i < steps; i++)
            ps.Simulate(step);
        // One fewer is accepted because the emission adds up in floats: ten steps of 0.1 at rate
        // 10 can end just short of the tenth particle.
        Assert.InRange(ps.particleCount, expected - 1, expected);
    }

    [Fact]
    public void Bursts_fire_at_their_times_with_cycles_and_again_each_loop()
    {
        using var f = new RenderFixture();
        var ps = Effect(configure: p =>
        {
            p.duration = 1f;
            p.looping = true;
            // The minimum and maximum of the second burst are both 3, so its count is fixed, and
            // it fires at 0.5 and again at 0.7. With the one at 0 a loop yields 12 + 3 + 3 = 18,
            // and the next loop's first burst brings the total to 30 because nothing has died yet.
            p.bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.5f, 3, 3, Cycles: 2, Interval: 0.2f)];
        });

        ps.Simulate(0.1f);
        Assert.Equal(12, ps.particleCount);
        ps.Simulate(0.5f); // 0.6: the first of the two cycles
        Assert.Equal(15, ps.particleCount);
        ps.Simulate(0.3f); // 0.9: the second
        Assert.Equal(18, ps.particleCount);
        ps.Simulate(0.2f); // 1.1: the next loop's burst at 0
        Assert.Equal(30, ps.particleCount);
    }

    [Fact]
    public void A_seed_repeats_the_effect_exactly_and_another_seed_does_not()
    {
        using var f = new RenderFixture();
        // The count, speed and shape all leave something to chance, so different seeds have room
        // to differ. A and B share everything except the name, which shows that the name plays no
        // part in the random sequence.
        void Setup(ParticleSystem p)
        {
            p.looping = false;
            p.bursts = [new ParticleBurst(0f, 5, 15)];
            p.startSpeed = new FloatRange(1, 4);
            p.shape = ParticleShape.Circle(1f);
        }
        var a = Effect("A", Setup);
        var b = Effect("B", Setup);
        var c = Effect("C", p => { Setup(p); p.seed = 99; });
        foreach (var ps in new[] { a, b, c })
            ps.Simulate(0.05f);

        Assert.Equal(Live(a), Live(b));
        Assert.NotEqual(Live(a).Select(p => p.Position), Live(c).Select(p => p.Position));
        Assert.InRange(a.particleCount, 5, 15);

        // Play alone keeps the particles already alive, so without Clear the old ones would be
        // mixed with the replayed ones and the comparison with B would fail.
        a.Clear();
        a.Play(); // a one-shot replay with a fixed seed is the same effect again
        a.Simulate(0.05f);
        Assert.Equal(Live(b), Live(a));
    }

    [Fact]
    public void Particles_live_their_lifetime_and_a_one_shot_then_stops_and_runs_its_stop_action()
    {
        using var f = new RenderFixture();
        // Emission lasts 0.5 seconds and each particle 1 second, so there are three stages to
        // sample: at 0.25 still emitting, at 0.75 finished emitting with all 8 alive, and at 1.25
        // empty and stopped.
        var ps = Effect(configure: p =>
        {
            p.looping = false;
            p.duration = 0.5f;
            p.startLifetime = 1f;
            p.bursts = [new ParticleBurst(0f, 8)];
            p.stopAction = ParticleStopAction.Destroy;
        });

        ps.Simulate(0.25f);
        Assert.True(ps.isPlaying);
        ps.Simulate(0.5f);
        Assert.Equal(8, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying); // still showing its particles
        ps.Simulate(0.5f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);

        // The frame gives the stop action a chance to take effect; the test does not require the
        // object to be destroyed within Simulate.
        f.Frame();
        Assert.True(ps.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Max_particles_caps_the_count()
    {
        using var f = new RenderFixture();
        var ps = Effect(configure: p => { p.maxParticles = 20; p.bursts = [new ParticleBurst(0f, 50)]; });
        ps.Simulate(0.1f);
        // The burst of 50 has already filled the system to 20, so this checks that a direct Emit
        // respects the same cap.
        ps.Emit(5);
        Assert.Equal(20, ps.particleCount);
    }

    [Fact]
    public void Gravity_pulls_down_and_speed_follows_the_shape()
    {
        using var f = new RenderFixture();
        var ps = Effect(configure: p =>
        {
            p.gravityModifier = 1f;
            p.startSpeed = 2f;
            p.shape = ParticleShape.Cone(0f, 0f);
            p.bursts = [new ParticleBurst(0f, 1)];
        });
        // A very short step fires the burst while gravity has hardly acted, so the velocity read
        // next is still the starting one within 0.02.
        ps.Simulate(0.001f);
        var start = Live(ps)[0];
        Assert.Equal(2f, start.Velocity.Y, 0.02f); // a cone of no angle flies straight up

        ps.Simulate(0.5f);
        var later = Live(ps)[0];
        // Gravity is subtracted, so the constant holds a positive strength. The tolerance of 0.05
        // also covers the extra 0.001 seconds from the first step.
        Assert.Equal(2f - ParticleSystem.Gravity * 0.5f, later.Velocity.Y, 0.05f);
        Assert.Equal(0f, later.Velocity.X, 0.001f);
    }

    [Theory]
    [InlineData(ParticleShapeType.Cone)]
    [InlineData(ParticleShapeType.Circle)]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Point)]
    public void Shapes_send_particles_the_way_they_promise(ParticleShapeType type)
    {
        using var f = new RenderFixture();
        var ps = Effect(configure: p =>
        {
            p.startSpeed = 1f;
            p.shape = new ParticleShape(type, Angle: 30f, Radius: 2f, Planar: type != ParticleShapeType.Sphere);
            // Directions are random, so 200 particles are used to sample the shape widely.
            p.bursts = [new ParticleBurst(0f, 200)];
        });
        // At speed 1 a particle moves at most 0.0001 units in this step, so the positions checked
        // below are practically the spawn positions.
        ps.Simulate(1e-4f);

        foreach (var p in Live(ps))
        {
            var dir = Vector3.Normalize(p.Velocity);
            Assert.Equal(1f, p.Velocity.Length(), 0.01f);
            switch (type)
            {
                case ParticleShapeType.Cone:
                    // For a unit direction, y is the cosine of its angle to straight up. Within 30
                    // degrees it must be at least cos(30 deg) = 0.866, less a little for rounding.
                    Assert.True(dir.Y >= MathF.Cos(30 * Mathf.Deg2Rad) - 0.001f, "outside the cone");
                    Assert.InRange(p.Position.X, -2.001f, 2.001f);
                    Assert.Equal(0f, p.Position.Z);
                    break;
                case ParticleShapeType.Circle:
                case ParticleShapeType.Sphere:
                    Assert.True(p.Position.Length() <= 2.001f);
                    // Outward: the velocity points away from the centre.
                    Assert.True(Vector3.Dot(dir, p.Position) >= -0.001f);
                    break;
                default:
                    Assert.True(p.Position.Length() < 0.01f);
                    Assert.Equal(0f, p.Velocity.Z);
                    break;
            }
        }
        // Only the sphere is set up as not planar. At least one particle must move clearly in z,
        // which a flattened sphere would fail even though it passes the checks above.
        if (type == ParticleShapeType.Sphere)
            Assert.Contains(Live(ps), p => MathF.Abs(p.Velocity.Z) > 0.5f);
    }

    [Fact]
    public void World_space_particles_stay_put_when_the_system_moves_and_local_ones_follow()
    {
        using var f = new RenderFixture();
        var world = Effect("World", p => { p.startSpeed = 0f; p.bursts = [new ParticleBurst(0f, 1)]; p.shape = ParticleShape.Point(); });
        var local = Effect("Local", p =>
        {
            p.startSpeed = 0f;
            p.bursts = [new ParticleBurst(0f, 1)];
            p.shape = ParticleShape.Point();
            p.simulationSpace = ParticleSimulationSpace.Local;
        });
        // Both systems must emit before they are moved; otherwise the particles would be born at
        // the new position and the two spaces would look alike.
        world.Simulate(0.1f);
        local.Simulate(0.1f);
        world.Transform.Position = new Vector3(3, 0, 0);
        local.Transform.Position = new Vector3(3, 0, 0);
        f.OrthoCamera();

        // Each system has one particle, so its name is a unique key. ToDictionary throws on a
        // duplicate, which would also reveal an extra particle.
        var items = f.Frame().Where(i => i.Kind == DrawKind.Ellipse).ToDictionary(i => i.Source!);

        Assert.Equal(960f, RenderFixture.Corner(items["World"], 0.5f, 0.5f).X, 0.01f);
        // The local particle moves 3 units with its system, which is 3 * 108 = 324 pixels, to x =
        // 1284.
        Assert.Equal(960f + 3 * 108, RenderFixture.Corner(items["Local"], 0.5f, 0.5f).X, 0.01f);
    }

    [Fact]
    public void A_moving_emitter_spreads_its_particles_along_its_path()
    {
        using var f = new RenderFixture();
        var ps = Effect(configure: p => { p.rateOverTime = 100f; p.startSpeed = 0f; p.shape = ParticleShape.Point(); });
        ps.Simulate(0.01f);
        // The jump of 10 units happens between two steps. The next step emits about 10 particles,
        // and their start points have to be spread between the old and the new position for some
        // to fall between 2 and 8.
        ps.Transform.Position = new Vector3(10, 0, 0);
        ps.Simulate(0.1f);
        var xs = Live(ps).Select(p => p.Position.X).ToList();
        Assert.True(xs.Count >= 10);
        Assert.Contains(xs, x => x is > 2 and < 8); // a trail, not a clump at either end
    }

    [Fact]
    public void Particles_draw_as_ellipses_or_sprites_with_size_and_colour_over_life()
    {
        using var f = new RenderFixture();
        f.OrthoCamera();
        var dots = Effect("Dots", p =>
        {
            p.startSpeed = 0f;
            // After 1 of its 2 seconds a dot is at half its life: the curve gives 0.5, so its size
            // is 0.25 units or 27 pixels, and the fade leaves an alpha of 0.5. The loose
            // tolerances allow for time that passes in the frame itself.
            p.startSize = 0.5f;
            p.startLifetime = 2f;
            p.shape = ParticleShape.Point();
            p.bursts = [new ParticleBurst(0f, 3)];
            p.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
            p.colorOverLifetime = Gradient.FadeOut(Color.Red);
        });
        var sprite = RenderFixture.WideSprite();
        var petals = Effect("Sprites", p =>
        {
            p.startSpeed = 0f;
            p.startRotation = 90f;
            p.shape = ParticleShape.Point();
            p.bursts = [new ParticleBurst(0f, 2)];
            p.sprite = sprite;
            // Places the sprites after the dots, whose order is left at its default; the last
            // check depends on this.
            p.sortingOrder = 1;
        });
        dots.Simulate(1f);
        petals.Simulate(0.1f);

        var items = f.Frame();

        var ellipses = items.Where(i => i.Kind == DrawKind.Ellipse).ToList();
        Assert.Equal(3, ellipses.Count);
        Assert.All(ellipses, e =>
        {
            Assert.Equal(0.25f * 108, e.Size.X, 0.5f); // half its life: half its size
            Assert.Equal(0.5f, e.Color.A, 0.02f);
            Assert.Equal(1f, e.Color.R);
        });
        var sprites = items.Where(i => i.Kind == DrawKind.Sprite).ToList();
        Assert.Equal(2, sprites.Count);
        Assert.Same(sprite.Texture, sprites[0].Texture);
        Assert.Equal(new Vector2(108, 54), sprites[0].Size); // one unit wide, the picture's proportions
        // Turned a quarter: the picture's top edge now runs up the screen.
        var edge = RenderFixture.Corner(sprites[0], 1, 0) - RenderFixture.Corner(sprites[0], 0, 0);
        Assert.Equal(0f, edge.X, 0.01f);
        // Unturned, the top edge would run 108 pixels to the right. A quarter turn left points it
        // up, which is negative y on screen.
        Assert.Equal(-108f, edge.Y, 0.01f);
        Assert.True(Array.FindIndex(items, i => i.Kind == DrawKind.Sprite) > Array.FindLastIndex(items, i => i.Kind == DrawKind.Ellipse));
    }

    [Fact]
    public void Play_restarts_a_one_shot_but_not_a_running_loop()
    {
        using var f = new RenderFixture();
        // Not playing on wake means that the first burst comes from the Play call below, so the
        // number of bursts matches the number of calls.
        var hit = Effect("Hit", p => { p.looping = false; p.duration = 1f; p.bursts = [new ParticleBurst(0f, 4)]; p.playOnAwake = false; });
        var rain = Effect("Rain", p => { p.duration = 1f; p.bursts = [new ParticleBurst(0f, 4)]; });

        hit.Play();
        hit.Simulate(0.1f);
        hit.Transform.Position = new Vector3(5, 0, 0);
        hit.Play(); // the next hit, elsewhere
        hit.Simulate(0.1f);
        Assert.Equal(8, hit.particleCount);
        // The first four were born around the origin and the second four around x = 5, so the
        // limit of 2 tells them apart and shows that the old ones were neither moved nor removed.
        Assert.Equal(4, Live(hit).Count(p => p.Position.X > 2));

        rain.Simulate(0.1f);
        // The loop is 0.1 seconds in and stays inside its first second. A restart would fire the
        // burst at 0 again and give 8 particles.
        rain.Play();
        rain.Simulate(0.1f);
        Assert.Equal(4, rain.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_switching_off_clears_then_playing_on_wake_restarts()
    {
        using var f = new RenderFixture();
        var ps = Effect(configure: p => { p.rateOverTime = 10f; p.duration = 1f; });

        ps.Simulate(0.5f);
        var n = ps.particleCount;
        ps.Stop();
        ps.Simulate(0.5f);
        Assert.Equal(n, ps.particleCount);
        // After Stop, isPlaying is false at once although particles are still alive, and IsRunning
        // is what reports them. A one-shot that ends by itself differs: it stays isPlaying until
        // its last particle dies.
        Assert.False(ps.isPlaying);
        Assert.True(ps.IsRunning);

        ps.SceneObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        // Play is not called: waking the object restarts the system, even though it had been
        // stopped explicitly before it was switched off.
        ps.SceneObject.SetActive(true);
        Assert.True(ps.isPlaying);

        ps.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Frames_simulate_in_game_time()
    {
        using var f = new RenderFixture();
        var ps = Effect(configure: p => p.rateOverTime = 60f);
        f.Host.DefaultFrameRate = 60;
        // Thirty frames at 60 per second are half a second, so a rate of 60 gives 30 particles, or
        // 29 with rounding. With TimeScale at 0 the next thirty frames must add none.
        f.Host.RunFrames(30);
        Assert.InRange(ps.particleCount, 29, 30);
        f.World.Clock.TimeScale = 0;
        f.Host.RunFrames(30);
        Assert.InRange(ps.particleCount, 29, 30);
    }

    [Fact]
    public void Perspective_cameras_draw_particles_as_quads_facing_them()
    {
        using var f = new RenderFixture();
        var eye = new SceneObject("Eye");
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.AddComponent<Camera>(c => c.orthographic = false);
        var ps = Effect(configure: p =>
        {
            p.startSpeed = 0f;
            p.startSize = 2f;
            p.shape = ParticleShape.Point();
            p.bursts = [new ParticleBurst(0f, 1)];
            p.startColor = Color.Green;
        }, at: new Vector3(1, 2, 3));
        ps.Simulate(0.1f);

        var quad = Assert.Single(f.Frame(), i => i.Kind == DrawKind.Mesh);

        Assert.Equal(Color.Green, quad.Color);
        Assert.Equal(new Vector3(1, 2, 3), quad.World.Translation);
        // The first three elements of the matrix are the quad's x axis after scaling and turning.
        // Its length is therefore the particle's size, whichever way the quad faces.
        Assert.Equal(2f, new Vector3(quad.World.M11, quad.World.M12, quad.World.M13).Length(), 0.001f);
    }
}
