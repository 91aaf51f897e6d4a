using Engine;
using Widgets;

/// <summary>A row of star sprites: the first count are lit, the rest hidden; a count beyond the row shows what fits.</summary>
public sealed class UICmStarDisplayer : Component
{
    public Sprite?[] Stars = [];

    public int Count { get; private set; }

    public void SetStar(int count)
    {
        Count = Math.Clamp(count, 0, Stars.Length);
        for (var i = 0; i < Stars.Length; i++)
            if (Stars[i] is { } star) star.Object.SetActive(i < Count);
    }
}
