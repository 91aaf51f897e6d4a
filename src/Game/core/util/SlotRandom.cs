namespace Orlin.ProjectMirel.Core.Util;

/// <summary>A weighted random choice among slots.</summary>
public sealed class SlotRandom
{
    readonly Func<float> _uniform;

    /// <summary>
    /// Replaces the caller's probabilities by their running sums, which must end within 0.0001 of 1.
    /// <paramref name="uniform"/> draws from [0, 1); a fixed source repeats the draws.
    /// </summary>
    public SlotRandom(IList<float> slotProbabilities, Func<float>? uniform = null)
    {
        for (var i = 1; i < slotProbabilities.Count; i++) slotProbabilities[i] += slotProbabilities[i - 1];
        if (slotProbabilities.Count == 0 || MathF.Abs(slotProbabilities[^1] - 1f) >= 0.0001f)
            throw new ArgumentException("The cumulative probability is not one", nameof(slotProbabilities));
        CumulativeSlotProbabilities = new FixedList<float>(slotProbabilities);
        _uniform = uniform ?? System.Random.Shared.NextSingle;
    }

    public FixedList<float> CumulativeSlotProbabilities { get; }

    /// <summary>The index of the chosen slot.</summary>
    public int Random()
    {
        var v = _uniform();
        for (var i = 0; i < CumulativeSlotProbabilities.Count; i++)
            if (CumulativeSlotProbabilities[i] > v) return i;
        // Only rounding of the sums can leave the draw above the last one.
        return CumulativeSlotProbabilities.Count - 1;
    }

    public static bool FloatEquals(float a, float b, float error) => b - a < error && a - b < error;
}
