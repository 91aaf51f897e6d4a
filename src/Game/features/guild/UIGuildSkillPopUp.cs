/*
 * Fills the popup for one guild skill and turns its clicks into the OnClose and OnOK callbacks.
 * SetData draws everything and keeps the skill's row in a field, which the learn click wired in
 * DoInit later passes to OnOK. The popup sends no request itself: its owner handles OnOK and calls
 * PlayLearned for the animation.
 */
using Orlin.ProjectMirel.Features.Guild.Skills;

namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>
/// One guild skill: its icon, name, level out of the maximum, what the next level adds to each property and what it
/// costs in contribution and gold; the learn button shows below the maximum and reports the skill's row.
/// </summary>
public sealed class UIGuildSkillPopUp : OrlinUIBase
{
    public const string TemplateName = "UIGuildSkillPopup", TemplateCategory = "uiguild";
    public const string LevelTemplate = "[ffffff]Lv. [ffff00]{0}[ffffff]/{1}";

    public TextureWidget? Icon;
    public new Label? Name;
    public Label? LevelIndicator, CostGuild, CostGold, CurrentLevel, ToLevel;
    public SceneObject? MaxLevel, CostGuildIcon, CostGoldIcon, CostIcon;
    public UIGuildSkillPropertyGroup[] PropertyGroups = [];
    public OrlinAnimatorTotalCommander? Anim;
    public EventListener? CloseBtn, SmeltBtn;
    public Action? OnClose;
    public Action<GuildActiveBuffTemplate>? OnOK;

    public UIGuildSkillItem.EState SkillState { get; private set; }
    GuildActiveBuffTemplate? t;

    public void SetData(int c, UIGuildSkillItem.EState state, GuildActiveBuffTemplate? t, GuildActiveBuffTextTemplate? tt)
    {
        SkillState = state;
        this.t = t;
        // Without a row the maximum is 0, so level 0 is not below it and the popup takes its maxed
        // look, with no costs and no learn button.
        var max = t?.MaxLevel ?? 0;
        // This flag switches the whole popup. Level 3 of 10 shows 4 as the next level with both
        // costs; 10 of 10 blanks those texts, hides the cost icons and shows MaxLevel.
        var below = c < max;
        if (Name is not null) Name.Text = tt?.BuffName ?? "";
        if (LevelIndicator is not null) LevelIndicator.Text = Utility.F(LevelTemplate, c, max);
        if (CurrentLevel is not null) CurrentLevel.Text = c.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ToLevel is not null) ToLevel.Text = below ? (c + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        MaxLevel?.SetActive(!below);
        if (CostGuild is not null) CostGuild.Text = below ? (t?.CostContribution ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (CostGold is not null) CostGold.Text = below ? (t?.CostGold ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        foreach (var icon in (SceneObject?[])[CostGuildIcon, CostGoldIcon, CostIcon]) icon?.SetActive(below);
        GuildSkillBonus.ShowIcon(Icon, t?.Icon);
        SmeltBtn?.Object.SetActive(below);
        // Groups are cleared before filling, otherwise a skill with one bonus would still show the
        // second line of the skill before it.
        foreach (var group in PropertyGroups) group.Clear();
        var bonuses = t?.Bonusess ?? [];
        // Bonuses are shown all together or not at all: four bonuses with three groups leave every
        // group cleared, and the index stays within PropertyGroups.
        if (bonuses.Length >= 1 && bonuses.Length <= PropertyGroups.Length)
            for (var i = 0; i < bonuses.Length; i++) PropertyGroups[i].Set(c, max, bonuses[i].Type, bonuses[i].Num);
    }

    public void PlayLearned() => OrlinAnimatorTotalCommander.Play(Anim, () => { });

    protected override void DoInit()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
        if (SmeltBtn is not null)
            SmeltBtn.OnClickEvent = _ =>
            {
                // The row is read at the click, so the latest SetData decides what is reported.
                // Without a row the click does nothing.
                if (t is not null) DelegateX.InvokeSafely(OnOK, t);
            };
    }
}
