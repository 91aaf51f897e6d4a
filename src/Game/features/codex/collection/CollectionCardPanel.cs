namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>The codex's heroes: every row of the hero table; its first pages' textures load as soon as it shows.</summary>
public sealed class CollectionCardPanel : CollectionPanel<HeroConfig, ItemCollectionHero, ItemCollectionPageHero>
{
    static HeroTemplateManager? HeroTemplates => HeroTemplateManager.Instance;

    protected override string PageTemplate => ItemCollectionPageHero.TemplateName;
    protected override string EntryTemplate => ItemCollectionHero.TemplateName;
    protected override bool LoadsTexturesWhenShown => true;
    protected override IEnumerable<int> RowIds() => (HeroTemplates?.Items ?? []).Select(r => r.HeroId);
    protected override HeroConfig? ThingOf(int id) => HeroConfig.TryGet(id);
}
