namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>One frame object per rarity laid out in the template; only the card's shows.</summary>
public sealed class CardFrame : Component
{
    public SceneObject?[] Frames = [];
    public ERarity CardRarity;

    public void Refresh()
    {
        for (var i = 0; i < Frames.Length; i++) Frames[i]?.SetActive(i == (int)CardRarity);
    }
}
