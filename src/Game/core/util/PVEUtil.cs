namespace Orlin.ProjectMirel.Core.Util;

/// <summary>Arithmetic on campaign duplication (stage) ids and chapter ids.</summary>
public static class PVEUtil
{
    /// <summary>The highest normal chapter of the chapter table, set by its manager while loading.</summary>
    public static int NormMaxChapterId { get; set; }

    /// <summary>The highest hero chapter of the chapter table, set by its manager while loading.</summary>
    public static int HeroMaxChapterId { get; set; }

    public static bool IsNormal(int id) => id is >= 10000 and <= 19999;

    public static bool IsHero(int id) => id is >= 20000 and <= 29999;

    public static int GetChapterId(int id) => id % 10000 / 100;

    public static bool IsNormalChapter(int chapterId) => chapterId < 200;

    public static bool IsHeroChapter(int chapterId) => chapterId is >= 200 and <= 299;

    public static bool IsLastChapter(int id) => GetChapterId(id) >= (IsNormal(id) ? NormMaxChapterId : HeroMaxChapterId);
}
