namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// An arena place drawn with digit sprites of the badge's atlas, centred on an axis and shrunk to fit the badge; the
/// badge and digit groups follow the place (the first three, the top ten, the others). Shared by the tower's
/// displayers and the rank list's rows.
/// </summary>
public static class ArenaRankDigits
{
    public const string UIPvPRank = "UIPvPRank", UIPvPRank10 = "UIPvPRank10", UIPvPRankMediocre = "UIPvPRankMediocre", UIPvPBadge = "UIPvPBadge";
    public const int TopThree = 3, TopTen = 10;

    /// <summary>The badge's suffix: the place for the first three, "5" past the tenth, "4" otherwise.</summary>
    public static string BadgeSuffix(int place) => place is >= 1 and <= TopThree ? place.ToString(CultureInfo.InvariantCulture) : place > TopTen ? "5" : "4";

    public static string DigitGroup(int place) => place < TopTen ? UIPvPRank : place == TopTen ? UIPvPRank10 : UIPvPRankMediocre;

    /// <summary>Writes the place under the axis; the axis shrinks when the digits reach <paramref name="fit"/> of the badge's width.</summary>
    public static void Write(int place, SceneObject axis, Sprite badge, List<Sprite> sprites, int depth, float fit)
    {
        Clear(axis, sprites);
        Assert.AssertInRange(place, 0, int.MaxValue);
        var text = place.ToString(CultureInfo.InvariantCulture);
        foreach (var c in text)
        {
            var sprite = new SceneObject(text, axis).AddComponent<Sprite>();
            sprite.Atlas = badge.Atlas;
            sprite.SetSprite(DigitGroup(place) + c);
            sprite.MakePixelPerfect();
            sprite.Depth = depth;
            sprites.Add(sprite);
        }
        var x = 0f;
        for (var i = 1; i < sprites.Count; i++)
        {
            x += (sprites[i - 1].Width + sprites[i].Width) / 2f;
            sprites[i].Transform.LocalPosition = new Vector3(x, 0, 0);
        }
        float total = sprites.Sum(s => (float)s.Width);
        if (sprites.Count >= 2)
            foreach (var s in sprites) s.Transform.LocalPosition -= new Vector3((total - sprites[0].Width) / 2f, 0, 0);
        var scale = total < fit * badge.Width ? 1 : fit * badge.Width / total;
        axis.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    public static void Clear(SceneObject axis, List<Sprite> sprites)
    {
        sprites.Clear();
        foreach (var child in axis.Children.ToList()) EngineObject.Destroy(child);
        // Destroyed objects leave at the end of the frame; they must not show beside the new digits meanwhile.
        foreach (var child in axis.Children) child.SetActive(false);
    }
}
