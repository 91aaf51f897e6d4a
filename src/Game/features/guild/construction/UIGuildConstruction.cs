/*
 * Runs the construction tab from loading the board to booking a donation. Set prepares the tab and
 * requests the board, and ShowBoard fills the tiers, the records and the count from the reply. A
 * tier click arrives in handleMenuClicked, which sends the donation; OnDonated then updates the
 * guild model, the player's currencies and the page without requesting the board again. The
 * participant count lives in three fields that ShowBoard sets and OnDonated adjusts.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CGuildDonateAck.ResultCode;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Construction;

/// <summary>
/// The guild home's construction tab: the donation tiers, the player's contribution, gold and crystal, how many
/// members took part, and the rolling board of the latest donations. It stays edge-on until the board has come.
/// </summary>
public sealed class UIGuildConstruction : OrlinUIBase, IGuildTab
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GuildConstructionTemplateManager? GuildConstructionTemplates => GuildConstructionTemplateManager.Instance;

    public const string TemplateName = "Guild_Construction";

    public UIGuildConstructionScrollingBoard? Board;
    public UIGuildConstructionMenuItem[] Menus = [];
    public Label? Participation, CurrencyLabel, GoldLabel, CrystalLabel, Indicator;

    static PlayerInfo Player => Me.PlayerInfo;

    protected override void DoInit()
    {
        foreach (var menu in Menus) menu.E_OnClick = handleMenuClicked;
    }

    public void Set()
    {
        // A quarter turn about the vertical axis hides the flat page. ShowBoard alone turns it
        // back, so after a NoGuild or Error reply just the toast is seen.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Notices.NotifyStatusOff(NotifyType.GuildBuild);
        ShowCurrencies();
        if (Indicator is not null) Indicator.Text = LeaderBuff("Guild_Leader_buff");
        var op = new GuildConstruction();
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case S2CGuildDonateInfoAck.ResultCode.Success when op.ACK.Info is { } info:
                    ShowBoard(info);
                    break;
                case S2CGuildDonateInfoAck.ResultCode.NoGuild:
                    HomeFeatures.Toast("暂无公会");
                    break;
                // The null case covers an operation that finished without an acknowledgement,
                // which gets the same message as a server error.
                case null or S2CGuildDonateInfoAck.ResultCode.Error:
                    HomeFeatures.Toast("产生未知错误");
                    break;
            }
        }, null);
    }

    /// <summary>The leaders' contribution bonus as the text table words it; empty without the text.</summary>
    public static string LeaderBuff(string key)
    {
        if (ConfigTools.GetText(key) is not { } text) return "";
        // The rates are multipliers, so the bonus is the part above 1: a rate of 1.2 becomes (1.2
        // - 1) * 100 and prints "20". A missing rate counts as 1 and prints "0".
        var rates = GuildConfig.ContributeRates;
        return Utility.F(text, (((rates?.Position1 ?? 1) - 1) * 100).ToString("f0", CultureInfo.InvariantCulture),
            (((rates?.Position2 ?? 1) - 1) * 100).ToString("f0", CultureInfo.InvariantCulture));
    }

    void ShowCurrencies()
    {
        Set(CurrencyLabel, Player.GuildContribution);
        Set(GoldLabel, Player.Gold);
        Set(CrystalLabel, Player.Crystal);
    }

    void ShowBoard(GuildDonateInfoProto info)
    {
        Transform.LocalRotation = Quaternion.Identity;
        Board?.SetBoard(info.Records);
        var rows = GuildConstructionTemplates?.Items ?? [];
        // Each bit stands for one tier already used: a mark of 5, binary 101, marks the first and
        // third. Any set bit also means the player has donated today.
        var mark = (uint)info.DonateMark;
        // Every menu needs its own row, or rows[i] would run past the end. The limit of 32 fits
        // the width of the mark: C# wraps the shift count, so 1u << 32 would test the first bit
        // again. When the check fails the tiers stay untouched, but the count is still shown.
        if (rows.Count >= Menus.Length && rows.Count <= 32 && Menus.Length >= 1)
            for (var i = 0; i < Menus.Length; i++) Menus[i].Set(rows[i], (mark & (1u << i)) != 0, Me.VIPLevel, Player.Gold, Player.Crystal);
        (participants, members, donatedToday) = (info.Count, info.Total, mark != 0);
        ShowParticipation();
    }

    // The board's count as the server last gave it, raised by the player's own first donation of the day.
    int participants, members;
    bool donatedToday;

    void ShowParticipation()
    {
        if (Participation is not null) Participation.Text = Utility.F("参与人数：   {0}/{1}", participants, members);
    }

    /// <summary>
    /// An empty result means there is no message for that currency; both callers test the length
    /// before showing a toast.
    /// </summary>
    static string ShortText(CurrencyType currency) => currency switch
    {
        CurrencyType.Gold => "金币不足",
        CurrencyType.Crystal => "钻石不足",
        _ => "",
    };

    void handleMenuClicked(UIGuildConstructionMenuItem menu, bool sufficient, CurrencyType currency, GuildDonateTemplate row)
    {
        // The menu item has already compared price and balance, so a shortage is answered here
        // without a request. The server can still reply MoneyLess, which OnDonated handles with
        // the same text.
        if (!sufficient)
        {
            if (ShortText(currency) is { Length: > 0 } text) HomeFeatures.Toast(text);
            return;
        }
        var op = new GuildDonateOp(row.Id);
        // The clicked menu, currency and row are captured with the request, so the reply is booked
        // against the tier that was clicked.
        op.Do(_ => OnDonated(op.ACK, menu, currency, row), null);
    }

    void OnDonated(S2CGuildDonateAck? ack, UIGuildConstructionMenuItem menu, CurrencyType currency, GuildDonateTemplate row)
    {
        switch (ack?.Code)
        {
            case Code.Success:
                var gained = GuildInfoCtrller.FormatContribution(row.Contribution);
                if (GuildData.MyGuild is { } guild)
                {
                    // Guild experience and the member's contribution are replaced by the totals in
                    // the reply. The player's own currencies further down are instead adjusted
                    // locally by the tier's price and gain.
                    guild.Exp = ack.GuildExpTotal;
                    if (guild.MyInfo is { } mine)
                    {
                        mine.Contribution = ack.CurContribution;
                        mine.IsBuild = true;
                    }
                    else DebugLog.LogError("Donated without the player's own member record", GuildTools.Category);
                }
                GuildData.NeedRefreshInfoPage = true;
                // A row without a cost counts as price 0. The price comes off the one currency the
                // click carried, and ShowCurrencies has to follow all three changes to display
                // them.
                var price = row.Cost?.Count ?? 0;
                if (currency == CurrencyType.Crystal) Player.Crystal -= price;
                else if (currency == CurrencyType.Gold) Player.Gold -= price;
                Player.GuildContribution += gained;
                ShowCurrencies();
                HomeFeatures.Toast(Utility.F("公会经验：＋{0}", row.ActiveValue) + "\n" + Utility.F("贡献：＋{0}", gained));
                // The new line is made locally, so the donation appears without reloading the
                // board. Without a local guild the player is listed as a plain Member.
                Board?.InsertMoment(UIGuildConstructionScrollingBoard.CreateData(row.Id, Me.Name, GuildData.MyGuild?.MyPost ?? GuildMemberInfoProto.TypeEnum.Member));
                menu.SetState(UIGuildConstructionMenuItem.BtnType.Over);
                // The count is of people, not donations: the first donation of the day raises 12
                // to 13, and a second tier on the same day leaves it at 13.
                if (!donatedToday) (participants, donatedToday) = (participants + 1, true);
                ShowParticipation();
                OrlinAnimatorTotalCommander.Play(menu.Anim, () => { });
                break;
            case Code.MoneyLess:
                if (ShortText(currency) is { Length: > 0 } text) HomeFeatures.Toast(text);
                break;
            case Code.NoGuild:
                HomeFeatures.Toast("暂无公会");
                break;
            case Code.DonateCountMax:
                // The limit message exists only in the text table, so without that entry no toast
                // is shown.
                if (ConfigTools.GetText("Guild_Donate_Limit") is { } limit) HomeFeatures.Toast(limit);
                break;
            case null or Code.Error or Code.IdError:
                HomeFeatures.Toast("产生未知错误");
                break;
        }
    }

    static void Set(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
