namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>One sprite per profession laid out in the template; only the hero's shows.</summary>
public sealed class HeroProfession : Component
{
    public EHeroProfession Type;
    public Sprite?[] spAllInRow = [];

    public void Refresh()
    {
        for (var i = 0; i < spAllInRow.Length; i++) spAllInRow[i]?.Object.SetActive(i == (int)Type);
    }
}
