/*
 * Runs the sound sample in the built client and judges it by its log alone: the one line that
 * mentions the generated tone decides what is checked next.
 */
using Engine;
using Xunit.Abstractions;

namespace Smoke.Tests;

public sealed class SoundSampleTests(ITestOutputHelper output)
{
    [Fact]
    public void A_generated_tone_from_a_bundle_plays_through_the_sound_output_when_there_is_one()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "sound.png", 5, "--sample", "sound");

        var log = run.Log;
        var line = Assert.Single(log, l => l.Contains("generated tone", StringComparison.Ordinal));
        // Without a sound output the test still passes and leaves a note.
        if (line.Contains("no sound output", StringComparison.Ordinal)) output.WriteLine("this machine has no audio device: the tone was not played");
        else Assert.Contains("generated tone playing: True", line);
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]", StringComparison.Ordinal));
    }
}
