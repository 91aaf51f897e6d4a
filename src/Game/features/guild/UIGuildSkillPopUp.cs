using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

public static class UIGuildSkillItem
{
    public enum EState
    {
        AllLeaned = 0,
        Learning = 1,
        CannotLearn = 2,
    }
}

/// <summary>
/// One guild skill: its icon, name, level out of the maximum and the contribution and gold the next level costs; the
/// learn button answers only while the skill is being learned and reports the skill's row.
/// </summary>
public sealed class UIGuildSkillPopUp : OrlinUIBase
{
    public const string TemplateName = "UIGuildSkillPopup", TemplateCategory = "uiguild";
    public const string LevelTemplate = "[ffffff]Lv. [ffff00]{0}[ffffff]/{1}";

    public Sprite? Icon;
    public new Label? Name;
    public Label? LevelIndicator, CostGuild, CostGold;
    public EventListener? CloseBtn, SmeltBtn;
    public Action? OnClose;
    public Action<GuildActiveBuffTemplate>? OnOK;
    UIGuildSkillItem.EState state;
    GuildActiveBuffTemplate? t;

    public void SetData(int c, UIGuildSkillItem.EState state, GuildActiveBuffTemplate? t, GuildActiveBuffTextTemplate? tt)
    {
        this.state = state;
        this.t = t;
        if (Name is not null) Name.Text = tt?.BuffName ?? "";
        if (LevelIndicator is not null) LevelIndicator.Text = Utility.F(LevelTemplate, c, t?.MaxLevel ?? 0);
        if (CostGuild is not null) CostGuild.Text = (t?.CostContribution ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (CostGold is not null) CostGold.Text = (t?.CostGold ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Icon?.SetSprite(t?.Icon ?? "");
        SmeltBtn?.Object.SetActive(state == UIGuildSkillItem.EState.Learning);
    }

    protected override void DoInit()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
        if (SmeltBtn is not null)
            SmeltBtn.OnClickEvent = _ =>
            {
                if (state == UIGuildSkillItem.EState.Learning && t is not null) DelegateX.InvokeSafely(OnOK, t);
            };
    }
}
