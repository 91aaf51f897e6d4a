namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// Sounds as short generated tones, 16-bit mono WAV at 22050 Hz: UI sounds are blips, attacks and hits noisy thumps,
/// voices gliding tones, music a looping arpeggio. Pitch and length come from the name, so each is told apart.
/// </summary>
public static class SoundPainter
{
    public const int Rate = 22050;

    public static float[] Sound(string name)
    {
        var random = new Seeded(name);
        var pitch = random.Range(330, 990);
        if (name.Contains("voice", StringComparison.Ordinal))
            return Synth(random.Range(0.25f, 0.4f), (t, length) => Sine(pitch * (1.2f - 0.4f * t / length), t) * Envelope(t, length, 0.03f) * 0.5f);
        if (name.Contains("hit", StringComparison.Ordinal) || name.Contains("atk", StringComparison.Ordinal) || name.Contains("block", StringComparison.Ordinal) || name.Contains("dodge", StringComparison.Ordinal))
            return Synth(random.Range(0.12f, 0.22f), (t, length) => (random.Range(-1, 1) * 0.6f + Sine(pitch * 0.3f, t) * 0.4f) * Envelope(t, length, 0.005f) * 0.55f);
        return Synth(random.Range(0.08f, 0.3f), (t, length) => (Sine(pitch, t) * 0.7f + Sine(pitch * 2, t) * 0.3f) * Envelope(t, length, 0.005f) * 0.45f);
    }

    /// <summary>A three-second loop: a chord of the name's key played as an arpeggio over a soft drone.</summary>
    public static float[] Music(string name)
    {
        var random = new Seeded(name);
        var root = random.Range(160, 260);
        float[] steps = [1f, 1.25f, 1.5f, 2f, 1.5f, 1.25f];
        const float seconds = 3f;
        return Synth(seconds, (t, _) =>
        {
            var step = (int)(t * 4) % steps.Length;
            var noteTime = t * 4 % 1 / 4;
            return Sine(root * steps[step], t) * Envelope(noteTime, 0.25f, 0.01f) * 0.35f + Sine(root / 2, t) * 0.15f;
        });
    }

    public static byte[] Wav(float[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write((short)MathF.Round(Math.Clamp(s, -1, 1) * 32000));
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>The wave drawn for the contact sheet.</summary>
    public static Canvas Picture(float[] samples, bool music)
    {
        var c = new Canvas(128, 64).RoundRect(0, 0, 128, 64, 8, ArtPalette.Board);
        var color = music ? ArtPalette.Gold : new Color(0.4f, 0.85f, 1f);
        var per = Math.Max(1, samples.Length / 120);
        for (var x = 0; x < 120; x++)
        {
            var peak = 0f;
            for (var i = x * per; i < Math.Min(samples.Length, (x + 1) * per); i++) peak = Math.Max(peak, MathF.Abs(samples[i]));
            c.RoundRect(4 + x, 32 - peak * 28, 1, Math.Max(1, peak * 56), 0, color);
        }
        return c;
    }

    static float[] Synth(float seconds, Func<float, float, float> sample)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = sample(i / (float)Rate, seconds);
        return samples;
    }

    static float Sine(float hertz, float t) => MathF.Sin(MathF.Tau * hertz * t);

    /// <summary>Rises over the attack, then falls to silence at the end.</summary>
    static float Envelope(float t, float length, float attack) => t < attack ? t / attack : Math.Max(0, 1 - (t - attack) / Math.Max(1e-3f, length - attack));
}
