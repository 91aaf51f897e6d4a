/*
 * Runs the guild skills tab from the member's guild info. Set fills the header and builds the tier
 * rows on its first successful run; after that the rows are refreshed when a skill is learned. An
 * icon's click travels through its row to OpenPopup, the popup's button calls handleSmelt, which
 * checks the conditions locally before sending the request, and OnLearned applies the reply. The
 * popup field links these steps, since level and state are read back from the popup.
 */
namespace Orlin.ProjectMirel.Features.Guild.Skills;

using SkillState = Orlin.ProjectMirel.Features.Guild.Skills.UIGuildSkillItem.EState;
using Code = Orlin.ProjectMirel.Protocol.S2CGuildActiveBuffAck.ResultCode;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Core;

/// <summary>
/// The guild home's skills tab: the skill tiers by unlock level, the member's total bonus per property, and a popup
/// per skill where its next level is learned for contribution and gold.
/// </summary>
public sealed class UIGuildSkill : OrlinUIBase, IGuildTab
{
    static Me Me => Me.Ins;
    static GuildActiveBuffTemplateManager? GuildActiveBuffTemplates => GuildActiveBuffTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static GuildActiveBuffTextTemplateManager? GuildActiveBuffTextTemplates => GuildActiveBuffTextTemplateManager.Instance;

    public const string TemplateName = "UIGuildSkill";

    public SceneObject? Holder;
    public Label? GuildLevel, GuildBuffHealth, GuildBuffAttack, GuildBuffDefence, GuildBuffSpirit, Tip, GoldLabel, GuildCurrencyLable;
    public Button? HelpBtn;
    /// <summary>
    /// The last computed totals in percent, kept beside the labels that show them.
    /// </summary>
    public float health, attack, defence, spirit;

    readonly List<UIGuildSkillItem> rows = [];
    UIGuildSkillPopUp? popup;

    public IReadOnlyList<UIGuildSkillItem> Rows => rows;

    static PlayerInfo Player => Me.PlayerInfo;

    protected override void DoInit()
    {
        if (HelpBtn is not null) HelpBtn.OnClickEvent = _ => ShowHelp();
    }

    public void Set()
    {
        if (GuildData.MyGuild?.InfoOfPlayer is not { } info)
        {
            // Without member info the page is turned a quarter about the vertical axis, edge on to
            // the viewer, so nothing of it is seen while the object stays active. The next Set
            // with info turns it back.
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            return;
        }
        Transform.LocalRotation = Quaternion.Identity;
        Set(GuildLevel, GuildData.MyGuild.Level.ToString(CultureInfo.InvariantCulture));
        ShowCurrencies();
        ShowTotals(info);
        Set(Tip, ConfigTools.GetText("Guild_Buff_Tip_4") ?? "");
        // Rows are built once; opening the tab again updates only the header, totals and tip.
        if (rows.Count == 0) SetRows(info);
    }

    void ShowCurrencies()
    {
        Set(GoldLabel, Player.Gold.ToString(CultureInfo.InvariantCulture));
        Set(GuildCurrencyLable, Player.GuildContribution.ToString(CultureInfo.InvariantCulture));
    }

    void ShowTotals(PlayerGuildInfoProto info)
    {
        // Index 0 is unused, because the properties are numbered from 1.
        var totals = GuildSkillBonus.Totals(info);
        (health, attack, defence, spirit) = (totals[1], totals[2], totals[3], totals[4]);
        Set(GuildBuffHealth, health.ToString("f2", CultureInfo.InvariantCulture) + "%");
        Set(GuildBuffAttack, attack.ToString("f2", CultureInfo.InvariantCulture) + "%");
        Set(GuildBuffDefence, defence.ToString("f2", CultureInfo.InvariantCulture) + "%");
        Set(GuildBuffSpirit, spirit.ToString("f2", CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>One row per unlock level: completed, being learned, or later; built once and refreshed in place.</summary>
    void SetRows(PlayerGuildInfoProto info)
    {
        var top = GuildActiveBuffTemplates?.GetMaxUnlockLevel() ?? 0;
        var t = info.CurBuffTreeIndex;
        for (var i = 1; i <= top; i++)
        {
            // t is the number of completed tiers. With t = 2, tiers 1 and 2 are complete, tier 3
            // is being learned and tier 4 onwards is closed. Only the tier being learned needs the
            // member's own levels, as the others count as full or zero.
            var data = new GuildSkillData(i, i <= t ? SkillState.AllLeaned : i == t + 1 ? SkillState.Learning : SkillState.CannotLearn, i == t + 1 ? info.Buffs : null);
            if (i - 1 >= rows.Count)
            {
                if (UILoader.Load<UIGuildSkillItem>(UIGuildSkillItem.TemplateName, MirelConst.RESTYPE_GUILD, Holder) is not { } row) continue;
                // Must be set before SetData, which copies the callback to the icons it creates.
                row.E_OnLearn = OpenPopup;
                rows.Add(row);
            }
            rows[i - 1].SetData(data, GuildData.MyGuild?.Level ?? 0);
        }
        Holder?.GetComponent<Table>()?.Reposition();
    }

    void OpenPopup(int level, SkillState state, GuildActiveBuffTemplate? row, GuildActiveBuffTextTemplate? text)
    {
        popup = Global?.FloatingBoardManager?.ShowGuildSkillPopup(level, state, row, text, handleSmelt);
    }

    void handleSmelt(GuildActiveBuffTemplate row)
    {
        // The popup is captured here because the field may point to another one by the time the
        // reply arrives.
        var shown = popup;
        // The current level is read from the popup's label, so that label has to hold a bare whole
        // number; anything else counts as level 0.
        var level = int.TryParse(shown?.CurrentLevel?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) ? c : 0;
        var state = shown?.SkillState ?? SkillState.CannotLearn;
        // The first condition that applies gives the message, so a guild level that is too low is
        // reported even when gold is short as well. Without a popup the state falls back to
        // CannotLearn, which refuses the request.
        var refusal = (GuildData.MyGuild?.Level ?? 0) < row.UnlockLevel ? "公会等级不足"
            : state == SkillState.CannotLearn ? "上级公会技能未满级"
            : Player.GuildContribution < row.CostContribution ? "贡献不足"
            : Player.Gold < row.CostGold ? "金币不足"
            : level >= row.MaxLevel ? "已最大值"
            : null;
        if (refusal is not null)
        {
            HomeFeatures.Toast(refusal);
            return;
        }
        var op = new GuildBuffOp(row.BuffId);
        op.Do(_ => OnLearned(op.ACK, row, level, state, shown), null);
    }

    void OnLearned(S2CGuildActiveBuffAck? ack, GuildActiveBuffTemplate row, int level, SkillState state, UIGuildSkillPopUp? shown)
    {
        switch (ack?.Code)
        {
            case Code.Success:
                // The guild's stored info is replaced first, so later readers see the same
                // progress as the rows and totals redrawn below.
                GuildData.MyGuild?.SetInfoOfPlayer(ack.InfoOfPlayer);
                // The costs are taken off the local player here, and ShowCurrencies below then
                // shows the reduced amounts.
                Player.Gold -= row.CostGold;
                Player.GuildContribution -= row.CostContribution;
                if (ack.InfoOfPlayer is { } info)
                {
                    SetRows(info);
                    ShowTotals(info);
                }
                ShowCurrencies();
                // The player may have closed the popup while waiting; the purchase is still
                // applied above, and only the popup's update is skipped.
                if (shown is { IsDestroyed: false })
                {
                    // One request learns one level, so the popup moves from the level it was
                    // opened at to the next, for example 4 to 5.
                    shown.SetData(level + 1, state, row, GuildActiveBuffTextTemplates?.GetItemTemplate(row.BuffId));
                    shown.PlayLearned();
                }
                break;
            case Code.NoGuild:
                HomeFeatures.Toast("暂无公会");
                break;
            case Code.GuldLevelLess:
                HomeFeatures.Toast("公会等级不足");
                break;
            case Code.IsFull:
                HomeFeatures.Toast("已最大值");
                break;
            case Code.MoneyLess:
                HomeFeatures.Toast("金币不足");
                break;
            case Code.ContributionLess:
                HomeFeatures.Toast("贡献不足");
                break;
            // Also reached when there is no acknowledgement, since the code is then null.
            default:
                HomeFeatures.Toast("产生未知错误");
                break;
        }
    }

    void ShowHelp()
    {
        // The configured text holds line breaks as a backslash followed by n, which are turned
        // into real ones here.
        var text = (ConfigTools.GetText("Guild_Buff_Rule") ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
        Global?.FloatingBoardManager?.ShowMessage("", text, () => { }, null, true);
    }

    protected override void DoDispose()
    {
        // The rows were loaded by this page, so it destroys them itself; the emptied list makes a
        // later Set build them anew.
        foreach (var row in rows) EngineObject.Destroy(row.Object);
        rows.Clear();
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
