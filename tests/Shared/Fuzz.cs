using System.Diagnostics;
using System.Text;

namespace TestSupport;

/// <summary>
/// Feeds a reader seeded mutations of valid samples: bit flips, cut-offs, dropped and repeated runs, lying numbers,
/// invalid UTF-8, escapes of half a surrogate pair and deep nesting. Each case must be read or refused through the
/// reader's own failure path, within a bound of time and memory that only a real fault exceeds.
/// </summary>
static class Fuzz
{
    // Wall time, so it holds on a machine busy with other suites: a case reads in microseconds, and only a runaway
    // (a loop, a blow-up on deep nesting) comes near this bound.
    static readonly TimeSpan MostTime = TimeSpan.FromSeconds(10);
    const long MostBytes = 50L * 1024 * 1024;

    static readonly byte[][] Tokens =
    [
        .. new[] { "\\ud800", "\\udfff", "2147483647", "-2147483648", "4294967295", "99999999999999999999", "-1", "0", "1e40", "NaN", "null", "\"\"", "{", "}", "[", "]", ",", ":", "\"", "<a>", "</a>", "&#0;", ";", "\n", " " }
            .Select(Encoding.UTF8.GetBytes),
        [0xC3, 0x28], [0xED, 0xA0, 0x80], [0xFF], [0x00], [0xFF, 0xFF, 0xFF, 0x7F], [0x80, 0x80, 0x80, 0x80, 0x08],
    ];

    /// <param name="read">reads the bytes; a refusal is its return value or an exception of <paramref name="refusals"/>.</param>
    public static void Run(IReadOnlyList<byte[]> samples, int cases, int seed, Action<byte[]> read, params Type[] refusals)
    {
        // The first read of each sample pays for loading and compiling the reader; no case should.
        foreach (var sample in samples) read(sample);
        var random = new Random(seed);
        for (var i = 0; i < cases; i++)
        {
            var input = Mutate(samples[i % samples.Count], random);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            try
            {
                read(input);
            }
            catch (Exception e) when (refusals.Any(t => t.IsInstanceOfType(e))) { }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"case {i} escaped with {e.GetType().Name}: {e.Message}\n{Show(input)}\n{e}");
            }
            clock.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (clock.Elapsed > MostTime || allocated > MostBytes)
                throw new Xunit.Sdk.XunitException($"case {i} took {clock.Elapsed.TotalMilliseconds:0} ms and {allocated / 1024} KB for {input.Length} bytes\n{Show(input)}");
        }
    }

    public static byte[] Mutate(byte[] sample, Random random)
    {
        var bytes = new List<byte>(sample);
        var steps = 1 + random.Next(3);
        for (var s = 0; s < steps; s++)
        {
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(8))
            {
                case 0:
                    if (bytes.Count > 0) bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16)));
                    break;
                case 3:
                    var run = bytes.Skip(at).Take(1 + random.Next(64)).ToArray();
                    for (var n = random.Next(1, 4); n > 0; n--) bytes.InsertRange(at, run);
                    break;
                case 4:
                case 5:
                    bytes.InsertRange(at, Tokens[random.Next(Tokens.Length)]);
                    break;
                case 6:
                    if (bytes.Count > 0) bytes[at] = (byte)random.Next(256);
                    break;
                default:
                    var open = Tokens[random.Next(2) == 0 ? 14 : 19];
                    var depth = random.Next(2) == 0 ? 100 : 5000;
                    for (var n = 0; n < depth; n++) bytes.InsertRange(at, open);
                    break;
            }
        }
        return [.. bytes];
    }

    static string Show(byte[] input) => input.Length <= 600 ? Convert.ToBase64String(input) : Convert.ToBase64String(input[..600]) + "...";
}
