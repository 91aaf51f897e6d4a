/*
 * Checks how robbery reports and notices are judged, worded, sorted and listed. The wording and
 * sorting tests feed hand-built protocol messages straight into the row content and its comparer.
 * The popup tests go through FragmentRobberyInfoIntents on a RobberySession, wait with Until for
 * the right tab, then press buttons and count the requests sent. A session is kept in _robbery, so
 * Dispose closes it even when an assertion throws.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Kind = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.TypeEnum;
using Status = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.StatusCode;
using Game.Tests.UI;
using Orlin.ProjectMirel.Features.SideModes.Robbery;

namespace Game.Tests.Features.SideModes;

/// <summary>The robbery reports and notices: who won, what each row says and offers, and the popup that lists them.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RobberyReportTests : IDisposable
{
    const int Fragment = 33000005;

    /// <summary>
    /// Stays null in the sorting test, which opens no session; hence the null check in Dispose.
    /// </summary>
    RobberySession? _robbery;

    /// <summary>
    /// xunit builds the class anew for each test case, so the server time is set again before every
    /// one.
    /// </summary>
    public RobberyReportTests() => Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(new DateTime(2016, 3, 7, 6, 0, 0, DateTimeKind.Utc)), 0);

    public void Dispose() => _robbery?.Dispose();

    /// <summary>
    /// The targeter's name matters to the wording: the BeRevenge case expects 寒霜 inside its
    /// sentence. Id and time can stay at their defaults there, and the sorting test passes its own.
    /// </summary>
    static FragmentPopupContent Report(Kind kind, Status status, int id = 1, long time = 0) => FragmentPopupContent.From(new RobberyReportInfoListProto.TargetInfo
    {
        Id = id, Type = kind, Status = status, SkillChipId = Fragment, Time = time, Targeter = new PlayerSummaryInfoProto { PlayerId = 9, Name = "寒霜", Level = 45 },
    });

    /// <summary>
    /// The same status reads differently by kind: Success wins a Robbery or Help but loses a
    /// BeRobbery, whose BattleFail is the win. RobberyFail on a BeRobbery does not count as won,
    /// although the sentence says the fragment was kept. Of these cases, a successful BeRobbery
    /// alone sets the help flag.
    /// </summary>
    [Theory]
    [InlineData(Kind.Robbery, Status.Success, true, "[000000]成功夺走{0}[-]", false)]
    [InlineData(Kind.Help, Status.Success, true, "[000000]帮助好友夺回{0}[-]", false)]
    [InlineData(Kind.BeRobbery, Status.BattleFail, true, "[000000]你实力雄厚，守住了{0}[-]", false)]
    [InlineData(Kind.BeRobbery, Status.Success, false, "[000000]夺走你的{0}[-]", true)]
    [InlineData(Kind.BeRevenge, Status.Success, false, "[6d4126]寒霜[000000]夺回{0}[-]", false)]
    [InlineData(Kind.BeHelp, Status.SuccessButUsed, false, "[000000]{0}已无踪影，TA抢夺扑空[-]", false)]
    [InlineData(Kind.Revenge, Status.BattleFail, false, "[000000]战斗失败，再接再厉[-]", false)]
    [InlineData(Kind.BeRobbery, Status.RobberyFail, false, "[000000]你带着{0}落荒而逃，TA空手而归[-]", false)]
    public void A_report_is_won_by_its_kind_and_status_and_only_a_lost_fragment_offers_revenge_and_help(Kind kind, Status status, bool won, string sentence, bool help)
    {
        _robbery = new RobberySession();
        var report = Report(kind, status);
        var fragment = SkillFragment.Get(Fragment);
        Assert.Equal(won, report.bWin);
        // The {0} in the expected sentence is filled with the coloured fragment name, and the text
        // and the help flag are compared as one tuple.
        Assert.Equal((Utility.F(sentence, RobberyRows.ColoredFragmentName(fragment)), help), UIFragmentPopupContent.Sentence(report, fragment));
        Assert.StartsWith(RarityX.StringColor_VariantA[(int)fragment!.Rarity], RobberyRows.ColoredFragmentName(fragment));
    }

    [Fact]
    public void Reports_and_notices_sort_newest_first_and_equal_times_compare_equal()
    {
        // The older report has the lower id, so a sort by ascending id would give the opposite
        // signs and fail. Comparing old with recent must give 1, which puts the older one after
        // the newer.
        var (old, recent) = (Report(Kind.Robbery, Status.Success, 1, 1000), Report(Kind.Robbery, Status.Success, 2, 5000));
        var sorter = new SortFragmentPopupContent();
        Assert.Equal((1, -1, 0), (sorter.Compare(old, recent), sorter.Compare(recent, old), sorter.Compare(old, old)));
    }

    /// <summary>
    /// The friend is whose name the row shows; the targeter, 夜影, is the robber named in the
    /// sentence of a help request.
    /// </summary>
    static RobberyNoticeInfoListProto.FrinedInfo Notice(ulong friend, string name, long time, RobberyNoticeInfoListProto.TypeEnum type) => new()
    {
        Friend = new PlayerSummaryInfoProto { PlayerId = friend, Name = name, Level = 20 }, Targeter = new PlayerSummaryInfoProto { PlayerId = 99, Name = "夜影" },
        SkillChipId = Fragment, Time = time, Type = type,
    };

    [Fact]
    public void The_popup_opened_for_notices_lists_them_newest_first_and_support_names_the_server_s_place_of_the_notice()
    {
        var robbery = _robbery = new RobberySession((Fragment, 1));
        var now = Utility.ToUnixTimestamp(Utility.CurDateTime);
        // The list is given oldest first, so 苍月 has index 0 and 青锋 index 1. The popup must turn
        // the order round but keep these indexes, because the help request names the notice by its
        // place in this list.
        List<RobberyNoticeInfoListProto.FrinedInfo> notices =
        [
            Notice(1, "苍月", now - 60_000, RobberyNoticeInfoListProto.TypeEnum.Feedback),
            Notice(2, "青锋", now - 1_000, RobberyNoticeInfoListProto.TypeEnum.Requested),
        ];
        var reportsAsked = 0;
        Assert.True(new FragmentRobberyInfoIntents(null, notices, RobberyInfoReqOp.EType.Notice).Perform(null, false, true, true, true));
        robbery.Until(() => RobberySession.Top<UIFragmentPop>() is { CurState: UIFragmentPop.EState.Notify }, "the popup did not open");
        var pop = RobberySession.Top<UIFragmentPop>()!;
        // Counts clicks on the robbery tab from here on; it has to stay 0, since opening for
        // notices must not ask for reports.
        pop.E_OnClickTabRobbery += _ => reportsAsked++;
        robbery.Screens.Settle();

        Assert.Equal(["青锋", "苍月"], pop.ListNotification!.DataList!.Datas.Select(n => n.Name));
        Assert.Equal([1, 0], pop.ListNotification.DataList.Datas.Select(n => n.Index));
        Assert.NotEqual(UIState.Onscreen, pop.ListRobbery!.State);
        Assert.Equal([false, true], pop.tabs!.Buttons!.Select(b => b.Button!.Object.ActiveSelf));
        var called = false;
        // Setting the state the popup is already in does nothing, so the callback is not run.
        pop.SetState(UIFragmentPop.EState.Notify, () => called = true);
        Assert.False(called);
        Assert.Equal(0, reportsAsked);

        // Single throws unless exactly one row matches, so this also proves that one notice asks
        // for support and the other does not.
        var rows = pop.ListNotification.DataList.GetWidgetData();
        var request = rows.Single(r => r.Data.bNeedSupport).Widget.GetComponent<UIFragmentPopNotificationContent>()!;
        var feedback = rows.Single(r => !r.Data.bNeedSupport).Widget.GetComponent<UIFragmentPopNotificationContent>()!;
        Assert.Equal(Utility.F("[000000]被[6d4126]{0}[-]夺走{1}[-],[000000]请求帮助[-]", "夜影", RobberyRows.ColoredFragmentName(SkillFragment.Get(Fragment))), request.lbRobInfo!.Text);
        Assert.False(feedback.btnSupport!.Object.ActiveSelf);
        PlayerPointer.Press(request.btnSupport!);
        robbery.Until(() => robbery.Screens.Sent<C2SRobberyHelpFriendReq>() == 1, "no help request");
        // The pressed row stands first on screen, yet index 1 is sent: its place in the list
        // handed over, not its row.
        Assert.Equal(1, robbery.Screens.LastSent<C2SRobberyHelpFriendReq>().FrinedRequestIndex);
    }

    [Fact]
    public void Revenge_on_a_won_report_sends_nothing_and_an_empty_report_list_toasts_without_opening()
    {
        var robbery = _robbery = new RobberySession((Fragment, 1));
        var combine = robbery.OpenCombine();
        // With no reports the press answers with a toast, and the combine intent is still on top
        // of the stack afterwards.
        Assert.Equal("暂无战报", robbery.Toast(() => PlayerPointer.Press(combine.btnReport!)));
        Assert.IsType<FragmentRobCombineIntents>(IntentStack.Peek());

        // A BeRobbery that ended in BattleFail is a won report, so its row shows the win mark and
        // hides the revenge button.
        var reports = new List<RobberyReportInfoListProto.TargetInfo>
        {
            new() { Id = 4, Type = Kind.BeRobbery, Status = Status.BattleFail, SkillChipId = Fragment, Targeter = new PlayerSummaryInfoProto { PlayerId = 9, Name = "寒霜" } },
        };
        Assert.True(new FragmentRobberyInfoIntents(reports, null, RobberyInfoReqOp.EType.Report).Perform(null, false, true, true, true));
        robbery.Until(() => RobberySession.Top<UIFragmentPop>() is { CurState: UIFragmentPop.EState.Robbery }, "the popup did not open");
        robbery.Screens.Settle();
        var pop = RobberySession.Top<UIFragmentPop>()!;
        var row = pop.ListRobbery!.DataList!.GetWidgetData().Single().Widget.GetComponent<UIFragmentPopupContent>()!;
        Assert.True(row.spWin!.Object.ActiveSelf);
        Assert.False(row.btnFanji!.Object.ActiveSelf);
        // The revenge button is hidden, so the handler is called directly to prove that it refuses
        // a won report by itself. Settling before the count gives a wrongly sent request time to
        // show up.
        pop.OnCounter(row.Data!);
        robbery.Screens.Settle();
        Assert.Equal(0, robbery.Screens.Sent<C2SRobberyRevengeReq>());
    }
}
