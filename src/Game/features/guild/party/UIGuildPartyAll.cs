/*
 * Fills the menu of party tiers and sends the request to open one. Set stores the player's rights
 * and the caller's callback, writes the balances and gives each dish its template row with Open as
 * the click handler. Open checks rights and crystal locally, then lets the server decide. On
 * success it writes the new contribution into GuildData and finally runs the callback, through
 * which UIGuildParty reloads the tab.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CGuildPartyStartAck.ResultCode;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;

namespace Orlin.ProjectMirel.Features.Guild.Party;

/// <summary>The party tab without a party: the tiers the president or a vice-president may open today, with the player's contribution and crystal.</summary>
public sealed class UIGuildPartyAll : Component
{
    static Me Me => Me.Ins;
    static GuildPartyTemplateManager? GuildPartyTemplates => GuildPartyTemplateManager.Instance;

    public UIGuildPartyMenuItem[] Menus = [];
    public Label? Title, CurrencyLabel, CrystalLabel, Indicator;
    public bool isPresident, isVicePresident;
    /// <summary>
    /// Run after a successful opening only, and replaced at each Set.
    /// </summary>
    public Action? presidentOperated;

    static PlayerInfo Player => Me.PlayerInfo;

    public void Set(bool president, bool vicePresident, Action? operated)
    {
        (isPresident, isVicePresident, presidentOperated) = (president, vicePresident, operated);
        Set(CurrencyLabel, Player.GuildContribution.ToString(CultureInfo.InvariantCulture));
        Set(CrystalLabel, Player.Crystal.ToString(CultureInfo.InvariantCulture));
        Set(Title, "会长或副会长每天可开启一次公会餐厅，成员可免费享用哟~");
        var rows = GuildPartyTemplates?.Items ?? [];
        // Either all the dishes are filled or none: with three dishes, two rows leave them
        // untouched and a fourth row is ignored.
        if (rows.Count >= Menus.Length && Menus.Length >= 1)
            for (var i = 0; i < Menus.Length; i++) Menus[i].Set(single: false, showButton: true, rows[i], Open);
        var rates = GuildConfig.ContributeRates;
        // The rate is a multiplier and is shown as the percentage above 1: 1.2 gives 20, and a
        // missing rate counts as 1 and gives 0. Without the configured text the label is emptied.
        Set(Indicator, ConfigTools.GetText("Guild_Leader_buff_2") is { } text
            ? Utility.F(text, (((rates?.Position1 ?? 1) - 1) * 100).ToString("f0", CultureInfo.InvariantCulture)) : "");
    }

    void Open(GuildPartyTemplate row)
    {
        DebugLog.Log(isPresident + ":" + isVicePresident, GuildTools.Category);
        // The dishes show their buttons to every member, so the right to open is checked here, at
        // the click; either post is enough.
        if (!isPresident && !isVicePresident)
        {
            HomeFeatures.Toast("只有会长和副会长有权限哟~");
            return;
        }
        // A balance equal to the price passes: 100 against 100 leaves 0. The server can still
        // answer MoneyLess.
        if (Player.Crystal - row.Money < 0)
        {
            HomeFeatures.Toast("钻石不足");
            return;
        }
        var op = new GuildPartyStart(row.Id);
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case Code.Success:
                    var gained = GuildInfoCtrller.FormatContribution(row.PresidentContribution);
                    // The reply carries the new total, which overwrites the stored value, while
                    // the toast shows the gain from the template row.
                    if (GuildData.MyGuild?.MyInfo is { } mine) mine.Contribution = op.ACK.CurContribution;
                    else DebugLog.LogError("Opened a party without the player's own member record", GuildTools.Category);
                    // The contribution has just changed, so the info page is flagged for a
                    // refresh.
                    GuildData.NeedRefreshInfoPage = true;
                    HomeFeatures.Toast(Utility.F("贡献+{0}", gained));
                    // Runs last, so the reload it starts finds GuildData already updated.
                    DelegateX.InvokeSafely(presidentOperated);
                    break;
                case Code.NoGuild:
                    HomeFeatures.Toast("暂无公会");
                    break;
                case Code.MoneyLess:
                    HomeFeatures.Toast("钻石不足");
                    break;
                // Refusals without a message of their own share the general error with a missing
                // reply.
                case null or Code.Error or Code.NoPower or Code.IdError or Code.StartAlready:
                    HomeFeatures.Toast("产生未知错误");
                    break;
            }
        }, null);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
