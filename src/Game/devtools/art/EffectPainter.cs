/*
 * Turns an effect name into a finished set of frames, drawn on the CPU. Paint picks a motif and a
 * colour by searching the name for known words, then Frames calls that motif's drawing method once
 * per frame with a fresh canvas and a time t that starts at 0 and stays below 1. The drawing
 * methods keep no state between frames: position, size and fade follow from t alone, except for
 * the ray count of a burst, which comes from a generator seeded with the name. Looping motifs must
 * therefore look the same at t = 1 as at t = 0, or the loop jumps.
 */
using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>A drawn effect: its frames, frame rate, what it does at its end, and whether it adds light.</summary>
public sealed record EffectArt(IReadOnlyList<Canvas> Frames, float Fps, SpriteWrapMode Wrap, bool Additive);

/// <summary>
/// Effects as short sprite animations. The name decides the role (a hit bursts once, a cast gathers once, a hold,
/// buff or bone effect loops, a launch is a looping streak, a cut-in is a wide looping band, smoke billows once) and
/// the colour (fire, thunder, seal, life, guard, red, blue, gold), so each reads at a glance.
/// </summary>
public static class EffectPainter
{
    /// <summary>
    /// Paint gives each motif its frame size, count, rate and wrap mode. Wipe is reached through
    /// the default arm there, so a new member without an arm of its own would be drawn as a wipe.
    /// </summary>
    enum Motif
    {
        Burst,
        Gather,
        Aura,
        Streak,
        Band,
        Smoke,
        Wipe,
    }

    public static EffectArt Paint(string name)
    {
        var motif = MotifOf(name);
        var color = ColorOf(name);
        // Only Burst draws from this generator, and it does so inside the frame callback, so the
        // ray count is picked anew for each of the 8 frames.
        var random = new Seeded(name);
        return motif switch
        {
            Motif.Burst => new(Frames(8, 96, 96, (c, t) => Burst(c, t, color, random.Range(6, 11))), 20, SpriteWrapMode.Once, true),
            Motif.Gather => new(Frames(8, 96, 96, (c, t) => Gather(c, t, color)), 16, SpriteWrapMode.Once, true),
            Motif.Aura => new(Frames(8, 96, 96, (c, t) => Aura(c, t, color)), 12, SpriteWrapMode.Loop, true),
            Motif.Streak => new(Frames(6, 128, 48, (c, t) => Streak(c, t, color)), 18, SpriteWrapMode.Loop, true),
            Motif.Band => new(Frames(8, 256, 96, (c, t) => Band(c, t, color)), 12, SpriteWrapMode.Loop, false),
            Motif.Smoke => new(Frames(8, 128, 64, (c, t) => Smoke(c, t)), 14, SpriteWrapMode.Once, false),
            _ => new(Frames(10, 256, 144, (c, t) => Wipe(c, t, color)), 20, SpriteWrapMode.Once, false),
        };
    }

    /// <summary>
    /// The first match wins, so the order of the arms is part of the rule: a name with both "cast"
    /// and "hold" loops as an Aura, since that arm stands before Gather. Matching is
    /// case-sensitive, and a name with no known word is a Burst.
    /// </summary>
    static Motif MotifOf(string name) =>
        name switch
        {
            _ when name.Contains("cutin", StringComparison.Ordinal) => Motif.Band,
            _ when name.Contains("luodiyan", StringComparison.Ordinal) => Motif.Smoke,
            _ when name.Contains("huoyanqieping", StringComparison.Ordinal) => Motif.Wipe,
            _ when name.Contains("launch", StringComparison.Ordinal) || name.Contains("zhuiji", StringComparison.Ordinal) => Motif.Streak,
            _ when name.Contains("hold", StringComparison.Ordinal) || name.Contains("last", StringComparison.Ordinal) || name.Contains("bone", StringComparison.Ordinal)
                   || name.Contains("_buff_", StringComparison.Ordinal) || name is "fx_burn" or "fx_stun" or "fx_seal" => Motif.Aura,
            _ when name.Contains("cast", StringComparison.Ordinal) || name.Contains("show", StringComparison.Ordinal) || name.Contains("add", StringComparison.Ordinal) => Motif.Gather,
            _ => Motif.Burst,
        };

    static Color ColorOf(string name)
    {
        (string Word, Color Color)[] words =
        [
            ("fire", new(1f, 0.5f, 0.15f)), ("burn", new(1f, 0.45f, 0.1f)), ("flame", new(1f, 0.55f, 0.2f)), ("huoyan", new(1f, 0.4f, 0.1f)),
            ("thunder", new(0.95f, 0.9f, 0.3f)), ("stun", new(1f, 0.95f, 0.4f)), ("seal", new(0.7f, 0.35f, 1f)), ("shadow", new(0.55f, 0.3f, 0.85f)),
            ("purple", new(0.7f, 0.35f, 1f)), ("gold", new(1f, 0.8f, 0.3f)), ("red", new(1f, 0.3f, 0.25f)), ("blue", new(0.35f, 0.6f, 1f)),
            ("life", new(0.4f, 1f, 0.5f)), ("guard", new(0.4f, 0.9f, 1f)), ("block", new(0.5f, 0.85f, 1f)), ("critical", new(1f, 0.85f, 0.3f)),
            ("star", new(1f, 0.95f, 0.6f)), ("rage", new(1f, 0.3f, 0.2f)), ("wind", new(0.6f, 1f, 0.8f)), ("beast", new(0.9f, 0.6f, 0.3f)),
        ];
        // Table order settles names with several words: one holding both "fire" and "blue" takes
        // the fire colour. Without a match the colour is derived from the name.
        foreach (var (word, color) in words)
            if (name.Contains(word, StringComparison.Ordinal)) return color;
        return ArtPalette.FromName(name, 0.55f, 1f);
    }

    static List<Canvas> Frames(int count, int w, int h, Action<Canvas, float> draw)
    {
        var frames = new List<Canvas>(count);
        for (var i = 0; i < count; i++)
        {
            var c = new Canvas(w, h);
            // Dividing by count, not count - 1, keeps t below 1: 8 frames run from 0 to 0.875, so
            // a loop does not show its first pose twice.
            draw(c, i / (float)count);
            frames.Add(c);
        }
        return frames;
    }

    static void Burst(Canvas c, float t, Color color, float rays)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, r = c.Width * 0.45f;
        var fade = 1 - t;
        c.Glow(cx, cy, r * (0.4f + 0.6f * t), color.WithAlpha(fade));
        c.Ring(cx, cy, r * (0.2f + 0.8f * t), 3 + 6 * fade, Color.Lerp(color, Color.White, 0.4f).WithAlpha(fade));
        for (var i = 0; i < (int)rays; i++)
        {
            var a = i * MathF.Tau / (int)rays + t;
            // Both ends of a ray move outwards, from 0.1 and 0.35 of the radius towards 0.8 and 1,
            // so the rays fly off the centre instead of growing from it.
            var inner = r * (0.1f + 0.7f * t);
            var outer = r * (0.35f + 0.65f * t);
            c.Line(cx + MathF.Cos(a) * inner, cy + MathF.Sin(a) * inner, cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer, 3 * fade + 1, Color.White.WithAlpha(fade));
        }
    }

    static void Gather(Canvas c, float t, Color color)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, r = c.Width * 0.45f;
        c.Glow(cx, cy, r * (0.2f + 0.7f * t), color.WithAlpha(0.4f + 0.6f * t));
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10 + t * 2;
            // The last factor is 0.6, 0.8 or 1 by i % 3, which spreads the dots over three
            // distances while 1 - t pulls them all to the centre.
            var d = r * (1 - t) * (0.6f + 0.4f * (i % 3) / 2f);
            c.Circle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 2 + 2 * t, Color.Lerp(color, Color.White, 0.6f).WithAlpha(0.4f + 0.6f * t));
        }
        c.Ring(cx, cy, r * (1 - 0.7f * t), 2, color.WithAlpha(0.8f));
    }

    static void Aura(Canvas c, float t, Color color)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, r = c.Width * 0.4f;
        // One full sine period over t closes the loop: the pulse is 0.5 at t = 0, 1 at 0.25, 0 at
        // 0.75, and back at 0.5.
        var pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau);
        c.Glow(cx, cy, r * (0.8f + 0.2f * pulse), color.WithAlpha(0.35f + 0.25f * pulse));
        c.Ring(cx, cy, r * (0.7f + 0.15f * pulse), 3, color.WithAlpha(0.7f));
        for (var i = 0; i < 6; i++)
        {
            // The six dots are a sixth of a cycle apart and wrap on their own. Each climbs from
            // 0.7 of the radius below the centre to 0.7 above, fading out before it starts again
            // at the bottom.
            var phase = (t + i / 6f) % 1;
            var x = cx + MathF.Sin(i * 2.1f) * r * 0.6f;
            c.Circle(x, cy + r * (0.7f - 1.4f * phase), 2.5f, Color.Lerp(color, Color.White, 0.5f).WithAlpha(1 - phase));
        }
    }

    static void Streak(Canvas c, float t, Color color)
    {
        var head = c.Width * 0.8f;
        var cy = c.Height / 2f;
        for (var i = 0; i < 5; i++)
        {
            // Each tail sways a fifth of a cycle after the one before. Only its far end moves; the
            // head end stays at cy, so the tails meet in one point.
            var wobble = MathF.Sin((t + i * 0.2f) * MathF.Tau) * 4;
            c.Line(head - c.Width * (0.15f + i * 0.13f), cy + wobble, head, cy, 10 - i * 1.6f, color.WithAlpha(0.7f - i * 0.12f));
        }
        c.Glow(head, cy, c.Height * 0.5f, Color.Lerp(color, Color.White, 0.5f));
    }

    static void Band(Canvas c, float t, Color color)
    {
        c.VerticalGradient(c.Height * 0.15f, c.Height * 0.85f, ArtPalette.Shade(color, 0.5f).WithAlpha(0.85f), ArtPalette.Shade(color, 0.25f).WithAlpha(0.85f));
        // The shift over a whole loop equals the stripe spacing of 48, so at the wrap each stripe
        // stands where its neighbour began. Changing one number without the other makes the band
        // jump.
        var shift = t * 48;
        for (var x = -c.Height; x < c.Width + c.Height; x += 48)
            c.Line(x + shift, c.Height * 0.85f, x + shift + c.Height * 0.7f, c.Height * 0.15f, 10, Color.Lerp(color, Color.White, 0.35f).WithAlpha(0.35f));
        c.RoundRect(0, c.Height * 0.15f, c.Width, 3, 0, ArtPalette.Gold).RoundRect(0, c.Height * 0.85f - 3, c.Width, 3, 0, ArtPalette.Gold);
    }

    static void Smoke(Canvas c, float t)
    {
        var fade = 1 - t;
        for (var i = 0; i < 5; i++)
        {
            // The five puffs sit at -2 to 2 steps from the middle. On the 128-pixel canvas the
            // outer ones start about 15 pixels out and end about 42 out at t = 0.875.
            var spread = (i - 2) * c.Width * 0.12f * (0.5f + t);
            c.Circle(c.Width / 2f + spread, c.Height * (0.75f - 0.2f * t), c.Height * (0.15f + 0.2f * t), new Color(0.75f, 0.7f, 0.65f, 0.7f * fade));
        }
    }

    static void Wipe(Canvas c, float t, Color color)
    {
        // The factor 1.2 lets the edge pass the right side before the end: the last of 10 frames
        // has t = 0.9, giving 1.08 of the width, so the ink covers the whole picture.
        var edge = c.Width * (1.2f * t);
        c.Paint(0, 0, (int)MathF.Min(c.Width, edge), c.Height, (_, _) => ArtPalette.Ink.WithAlpha(0.9f));
        for (var i = 0; i < 6; i++)
            c.Glow(edge - i * 6, c.Height * (i + 0.5f) / 6, c.Height * 0.25f, color);
    }
}
