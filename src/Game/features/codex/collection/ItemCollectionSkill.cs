namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>A skill of the codex: the name in its rarity's colour, the stars and the badge of its type.</summary>
public sealed class ItemCollectionSkill : ItemCollectionEntry<Skill>
{
    public const string TemplateName = "ItemCollectionSkill";
    public const string SkillTypeSpec = "SkillTypeSpec";
    public const string GearTypeIcon = "GearTypeIcon";

    public Sprite? spTypeSpec;
    public UIStarsRow? Stars;

    protected override string IconType => "icon_skills";

    protected override void ShowKind(Skill thing, int rarity)
    {
        SetName(RarityX.StringColor[rarity] + thing.Name + "[-]");
        Stars?.SetStars(thing.Star);
        spTypeSpec?.SetSprite(SkillTypeSpec + thing.SkillType);
    }
}
