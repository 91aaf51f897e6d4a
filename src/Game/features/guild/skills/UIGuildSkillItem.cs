/*
 * Shows one tier of guild skills as a row of icons, and each skill as an icon that reports clicks.
 * SetData on the row clears the slots, loads a fresh icon for each skill of the tier, works out
 * its level from the tier's state and passes on the learn callback. The row's own callback
 * therefore has to be set before SetData. An icon's click hands its level, state and templates to
 * that callback; the icon itself changes nothing.
 */
namespace Orlin.ProjectMirel.Features.Guild.Skills;

/// <summary>One tier of guild skills: its level, a skill icon per slot and the cover over a tier the member cannot learn yet.</summary>
public sealed class UIGuildSkillItem : Component
{
    static GuildActiveBuffTemplateManager? GuildActiveBuffTemplates => GuildActiveBuffTemplateManager.Instance;

    public enum EState
    {
        AllLeaned = 0,
        Learning = 1,
        CannotLearn = 2,
    }

    public const string TemplateName = "UIGuildSkillItem", IconTemplate = "UIGuildSkillIcon";

    public Label? lbLevel;
    public SceneObject? DisablePanel;
    public SceneObject[] SkillIconSlots = [];
    public Action<int, EState, GuildActiveBuffTemplate?, GuildActiveBuffTextTemplate?>? E_OnLearn;

    /// <summary>
    /// Read from the slots' children at each enumeration, so it follows the icons as they are
    /// rebuilt.
    /// </summary>
    public IEnumerable<UIGuildSkillIcon> Icons => SkillIconSlots.SelectMany(s => s.Children).Select(c => c.GetComponent<UIGuildSkillIcon>()).OfType<UIGuildSkillIcon>();

    public void SetData(GuildSkillData data, int guildLevel)
    {
        // The old icons go first, because icons are loaded anew on each call and would otherwise
        // pile up in the slots.
        Clear();
        if (lbLevel is not null) lbLevel.Text = Utility.F("{0}级", data.Level);
        var slot = 0;
        foreach (var row in GuildActiveBuffTemplates?.GetGuildsByUnlockLevel(data.Level) ?? [])
        {
            // Skills beyond the number of slots are not shown.
            if (slot >= SkillIconSlots.Length) break;
            // The slot is used up even when the icon fails to load, so the following skills keep
            // their places.
            var icon = UILoader.Load<UIGuildSkillIcon>(IconTemplate, MirelConst.RESTYPE_GUILD, SkillIconSlots[slot++]);
            if (icon is null) continue;
            // A closed tier counts as 0 and a completed one as the maximum. In the tier being
            // learned the member's record decides, and a skill without a record is at 0.
            var level = data.Type switch
            {
                EState.CannotLearn => 0,
                EState.Learning => data.Data?.FirstOrDefault(b => b.BuffId == row.BuffId)?.Count ?? 0,
                _ => row.MaxLevel,
            };
            icon.E_OnLearn = E_OnLearn;
            icon.SetData(row.BuffId, level, data.Type, data.Type == EState.CannotLearn);
        }
        // The tier is also covered when the guild's level is too low: tier 4 in a guild of level 3
        // stays dark even if it is the member's next one.
        DisablePanel?.SetActive(data.Type == EState.CannotLearn || guildLevel < data.Level);
    }

    public void Clear()
    {
        // Each slot's children are copied before destruction so the walk does not depend on a
        // collection that is changing.
        foreach (var slot in SkillIconSlots)
            foreach (var child in slot.Children.ToList()) EngineObject.Destroy(child);
    }
}

/// <summary>One tier row's data: its level, its state and, for the tier being learned, the member's levels.</summary>
public sealed record GuildSkillData(int Level, UIGuildSkillItem.EState Type, IReadOnlyList<PlayerGuildInfoProto.BuffProto>? Data);

/// <summary>One skill of a tier: its picture, name and level out of the maximum, with its learn button below the maximum.</summary>
public sealed class UIGuildSkillIcon : Component
{
    static GuildActiveBuffTemplateManager? GuildActiveBuffTemplates => GuildActiveBuffTemplateManager.Instance;
    static GuildActiveBuffTextTemplateManager? GuildActiveBuffTextTemplates => GuildActiveBuffTextTemplateManager.Instance;

    public Label? lbSkillName, lbCount;
    public TextureWidget? txIcon;
    public Sprite? spUpArrow, spMax;
    public Button? btnLearn;
    public Action<int, UIGuildSkillItem.EState, GuildActiveBuffTemplate?, GuildActiveBuffTextTemplate?>? E_OnLearn;

    public int curLevel { get; private set; }
    public UIGuildSkillItem.EState state { get; private set; }
    public GuildActiveBuffTemplate? Row { get; private set; }

    public void SetData(int buffId, int level, UIGuildSkillItem.EState state, bool hideArrow)
    {
        curLevel = level;
        this.state = state;
        Row = GuildActiveBuffTemplates?.GetItemTemplate(buffId);
        var text = GuildActiveBuffTextTemplates?.GetItemTemplate(buffId);
        // Both templates are checked before returning, so an id missing from both is logged twice,
        // once per table.
        if (Row is null) DebugLog.LogError("GuildActiveBuffTemplateManager has no buff id : " + buffId, GuildTools.Category);
        if (text is null) DebugLog.LogError("GuildActiveBuffTextTemplateManager has no buff id : " + buffId, GuildTools.Category);
        // Without both templates the icon stays as its template built it: no picture, no texts and
        // no click handler.
        if (Row is null || text is null) return;
        GuildSkillBonus.ShowIcon(txIcon, Row.Icon);
        if (lbSkillName is not null) lbSkillName.Text = text.BuffName ?? "";
        if (lbCount is not null) lbCount.Text = level + "/" + Row.MaxLevel;
        // The arrow marks a skill that can still rise: at 3 of 5 it shows, at 5 of 5 or in a
        // closed tier it does not.
        spUpArrow?.Object.SetActive(level < Row.MaxLevel && !hideArrow);
        // At or above the maximum the button is disabled, so the popup cannot be opened from a
        // finished skill.
        var top = level >= Row.MaxLevel;
        if (btnLearn is not null)
        {
            btnLearn.Enabled = !top;
            foreach (var face in btnLearn.Object.GetComponentsInChildren<Sprite>()) face.Alpha = top ? 0 : 1;
            var row = Row;
            // Level, state and callback are read at the moment of the click, while the two
            // templates are those found in this call.
            btnLearn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnLearn, curLevel, this.state, row, text);
        }
        spMax?.Object.SetActive(top);
    }
}
