namespace Orlin.ProjectMirel.Core.Util;

public static partial class Utility
{
    /// <summary>value + value x multiplier / 10000 (multiplier in ten-thousandths), truncated toward zero.</summary>
    public static int ValueAddMultiplier(int value, int multiplier) => (int)(value + (long)value * multiplier / 10000);

    /// <summary>value x multiplier / 10000, truncated toward zero.</summary>
    public static int GetValueMultiplier(int value, int multiplier) => (int)((long)value * multiplier / 10000);

    /// <summary>The growth per level from the base level to the top level; 0 when there is nothing to grow.</summary>
    public static double GetGrowValue(int lvMax, int baseValue, int maxValue, int baseLevel)
    {
        if (lvMax == baseLevel || maxValue - baseValue < 1) return 0;
        return (double)(maxValue - baseValue) / (lvMax - baseLevel);
    }

    public static int GetValue(int lvCur, int lvMax, int baseValue, int maxValue, int baseLevel)
    {
        if (lvCur == lvMax) return maxValue;
        if (lvCur == baseLevel) return baseValue;
        return baseValue + (int)(GetGrowValue(lvMax, baseValue, maxValue, baseLevel) * (lvCur - baseLevel));
    }

    /// <summary>Adds within [min, max]; false when nothing changed because the bound was already reached or add is 0.</summary>
    public static bool TryAddValue(ref int currentValue, int addValue, int maxValue, int minValue)
    {
        if (addValue > 0 && currentValue < maxValue)
        {
            currentValue = Math.Min(currentValue + addValue, maxValue);
            return true;
        }
        if (addValue < 0 && currentValue > minValue)
        {
            currentValue = Math.Max(currentValue + addValue, minValue);
            return true;
        }
        return false;
    }

    public static bool HasFlag(int value, int flag) => (value & flag) != 0;

    public static void SetFlag(ref int value, int flag) => value |= flag;

    public static void ClearFlag(ref int value, int flag) => value &= ~flag;

    /// <summary>The grey of the colour's luminance in all three channels, fully opaque.</summary>
    public static Engine.Color RGBToGrayScale(Engine.Color color)
    {
        var grey = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return new Engine.Color(grey, grey, grey, 1f);
    }
}
