namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>A hero of the codex: the plain name, the stars and the profession.</summary>
public sealed class ItemCollectionHero : ItemCollectionEntry<HeroConfig>
{
    public const string TemplateName = "ItemCollectionHero";

    public UIStarsRow? CardStars;
    public JobIcon? CardJobIcon;

    protected override string IconType => "icon_heroes";

    protected override void ShowKind(HeroConfig thing, int rarity)
    {
        SetName(thing.Name);
        CardStars?.SetStars(thing.Star);
        CardJobIcon?.Set(thing.Profession);
    }
}
