namespace StandIn.Battles;

/// <summary>
/// The fights' own random numbers (SplitMix64): one seed gives the same sequence on every machine and runtime,
/// which stored reports compared byte for byte rely on.
/// </summary>
public sealed class BattleRandom(long seed)
{
    ulong _state = unchecked((ulong)seed);

    ulong Next()
    {
        unchecked
        {
            ulong z = _state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    /// <summary>A number from 0 up to, not including, the bound.</summary>
    public int Below(int bound) => bound <= 0 ? 0 : (int)(Next() % (ulong)bound);

    /// <summary>True with the given chance in ten-thousandths.</summary>
    public bool Chance(int tenThousandths) => Below(10000) < tenThousandths;
}
