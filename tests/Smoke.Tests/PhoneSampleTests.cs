using Engine;

namespace Smoke.Tests;

/// <summary>The phone-account panels (<c>--sample phone</c>): the login dialog on the left, the binding dialog on the right.</summary>
public sealed class PhoneSampleTests
{
    // The art kit's board, field (light board) and action colours; the code button is a light board tinted red.
    static readonly Color Frame = new(0.16f, 0.14f, 0.22f);
    static readonly Color Field = new(0.27f, 0.24f, 0.36f);
    static readonly Color Primary = new(0.22f, 0.62f, 0.36f);
    static readonly Color CodeButton = new(0.27f, 0.24f * 105 / 255, 0.36f * 105 / 255);

    [Fact]
    public void Both_dialogs_show_their_frames_fields_and_buttons()
    {
        using var dir = new TempFolder();
        var shot = BuiltClient.SampleShot(dir, "phone", "phone.png", frames: 10);
        var half = shot.Width / 2;

        int Count(Color colour, int from, int to)
        {
            var n = 0;
            for (var y = 0; y < shot.Height; y++)
            for (var x = from; x < to; x++)
                if (Distance(shot.GetPixel(x, y), colour) < 0.04f) n++;
            return n;
        }

        foreach (var (from, to, fields, buttons) in new[] { (0, half, 2, 2), (half, shot.Width, 3, 1) })
        {
            var (frame, field, primary) = (Count(Frame, from, to), Count(Field, from, to), Count(Primary, from, to));
            Assert.True(frame > 100_000, $"a dialog board between x {from} and {to} ({frame} pixels)");
            Assert.True(field > fields * 12_000, $"{fields} input fields between x {from} and {to} ({field} pixels)");
            Assert.True(primary > buttons * 3_000, $"{buttons} main buttons between x {from} and {to} ({primary} pixels)");
        }
        var code = Count(CodeButton, half, shot.Width);
        Assert.True(code > 2_000, $"the code button ({code} pixels)");
    }

    static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
}
