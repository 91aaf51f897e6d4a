/*
 * Drives the guild search screen, where every list shown goes through the private SetList. The
 * opening list, a requested page and a search result each arrive there with a total and a page
 * number, from which it fills the rows, computes the page count and selects the first guild. Row
 * clicks come back through the callbacks hooked in DoInit, so that must run before the rows can
 * respond. Paging and searching change the screen only once a usable reply is in, and applying or
 * withdrawing redraws just the row concerned.
 */
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;

namespace Orlin.ProjectMirel.Features.Guild.Search;

/// <summary>
/// The guild list: five guilds a page with the first one's details beside them, paging, the search by name or id,
/// and applying to a guild or withdrawing the application.
/// </summary>
public sealed class GuildSearchCtrller : OrlinUIBase
{
    /// <summary>
    /// The first value divides the total into pages, the second caps how many rows are filled.
    /// </summary>
    public const int ItemEveryPage = 5, MAX_ITEMS = 5;

    public GuildSearchItem[] Items = [];
    public GuildInfoDataCtrller? Detail;
    public InputField? SearchInput;
    public Label? PageLabel;
    public Button? SearchBtn, ShowAllBtn, PrevBtn, NextBtn, ReturnBtn, HomeBtn;

    List<GuildInfo> list = [];
    /// <summary>
    /// page counts from zero and is shown plus one; selected is an index into list, or -1 when
    /// nothing is selected.
    /// </summary>
    int page, maxPage, selected;

    public IReadOnlyList<GuildInfo> Shown => list;
    public int Page => page;
    public int MaxPage => maxPage;

    protected override void DoInit()
    {
        if (SearchBtn is not null) SearchBtn.OnClickEvent = _ => Search();
        if (ShowAllBtn is not null) ShowAllBtn.OnClickEvent = _ => RequestPage(0);
        if (PrevBtn is not null) PrevBtn.OnClickEvent = _ => Turn(-1);
        if (NextBtn is not null) NextBtn.OnClickEvent = _ => Turn(1);
        if (ReturnBtn is not null) ReturnBtn.OnClickEvent = _ => IntentStack.GoBack();
        if (HomeBtn is not null) HomeBtn.OnClickEvent = _ => IntentStack.GoHome();
        foreach (var item in Items)
        {
            item.Hook();
            item.E_OnSelect = Select;
            item.E_OnApply = Apply;
            item.E_OnCancel = Cancel;
        }
    }

    /// <summary>
    /// A list handed in from outside is taken to be the first page.
    /// </summary>
    public void SetList(List<GuildInfo> guilds, int total) => SetList(guilds, total, 0);

    void SetList(List<GuildInfo> guilds, int total, int atPage)
    {
        list = guilds;
        page = atPage;
        // Division rounded up: 11 guilds give (11 + 4) / 5 = 3 pages, 10 give 14 / 5 = 2, and none
        // give 0.
        maxPage = (total + ItemEveryPage - 1) / ItemEveryPage;
        if (PageLabel is not null) PageLabel.Text = (page + 1) + "/" + maxPage;
        // Rows past the end of the list get null, which hides them.
        for (var i = 0; i < Items.Length; i++) Items[i].SetData(i < list.Count && i < MAX_ITEMS ? list[i] : null);
        Select(list.Count > 0 ? list[0] : null);
    }

    void Select(GuildInfo? guild)
    {
        // Rows and list share the same order, so the guild's index in the list is also the index
        // of the row to highlight; -1 matches no row.
        selected = guild is null ? -1 : list.IndexOf(guild);
        for (var i = 0; i < Items.Length; i++) Items[i].SetSelected(i == selected);
        Detail?.Object.SetActive(guild is not null);
        Detail?.SetData(guild, GuildInfoPageType.Search);
    }

    void Search()
    {
        var text = SearchInput?.Value ?? "";
        if (text.Length == 0)
        {
            HomeFeatures.Toast("请输入公会名或公会id");
            return;
        }
        new GuildSearchOp(text).Do(reply =>
        {
            // A missing reply or one of another type ends here, leaving the current list in place.
            if (reply is not S2CGuildSearchForAck ack) return;
            if (ack.Code == S2CGuildSearchForAck.ResultCode.NotFound)
            {
                HomeFeatures.Toast("查找不到相关公会");
                return;
            }
            if (ack.Code != S2CGuildSearchForAck.ResultCode.Success)
            {
                HomeFeatures.Toast("发生错误");
                return;
            }
            if (ack.Guilds.Count == 0)
            {
                DebugLog.LogError("Search result is null!", GuildTools.Category);
                HomeFeatures.Toast("查找不到相关公会");
                return;
            }
            if (ack.Guilds.Count > ItemEveryPage) DebugLog.LogError("Search result count > 5 !", GuildTools.Category);
            // The number of results serves as the total, so one to five results make a single page
            // and Turn stops in both directions until the full list is requested again.
            SetList([.. ack.Guilds.Select(g => new GuildInfo(g))], ack.Guilds.Count);
        }, null);
    }

    void Turn(int step)
    {
        if (step < 0 && page <= 0)
        {
            DebugLog.Log("Already first page!", GuildTools.Category);
            return;
        }
        // page counts from zero, so with maxPage 3 the last page is 2, and 2 + 1 >= 3 stops the
        // step.
        if (step > 0 && page + 1 >= maxPage)
        {
            DebugLog.Log("Already last page!", GuildTools.Category);
            return;
        }
        RequestPage(page + step);
    }

    /// <summary>
    /// The wanted page becomes the current one only through SetList on success; after a failed or
    /// empty reply the page number still matches the rows on screen.
    /// </summary>
    void RequestPage(int wanted) => new GetGuildListOp(wanted).Do(reply =>
    {
        if (reply is not S2CGuildListInfoAck ack) return;
        DebugLog.Log("search ack code: " + ack.Code, GuildTools.Category);
        if (ack.Code == S2CGuildListInfoAck.ResultCode.Success && ack.Guilds.Count > 0)
            SetList([.. ack.Guilds.Select(g => new GuildInfo(g))], ack.TotalCount, wanted);
        else if (ack.Code == S2CGuildListInfoAck.ResultCode.Success) HomeFeatures.Toast("无更多公会");
        else HomeFeatures.Toast(ack.Code == S2CGuildListInfoAck.ResultCode.HasGuild ? "你已经拥有公会" : "发生错误");
    }, null);

    void Apply(GuildSearchItem item)
    {
        if (item.Guild is not { } guild) return;
        DebugLog.Log("Apply to enter guild " + guild.Name, GuildTools.Category);
        var op = new GuildJoinOp(guild.Id);
        // The Applied flag changes only after the server reports success, and SetData then swaps
        // the row's apply button for the withdraw button.
        op.Do(_ =>
        {
            if (op.ACK?.Code != S2CGuildJoinAck.ResultCode.Success) return;
            guild.Applied = true;
            item.SetData(guild);
        }, null);
    }

    void Cancel(GuildSearchItem item)
    {
        if (item.Guild is not { } guild) return;
        DebugLog.Log("Canel apply to guild " + guild.Name, GuildTools.Category);
        var op = new GuildCancelJoinOp(guild.Id);
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                // NotJoin is handled like success because in both cases no application remains, so
                // the row goes back to offering apply.
                case S2CGuildJoinCancelAck.ResultCode.Success or S2CGuildJoinCancelAck.ResultCode.NotJoin:
                    guild.Applied = false;
                    item.SetData(guild);
                    break;
                case S2CGuildJoinCancelAck.ResultCode.HasGuildAlready:
                    HomeFeatures.Toast("你已经拥有公会");
                    break;
                default:
                    HomeFeatures.Toast("发生错误");
                    break;
            }
        }, null);
    }
}
