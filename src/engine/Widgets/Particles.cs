/*
 * Throws out bursts of short-lived sprites held in one fixed array, whose first count slots are
 * the live ones. Burst appends particles with random motion, life and size, OnTick ages and moves
 * them and drops the expired, and DrawSelf paints what is left. Each particle keeps an index into
 * the styles list, which is only ever appended to, so the indexes stay valid.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>How a burst of particles moves and fades.</summary>
public sealed record ParticleStyle
{
    public string Image { get; init; } = "";
    public float Size { get; init; } = 24;
    public float SizeJitter { get; init; } = 0.3f;
    public float SpeedMin { get; init; } = 150;
    public float SpeedMax { get; init; } = 450;

    /// <summary>The direction in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; init; } = 90;
    public float Spread { get; init; } = 360;
    public float Gravity { get; init; } = -600;
    public float LifeMin { get; init; } = 0.8f;
    public float LifeMax { get; init; } = 1.6f;
    public float Spin { get; init; } = 360;
    public SKColor Tint { get; init; } = SKColors.White;
}

/// <summary>Short-lived sprites thrown out in bursts: coins, sparks, petals.</summary>
public class Particles : Node
{
    struct Particle
    {
        public float X, Y, Vx, Vy, Age, Life, Size, Angle, Spin;
        public int Style;
    }

    readonly Particle[] items;
    readonly List<ParticleStyle> styles = new();
    readonly IRandom random;
    int count;

    public Particles(IRandom random, int capacity = 256, string name = "Particles") : base(name)
    {
        this.random = random;
        items = new Particle[capacity];
    }

    /// <summary>Throws out <paramref name="n"/> particles from a point of this node.</summary>
    public void Burst(ParticleStyle style, int n, float x = 0, float y = 0)
    {
        // Styles are records and compare by value, so two separate styles with equal properties
        // share one entry.
        int s = styles.IndexOf(style);
        if (s < 0)
        {
            styles.Add(style);
            s = styles.Count - 1;
        }
        // A full array cuts the burst short without an error: with 250 of 256 slots live, a burst
        // of 20 adds 6.
        for (int i = 0; i < n && count < items.Length; i++)
        {
            // Half the spread goes to each side: Direction 90 with Spread 60 gives 60 to 120
            // degrees.
            float dir = (style.Direction + random.Range(-style.Spread / 2, style.Spread / 2)) * MathF.PI / 180f;
            float speed = random.Range(style.SpeedMin, style.SpeedMax);
            items[count++] = new Particle
            {
                X = x,
                Y = y,
                Vx = MathF.Cos(dir) * speed,
                Vy = MathF.Sin(dir) * speed,
                Life = random.Range(style.LifeMin, style.LifeMax),
                Size = style.Size * (1 + random.Range(-style.SizeJitter, style.SizeJitter)),
                Angle = random.Range(0f, 360f),
                Spin = random.Range(-style.Spin, style.Spin),
                Style = s,
            };
        }
        Invalidate();
    }

    protected override void OnTick(float dt)
    {
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref items[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the freed slot, and i steps back so that the moved
                // one is still updated in this tick. With count 5 and i 1, slot 4 is copied to
                // slot 1, count becomes 4 and slot 1 is visited again.
                items[i--] = items[--count];
                continue;
            }
            p.Vy += styles[p.Style].Gravity * dt;
            p.X += p.Vx * dt;
            p.Y += p.Vy * dt;
            p.Angle += p.Spin * dt;
        }
        Invalidate();
    }

    protected override void DrawSelf(Painter painter)
    {
        for (int i = 0; i < count; i++)
        {
            ref var p = ref items[i];
            var style = styles[p.Style];
            // Opaque for the first 70% of its life, then a straight fade to 0: with Life 1 and Age
            // 0.85 it is 1 - 0.15 / 0.3 = 0.5.
            float fade = p.Age > p.Life * 0.7f ? 1 - (p.Age - p.Life * 0.7f) / (p.Life * 0.3f) : 1;
            var m = SKMatrix.CreateTranslation(p.X, p.Y).PreConcat(SKMatrix.CreateRotationDegrees(p.Angle));
            painter.Push(m, fade);
            painter.DrawSprite(style.Image, p.Size, p.Size, style.Tint);
            painter.Pop();
        }
    }

    public void Clear()
    {
        count = 0;
        Invalidate();
    }
}
