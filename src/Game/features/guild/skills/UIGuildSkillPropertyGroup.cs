/*
 * Fills one property line from a skill level, its cap, a property type and a number. Set is the
 * entry: it clears the line first, so a rejected type or a negative number leaves it blank, then
 * picks the sprites by type and takes the texts from GuildSkillBonus.Line. Each widget is optional
 * and skipped when null.
 */
namespace Orlin.ProjectMirel.Features.Guild.Skills;

/// <summary>One property line of the skill popup: its icon and word, the bonus now and after the next level, or the max mark.</summary>
public sealed class UIGuildSkillPropertyGroup : Component
{
    /// <summary>
    /// Indexed by property type 1 to 4; the empty slot 0 lets the type serve as the index without
    /// an offset.
    /// </summary>
    public string[] PropertyIcons = ["", "Icon_Health", "Icon_Attack", "Icon_Defence", "Icon_Spirit"];
    public string[] PropertyWords = ["", "BigText_Health", "BigText_Attack", "BigText_Defence", "BigText_Spirit"];

    public Sprite? PropertyIcon, PropertyName, MaxIcon, Arrow;
    public Label? PropertyFrom, PropertyTo;

    public void Clear()
    {
        PropertyIcon?.SpriteName = "";
        PropertyName?.SpriteName = "";
        if (PropertyFrom is not null) PropertyFrom.Text = "";
        if (PropertyTo is not null) PropertyTo.Text = "";
        Arrow?.Object.SetActive(false);
        MaxIcon?.Object.SetActive(false);
    }

    public void Set(int level, int max, int type, int num)
    {
        Clear();
        if (type < 1 || type > 4 || num < 0) return;
        PropertyIcon?.SpriteName = PropertyIcons[type];
        PropertyName?.SpriteName = PropertyWords[type];
        Arrow?.Object.SetActive(true);
        if (PropertyFrom is not null) PropertyFrom.Text = GuildSkillBonus.Line(level, num);
        // At level 5 of 5 the max mark shows and the second text stays empty; at 4 of 5 it is the
        // line for level 5.
        var top = level >= max;
        MaxIcon?.Object.SetActive(top);
        if (PropertyTo is not null) PropertyTo.Text = top ? "" : GuildSkillBonus.Line(level + 1, num);
    }
}
