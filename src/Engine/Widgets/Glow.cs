using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Widgets;

/// <summary>
/// A small particle glow: soft dots rising and fading from the node's rect. A particle's diameter in pixels is
/// <see cref="StartSize"/> times <see cref="StartSizeMultiplier"/>. Particles live in a fixed pool.
/// </summary>
public sealed class Glow : Component, IDrawable
{
    private struct Particle
    {
        public Vector2 Position; // from the rect centre, unscaled pixels
        public Vector2 Velocity;
        public float Age, Life, Size;
    }

    private static int _seedCounter;
    private readonly Particle[] _pool;
    private uint _rng;
    private float _emitAccumulator;

    public Glow() : this(24) { }

    public Glow(int maxParticles)
    {
        _pool = new Particle[Math.Max(1, maxParticles)];
        _rng = (uint)(0x9E3779B9u + (uint)Interlocked.Increment(ref _seedCounter) * 2654435761u) | 1;
    }

    public Color Color { get; set; } = new(255, 210, 90, 200);

    /// <summary>Base diameter in pixels before the multiplier.</summary>
    public float StartSize { get; set; } = 0.6f;

    /// <summary>Scales every new particle's size (the item views set level x 10).</summary>
    public float StartSizeMultiplier { get; set; } = 10;

    public float Lifetime { get; set; } = 1.2f;

    /// <summary>Particles emitted per second.</summary>
    public float EmissionRate { get; set; } = 14;

    /// <summary>Rising speed in pixels per second.</summary>
    public float Speed { get; set; } = 40;

    public bool Playing { get; set; } = true;

    /// <summary>Particles alive now.</summary>
    public int AliveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _pool.Length; i++) if (_pool[i].Life > 0) n++;
            return n;
        }
    }

    /// <summary>Clears every particle.</summary>
    public void Clear()
    {
        Array.Clear(_pool);
        _emitAccumulator = 0;
    }

    protected override void OnEnable() => Clear();

    protected override void Update()
    {
        float dt = Node.App?.DeltaTime ?? 0;
        for (int i = 0; i < _pool.Length; i++)
        {
            ref var p = ref _pool[i];
            if (p.Life <= 0) continue;
            p.Age += dt;
            if (p.Age >= p.Life) { p.Life = 0; continue; }
            p.Position += p.Velocity * dt;
        }
        if (!Playing || EmissionRate <= 0) return;
        _emitAccumulator += dt * EmissionRate;
        var half = Transform.Size / 2;
        while (_emitAccumulator >= 1)
        {
            _emitAccumulator -= 1;
            int slot = FreeSlot();
            if (slot < 0) { _emitAccumulator = 0; break; }
            ref var p = ref _pool[slot];
            p.Position = new Vector2((Next() * 2 - 1) * half.X * 0.8f, (Next() * 2 - 1) * half.Y * 0.8f);
            p.Velocity = new Vector2((Next() - 0.5f) * Speed * 0.5f, -Speed * (0.6f + 0.8f * Next()));
            p.Age = 0;
            p.Life = Lifetime * (0.7f + 0.6f * Next());
            p.Size = StartSize * StartSizeMultiplier * (0.7f + 0.6f * Next());
        }
    }

    void IDrawable.Draw(IRenderer renderer, in CanvasXform xf)
    {
        var centre = new Vector2((0.5f - xf.PivotN.X) * xf.Size.X, (0.5f - xf.PivotN.Y) * xf.Size.Y);
        float scale = MathF.Min(MathF.Abs(xf.Scale.X), MathF.Abs(xf.Scale.Y));
        if (scale < 0.01f) return;
        for (int i = 0; i < _pool.Length; i++)
        {
            ref readonly var p = ref _pool[i];
            if (p.Life <= 0) continue;
            float t = p.Age / p.Life;
            float alpha = (1 - t) * MathF.Min(1, t * 6); // quick fade in, slow fade out
            float size = p.Size * (1 - 0.4f * t) * scale;
            var at = xf.LocalToCanvas(centre + p.Position);
            // A soft dot: a wide faint halo under a small bright core.
            renderer.FillCircle(at.X, at.Y, size, Color.WithAlpha(alpha * 0.35f));
            renderer.FillCircle(at.X, at.Y, size / 2, Color.WithAlpha(alpha));
        }
    }

    private int FreeSlot()
    {
        for (int i = 0; i < _pool.Length; i++) if (_pool[i].Life <= 0) return i;
        return -1;
    }

    private float Next()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng & 0xFFFFFF) / (float)0x1000000;
    }
}
