using Orlin.ProjectMirel.Config;

namespace Game.Tests.Features.Codex;

/// <summary>
/// The hero table's rows replaced by a list made from the sample rows (a subset, or the rows repeated to fill many
/// pages) while a test runs; the catalogues read the rows in table order and find each row's hero by its id.
/// </summary>
sealed class HeroRows : IDisposable
{
    readonly HeroTemplateManager? _before = HeroTemplateManager.Instance;

    public HeroRows(Func<IReadOnlyList<HeroTemplateExt>, IEnumerable<HeroTemplateExt>> pick)
    {
        var rows = new HeroTemplateManager();
        rows.Init(pick(_before!.Items).ToArray());
        HeroTemplateManager.Instance = rows;
    }

    /// <summary>The sample rows repeated until there are <paramref name="count"/> of them.</summary>
    public static HeroRows Repeated(int count) => new(rows => Enumerable.Range(0, count).Select(i => rows[i % rows.Count]));

    public void Dispose() => HeroTemplateManager.Instance = _before;
}
