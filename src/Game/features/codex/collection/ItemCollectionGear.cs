namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>A gear of the codex: the name in its rarity's colour.</summary>
public sealed class ItemCollectionGear : ItemCollectionEntry<Gear>
{
    public const string TemplateName = "ItemCollectionGear";

    protected override string IconType => "icon_equipments";

    protected override void ShowKind(Gear thing, int rarity) => SetName(RarityX.StringColor[rarity] + thing.Name + "[-]");
}
