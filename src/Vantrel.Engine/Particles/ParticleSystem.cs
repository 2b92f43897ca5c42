using System.Numerics;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Particles;

/// <summary>
/// Emits and draws small particles: a steady rate and timed bursts over cycles of <see cref="duration"/>
/// seconds, each particle with a drawn lifetime, speed, size, rotation and colour, pulled by gravity and
/// shaded over its life. Drawn by cameras like any renderer: as sprites when it has a <see cref="sprite"/>,
/// as filled ellipses otherwise (flat quads in 3-D). Simulated after every Update, in game time unless
/// <see cref="useUnscaledTime"/>.
/// <para>
/// <see cref="Play"/> on a system that is already playing a looping cycle changes nothing; on a one-shot
/// system it starts the cycle again (its bursts fire again, live particles stay), so an effect moved to each
/// hit shows each hit. Switching the object off clears the particles; switching it on plays again when
/// <see cref="playOnAwake"/>.
/// </para>
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const float Gravity = 9.81f;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    public bool looping = true;

    public bool playOnAwake = true;

    /// <summary>Seconds between Play and the first emission.</summary>
    public float startDelay;

    public FloatRange startLifetime = 5f;

    /// <summary>World units per second along the shape's direction.</summary>
    public FloatRange startSpeed = 5f;

    /// <summary>Diameter in world units.</summary>
    public FloatRange startSize = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange startRotation = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange rotationSpeed = 0f;

    public Color startColor = Color.White;

    /// <summary>When set, each particle's colour is drawn between <see cref="startColor"/> and this.</summary>
    public Color? startColorTo;

    /// <summary>Multiplies the pull of <see cref="Gravity"/> towards world -y; 0 floats.</summary>
    public float gravityModifier;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.World;

    public int maxParticles = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    public ParticleBurst[] bursts = [];

    public ParticleShape shape = ParticleShape.Cone(25f, 1f);

    /// <summary>Multiplies the size over the particle's life (0..1); none keeps it.</summary>
    public AnimationCurve? sizeOverLifetime;

    /// <summary>Multiplies the colour over the particle's life (0..1); none keeps it.</summary>
    public Gradient? colorOverLifetime;

    public Sprite? sprite;

    /// <summary>Seed every Play with <see cref="seed"/>, so the effect repeats exactly (tests, authored looks).</summary>
    public bool fixedSeed;

    public uint seed;

    public ParticleStopAction stopAction = ParticleStopAction.None;

    public bool useUnscaledTime;

    [NonSerialized] private Particle[] particles = [];
    [NonSerialized] private int count;
    [NonSerialized] private bool playing;
    [NonSerialized] private bool emitting;
    [NonSerialized] private bool paused;
    [NonSerialized] private bool stopActionDue;
    [NonSerialized] private float cycleTime;
    [NonSerialized] private float delayLeft;
    [NonSerialized] private float rateCarry;
    [NonSerialized] private int[] burstsFired = [];
    [NonSerialized] private ParticleRandom random;
    [NonSerialized] private bool seeded;
    [NonSerialized] private Vector3 lastEmitterPosition;
    [NonSerialized] private bool hasLastPosition;
    [NonSerialized] private Matrix3x2 screenFromSim;
    [NonSerialized] private float pixelsPerUnit;

    /// <summary>Between Play and the end: until Stop, or a one-shot's cycle is over and its last particle gone.</summary>
    public bool isPlaying => playing && !paused;

    public bool isEmitting => emitting && playing;

    public bool isPaused => paused;

    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !playing && count == 0;

    public int particleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>Playing, or particles still live out their lives after a stop.</summary>
    public bool IsRunning => playing || count > 0;

    // ---- Control ---------------------------------------------------------------------------------------

    public void Play()
    {
        if (playing && !paused && looping && emitting)
            return;
        if (paused && playing)
        {
            paused = false;
            return;
        }
        paused = false;
        playing = true;
        emitting = true;
        stopActionDue = true;
        cycleTime = 0;
        delayLeft = MathF.Max(0, startDelay);
        rateCarry = 0;
        ResetBursts();
        if (fixedSeed || !seeded)
        {
            random = new ParticleRandom(fixedSeed ? seed : (uint)Random.Shared.Next(1, int.MaxValue));
            seeded = true;
        }
        hasLastPosition = false;
    }

    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        emitting = false;
        playing = false;
        paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            Clear();
    }

    public void Pause()
    {
        if (playing)
            paused = true;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits particles now, whether or not the system is playing.</summary>
    public void Emit(int amount)
    {
        if (!seeded)
        {
            random = new ParticleRandom(fixedSeed ? seed : (uint)Random.Shared.Next(1, int.MaxValue));
            seeded = true;
        }
        var here = Transform.Position;
        Spawn(amount, here, here, 0);
    }

    /// <summary>Copies the live particles into <paramref name="into"/>; returns how many it copied.</summary>
    public int GetParticles(Span<Particle> into)
    {
        var n = Math.Min(into.Length, count);
        particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>The particle's diameter now, in world units, with size over life and the system's scale.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (sizeOverLifetime?.Evaluate(p.NormalizedAge) ?? 1f) * UniformScale();

    public Color ColorOf(in Particle p) => colorOverLifetime is { } g ? p.StartColor * g.Evaluate(p.NormalizedAge) : p.StartColor;

    protected override void OnEnable()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        // An object switched off shows nothing; when it comes back it starts clean.
        count = 0;
        playing = emitting = paused = false;
        stopActionDue = false;
    }

    protected override void LateUpdate()
    {
        if (World is not { } w)
            return;
        Simulate(useUnscaledTime ? w.Clock.UnscaledDeltaTime : w.Clock.DeltaTime);
    }

    // ---- Simulation ------------------------------------------------------------------------------------

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds: ages and moves particles, then emits.</summary>
    public void Simulate(float deltaTime)
    {
        if (paused || deltaTime <= 0)
            return;
        Age(deltaTime);
        if (emitting && playing)
            EmitOver(deltaTime);
        if (!emitting && playing && count == 0)
            playing = false;
        if (stopActionDue && !playing && count == 0)
        {
            stopActionDue = false;
            RunStopAction();
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0, -Gravity * gravityModifier, 0);
        if (simulationSpace == ParticleSimulationSpace.Local && gravityModifier != 0)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            // Compacting in place keeps the emission order, which is the drawing order.
            if (kept != i)
                particles[kept] = p;
            kept++;
        }
        count = kept;
    }

    private void EmitOver(float dt)
    {
        var now = Transform.Position;
        var from = hasLastPosition ? lastEmitterPosition : now;
        lastEmitterPosition = now;
        hasLastPosition = true;
        var remaining = dt;
        var done = 0f;
        if (delayLeft > 0)
        {
            var wait = MathF.Min(delayLeft, remaining);
            delayLeft -= wait;
            remaining -= wait;
            done += wait;
        }
        // Whole cycles can pass in one long frame; the guard stops a zero-length cycle from spinning.
        for (var guard = 0; remaining > 0 && emitting && guard < 64; guard++)
        {
            var length = MathF.Max(duration, 1e-4f);
            var step = MathF.Min(remaining, length - cycleTime);
            EmitSegment(cycleTime, cycleTime + step, Vector3.Lerp(from, now, done / dt), Vector3.Lerp(from, now, (done + step) / dt),
                dt - done - step, step);
            cycleTime += step;
            remaining -= step;
            done += step;
            if (cycleTime >= length - 1e-6f)
            {
                if (looping)
                {
                    cycleTime = 0;
                    ResetBursts();
                }
                else
                {
                    cycleTime = length;
                    emitting = false;
                }
            }
        }
    }

    private void EmitSegment(float a, float b, Vector3 fromPos, Vector3 toPos, float ageAtEnd, float span)
    {
        var atEnd = !looping && b >= duration - 1e-6f;
        for (var i = 0; i < bursts.Length; i++)
        {
            var burst = bursts[i];
            var cycles = Math.Max(1, burst.Cycles);
            while (burstsFired[i] < cycles)
            {
                var t = burst.Time + burstsFired[i] * burst.Interval;
                if (t >= b && !(atEnd && t <= b + 1e-6f))
                    break;
                burstsFired[i]++;
                var frac = span > 0 ? Math.Clamp((t - a) / span, 0, 1) : 1;
                var at = Vector3.Lerp(fromPos, toPos, frac);
                Spawn(random.Range(burst.MinCount, burst.MaxCount), at, at, ageAtEnd + (b - t));
            }
        }
        rateCarry += MathF.Max(0, rateOverTime) * (b - a);
        var n = (int)rateCarry;
        if (n > 0)
        {
            rateCarry -= n;
            Spawn(n, fromPos, toPos, ageAtEnd, span);
        }
    }

    /// <summary>Emits <paramref name="n"/> particles spread from one emitter position to the next, so a moving system leaves an even trail.</summary>
    private void Spawn(int n, Vector3 fromPos, Vector3 toPos, float extraAge, float spread = 0)
    {
        if (n <= 0)
            return;
        var cap = Math.Max(0, maxParticles);
        if (count + n > particles.Length && particles.Length < cap)
            Array.Resize(ref particles, Math.Min(cap, Math.Max(count + n, Math.Max(16, particles.Length * 2))));
        var rot = Transform.Rotation;
        var scale = UniformScale();
        var local = simulationSpace == ParticleSimulationSpace.Local;
        for (var k = 0; k < n && count < cap && count < particles.Length; k++)
        {
            var f = (k + 0.5f) / n;
            var emitter = Vector3.Lerp(fromPos, toPos, f);
            SampleShape(out var offset, out var direction);
            ref var p = ref particles[count++];
            p.Lifetime = MathF.Max(1e-4f, random.Range(startLifetime));
            var speed = random.Range(startSpeed);
            p.StartSize = random.Range(startSize);
            p.Rotation = random.Range(startRotation);
            p.AngularVelocity = random.Range(rotationSpeed);
            p.StartColor = startColorTo is { } to ? Color.Lerp(startColor, to, random.Next()) : startColor;
            if (local)
            {
                p.Position = offset * scale;
                p.Velocity = direction * speed * scale;
            }
            else
            {
                p.Position = emitter + Vector3.Transform(offset * scale, rot);
                p.Velocity = Vector3.Transform(direction, rot) * speed * scale;
            }
            // Particles emitted early in a frame have already flown for the rest of it.
            p.Age = 0;
            var head = extraAge + (1 - f) * spread;
            if (head > 0)
            {
                p.Age = head;
                p.Position += p.Velocity * head;
            }
        }
    }

    private void SampleShape(out Vector3 offset, out Vector3 direction)
    {
        var s = shape;
        switch (s.Type)
        {
            case ParticleShapeType.Cone:
                {
                    var half = Math.Clamp(s.Angle, 0, 90) * Mathf.Deg2Rad;
                    if (s.Planar)
                    {
                        var across = random.Next() * 2 - 1;
                        var a = across * half;
                        offset = new Vector3(across * s.Radius, 0, 0);
                        direction = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
                    }
                    else
                    {
                        var turn = random.Next() * MathF.Tau;
                        var r = MathF.Sqrt(random.Next());
                        var a = r * half;
                        var around = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
                        offset = around * (r * s.Radius);
                        direction = around * MathF.Sin(a) + Vector3.UnitY * MathF.Cos(a);
                    }
                    break;
                }
            case ParticleShapeType.Circle:
                {
                    var turn = random.Next() * Math.Clamp(s.Arc, 0, 360) * Mathf.Deg2Rad;
                    direction = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0);
                    offset = direction * (s.Radius * (s.EdgeOnly ? 1 : MathF.Sqrt(random.Next())));
                    break;
                }
            case ParticleShapeType.Sphere:
                {
                    direction = RandomDirection(s.Planar);
                    var r = s.EdgeOnly ? 1 : s.Planar ? MathF.Sqrt(random.Next()) : MathF.Cbrt(random.Next());
                    offset = direction * (s.Radius * r);
                    break;
                }
            default:
                offset = Vector3.Zero;
                direction = RandomDirection(s.Planar);
                break;
        }
    }

    private Vector3 RandomDirection(bool planar)
    {
        var turn = random.Next() * MathF.Tau;
        if (planar)
            return new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0);
        var z = random.Next() * 2 - 1;
        var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(turn), r * MathF.Sin(turn), z);
    }

    private void ResetBursts()
    {
        if (burstsFired.Length != bursts.Length)
            burstsFired = new int[bursts.Length];
        else
            Array.Clear(burstsFired);
    }

    private float UniformScale()
    {
        var s = Transform.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    private void RunStopAction()
    {
        switch (stopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                World?.Destroy(SceneObject);
                break;
        }
    }

    // ---- Drawing ---------------------------------------------------------------------------------------

    protected internal override bool Draws3D => true;

    protected internal override bool Prepare2D(in View2D view)
    {
        if (count == 0)
            return false;
        var toWorld = simulationSpace == ParticleSimulationSpace.Local
            ? View2D.Flatten(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position))
            : Matrix3x2.Identity;
        screenFromSim = toWorld * view.WorldToScreen;
        pixelsPerUnit = view.PixelsPerUnit;
        return true;
    }

    protected internal override void Render2D(DrawList list, in View2D view)
    {
        var name = SceneObject.Name;
        var scale = UniformScale();
        var aspect = sprite is { } sp && sp.PixelSize.X > 0 ? sp.PixelSize.Y / sp.PixelSize.X : 1f;
        // Screen y runs down, so a turn counter-clockwise in the world is clockwise on screen.
        var screenTurn = MathF.Atan2(screenFromSim.M12, screenFromSim.M11);
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.NormalizedAge;
            var c = colorOverLifetime is { } g ? p.StartColor * g.Evaluate(t) : p.StartColor;
            if (c.A <= 0)
                continue;
            var size = p.StartSize * (sizeOverLifetime?.Evaluate(t) ?? 1f) * scale * pixelsPerUnit;
            if (size <= 0)
                continue;
            var centre = Vector2.Transform(new Vector2(p.Position.X, p.Position.Y), screenFromSim);
            var w = size;
            var h = size * aspect;
            if (!view.Overlaps(centre, MathF.Max(w, h)))
                continue;
            var angle = screenTurn - p.Rotation * Mathf.Deg2Rad;
            var cos = MathF.Cos(angle);
            var sin = MathF.Sin(angle);
            // The unit square, centred, turned, placed: rows are the images of its x and y edges.
            var m = new Matrix3x2(w * cos, w * sin, -h * sin, h * cos, 0, 0);
            m.M31 = centre.X - (m.M11 + m.M21) / 2;
            m.M32 = centre.Y - (m.M12 + m.M22) / 2;
            if (sprite is { } s)
            {
                ref var it = ref list.AddSprite(s.Texture, m, new Vector2(w, h), c, s.Region, name);
                it.Material = material;
            }
            else
            {
                ref var it = ref list.Add(DrawKind.Ellipse);
                it.Matrix = m;
                it.Size = new Vector2(w, h);
                it.Color = c;
                it.Material = material;
                it.Source = name;
            }
        }
    }

    protected internal override void Render3D(DrawList list, in View3D view)
    {
        if (count == 0)
            return;
        var name = SceneObject.Name;
        var scale = UniformScale();
        var mesh = sprite is { } s ? SpriteQuads.UnitFor(s) : SpriteQuads.Unit;
        var toWorld = simulationSpace == ParticleSimulationSpace.Local
            ? Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position)
            : Matrix4x4.Identity;
        var facing = Matrix4x4.CreateFromQuaternion(view.Rotation);
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.NormalizedAge;
            var c = colorOverLifetime is { } g ? p.StartColor * g.Evaluate(t) : p.StartColor;
            var size = p.StartSize * (sizeOverLifetime?.Evaluate(t) ?? 1f) * scale;
            if (c.A <= 0 || size <= 0)
                continue;
            var at = Vector3.Transform(p.Position, toWorld);
            ref var it = ref list.Add(DrawKind.Mesh);
            it.Mesh = mesh;
            it.Material = material ?? DefaultMaterials.Sprite;
            it.Texture = sprite?.Texture;
            it.Color = c;
            it.World = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(p.Rotation * Mathf.Deg2Rad) * facing * Matrix4x4.CreateTranslation(at);
            it.Source = name;
        }
    }
}
