using Engine;

namespace Smoke.Tests;

/// <summary>The phone-account panels (<c>--sample phone</c>): the login dialog on the left, the binding dialog on the right.</summary>
public sealed class PhoneSampleTests
{
    static readonly Color Frame = Color.FromBytes(36, 40, 58);
    static readonly Color Primary = Color.FromBytes(214, 150, 60);
    static readonly Color CodeButton = Color.FromBytes(255, 105, 105);
    static readonly Color Field = Color.FromBytes(236, 232, 222);

    [Fact]
    public void Both_dialogs_show_their_frames_fields_and_buttons()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a display; ./test.sh starts xvfb-run");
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
            Assert.True(Count(Frame, from, to) > 100_000, $"a dialog frame between x {from} and {to}");
            Assert.True(Count(Field, from, to) > fields * 15_000, $"{fields} input fields between x {from} and {to}");
            Assert.True(Count(Primary, from, to) > buttons * 4_000, $"{buttons} main buttons between x {from} and {to}");
        }
        Assert.True(Count(CodeButton, half, shot.Width) > 3_000, "the code button");
    }

    static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
}
