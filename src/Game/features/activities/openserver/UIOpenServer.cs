using System.Collections;
using InfoCode = Orlin.ProjectMirel.Protocol.S2COpenServerInfoAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>
/// The open-server carnival: seven day tabs, four columns of the selected day (sign reward, two task tabs, the
/// sale), their red dots and the countdown to the end, seven days after the midnight of the server's opening day.
/// The days count on the server's clock. The selected day and the last state are kept between openings.
/// </summary>
public sealed partial class UIOpenServer : OrlinUIBase
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static OpenServerRewardTemplateManager? OpenServerRewardTemplates => OpenServerRewardTemplateManager.Instance;
    static OpenServerSaleItemTemplateManager? OpenServerSaleItemTemplates => OpenServerSaleItemTemplateManager.Instance;
    static OpenServerTaskTemplateManager? OpenServerTaskTemplates => OpenServerTaskTemplateManager.Instance;

    const string Category = "OpenServer";
    public const int SEVEN = 7, FOUR = 4;
    public const string Enable = "_enable_", Disable = "_disable_", UnknownErrorText = "活动产生未知错误", ClosedText = "活动已结束",
        NotArrivedText = "未到开启天数", OverText = "开服狂欢已结束";
    public static readonly TimeSpan OneWeek = TimeSpan.FromDays(7);

    public OrlinUIBtnGroup? Left7DaysBtnGroup, RightTablesBtnGroup;
    public EventListener? HomeBtn, AddGoldBtn, AddCrystalBtn;
    public Label? TimeRemains, GoldLabel, CrystalLabel;
    public UIOpenServerItemList? ElementList;
    public Action? OnHome, OnAddGold, OnAddCrystal;

    public static UIOpenServer? I { get => Shown.I; set => Shown.I = value; }
    public static int clickedDayIndex { get => Shown.clickedDayIndex; set => Shown.clickedDayIndex = value; }
    public static int signDayIndex { get => Shown.signDayIndex; set => Shown.signDayIndex = value; }
    public static DiamondShopInfoProto? shopInfo { get => Shown.shopInfo; set => Shown.shopInfo = value; }
    public static List<TaskItemProto>? taskInfo { get => Shown.taskInfo; set => Shown.taskInfo = value; }

    public bool clicked;
    public int rightIndex;
    public readonly List<OpenServerElement>[] columns = [[], [], [], []];
    public readonly int[] redDotFlags = new int[SEVEN];
    OpenServerRewardTemplate[] rewards = [];
    OpenServerSaleItemTemplate[] sales = [];
    OpenServerTaskTemplate[] tasks = [];
    Routine? countDown;
    TimeSpan left;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected override void DoInit()
    {
        I = this;
        for (var d = 0; d < SEVEN; d++) redDotFlags[d] = 0;
        rewards = [.. OpenServerRewardTemplates?.Items ?? []];
        sales = [.. OpenServerSaleItemTemplates?.Items ?? []];
        tasks = [.. OpenServerTaskTemplates?.Items ?? []];
        if (Left7DaysBtnGroup is not null)
        {
            Left7DaysBtnGroup.EnterScreen();
            Left7DaysBtnGroup.OnButtonSelected_Index += (_, day) =>
            {
                if (day < 0) return;
                clicked = true;
                leftGroup(day);
            };
        }
        if (RightTablesBtnGroup is not null)
        {
            RightTablesBtnGroup.EnterScreen();
            RightTablesBtnGroup.OnButtonSelected_Index += (_, column) =>
            {
                if (column < 0) return;
                rightIndex = column;
                setColumn(column);
            };
        }
        if (HomeBtn is not null) HomeBtn.OnClickEvent = _ => OnHome?.Invoke();
        if (AddGoldBtn is not null) AddGoldBtn.OnClickEvent = _ => OnAddGold?.Invoke();
        if (AddCrystalBtn is not null) AddCrystalBtn.OnClickEvent = _ => OnAddCrystal?.Invoke();
        if (ElementList is not null)
        {
            ElementList.Visualizer = new OpenServerVisualizer();
            ElementList.Init();
        }
    }

    protected override void DoPrepare()
    {
        I = this;
        showGoldAndCrystal(0);
        Me.PlayerInfo.OnGoldChanged += showGoldAndCrystal;
        Me.PlayerInfo.OnCrystalChanged += showGoldAndCrystal;
        ElementList?.Prepare();
    }

    protected override void DoDispose()
    {
        Me.PlayerInfo.OnGoldChanged -= showGoldAndCrystal;
        Me.PlayerInfo.OnCrystalChanged -= showGoldAndCrystal;
        clicked = false;
        clickedDayIndex = signDayIndex;
        StopCountDown();
        ElementList?.DataList?.Clear();
        ElementList?.Dispose();
        if (I == this) I = null;
    }

    /// <summary>Writes both balances; the argument is not read.</summary>
    void showGoldAndCrystal(int _)
    {
        if (GoldLabel is not null) GoldLabel.Text = Utility.F("{0}", Me.PlayerInfo.Gold);
        if (CrystalLabel is not null) CrystalLabel.Text = Utility.F("{0}", Me.PlayerInfo.Crystal);
    }

    public void Re() => req(ack);

    /// <summary>Asks for the state; a lost request closes the screen without a word.</summary>
    public void req(Action done) => new OpenServerInfo().Do(reply =>
    {
        var info = reply as S2COpenServerInfoAck;
        switch (info?.Code)
        {
            case null or InfoCode.Error:
                tipAndClose(UnknownErrorText);
                break;
            case InfoCode.Success:
                shopInfo = info.ShopInfo;
                taskInfo = info.TaskInfo;
                done();
                break;
            case InfoCode.ActivityClose:
                tipAndClose(ClosedText);
                break;
        }
    }, (_, _) => IntentStack.GoBack());

    public static void tipAndClose(string text)
    {
        Boards?.ShowMessage(text, null, null);
        IntentStack.GoBack();
    }

    /// <summary>Midnight, server time, of the server's opening day, as a UTC instant.</summary>
    public static DateTime createdDaysZeroPoint(long openTime) => Utility.GetDayDateTime(Utility.GetDateTime(openTime), 0, 0, 0);

    public static TimeSpan Passed(long openTime, DateTime now) => now - createdDaysZeroPoint(openTime);

    public static int SignDayOf(TimeSpan passed) => Math.Clamp((int)Math.Floor(passed.TotalDays), 0, SEVEN - 1);

    public static TimeSpan Remained(TimeSpan passed) => OneWeek - passed > TimeSpan.Zero ? OneWeek - passed : TimeSpan.Zero;

    void ack()
    {
        var passed = Passed(Me.mOpActivity?.OpenServerInfo?.OpenTime ?? 0, Utility.CurDateTime);
        signDayIndex = SignDayOf(passed);
        var kept = clickedDayIndex;
        for (var d = 0; d < SEVEN; d++) leftGroup(d);
        clickedDayIndex = kept;
        Left7DaysBtnGroup?.SelectButton(clicked ? clickedDayIndex : signDayIndex, true);
        leftGroup(clickedDayIndex);
        remaining(Remained(passed));
    }

    /// <summary>Builds the columns of day t (0..6) from the tables and the state, and shows the selected column.</summary>
    public void leftGroup(int t)
    {
        clickedDayIndex = t;
        if (rewards.FirstOrDefault(r => r.SignDay == t + 1) is { } row)
        {
            TabLooks(1, row.Task1Icon);
            TabLooks(2, row.Task2Icon);
        }
        foreach (var column in columns) column.Clear();
        columns[0].AddRange(rewards.Where(r => r.SignDay == t + 1).Select(r => new OpenServerElement(r)));
        columns[3].AddRange(sales.Where(s => s.Id == t + 1).Select(s => new OpenServerElement(s)));
        foreach (var task in tasks.Where(k => k.SignDay == t + 1))
        {
            if (task.Type is < 1 or > FOUR)
            {
                DebugLog.LogWarning(Utility.F("carnival task {0} has the column type {1}", task.Id, task.Type), Category);
                continue;
            }
            columns[task.Type - 1].Add(new OpenServerElement(task));
        }
        patchElements();
        setColumn(rightIndex);
        for (var d = 0; d < SEVEN; d++) DayTab(d)?.ControlSignDayFrame(d == signDayIndex);
    }

    /// <summary>A column tab's looks from "a_b": selected "a_enable_b", normal "a_disable_b"; any other name leaves it.</summary>
    void TabLooks(int column, string? icon)
    {
        if (icon?.Split('_') is not [var a, var b] || ColumnTab(column) is not { } tab) return;
        if (tab.Selected?.GetComponentInChildren<Sprite>() is { } on) on.SpriteName = a + Enable + b;
        if (tab.Normal?.GetComponentInChildren<Sprite>() is { } off) off.SpriteName = a + Disable + b;
    }

    OrlinUIToggleButtonWithRedDot? DayTab(int d) => Left7DaysBtnGroup?.Buttons is { } b && d < b.Length ? b[d].Button as OrlinUIToggleButtonWithRedDot : null;

    OrlinUIToggleButtonWithRedDot? ColumnTab(int c) => RightTablesBtnGroup?.Buttons is { } b && c < b.Length ? b[c].Button as OrlinUIToggleButtonWithRedDot : null;

    void setColumn(int column)
    {
        if (ElementList?.DataList is not { } list) return;
        list.Clear();
        foreach (var element in columns[column]) list.Add(element);
        list.RefreshData();
        ElementList.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        list.CheckWidgetsVisibility();
        ElementList.ScrollView?.ResetPosition();
    }

    public static bool SignDayNotMeetFilter(bool showTip)
    {
        if (signDayIndex >= clickedDayIndex) return true;
        if (showTip) Boards?.ShowMessage(NotArrivedText, null, null);
        return false;
    }

    public void UpdatePickInfo(int id)
    {
        if (taskInfo?.FirstOrDefault(t => t.Id == id) is { } task) task.IsAlreadyPick = true;
    }

    public void UpdateShopInfo(int id)
    {
        var shop = shopInfo ??= new DiamondShopInfoProto();
        if (shop.TotalBuyInfo.FirstOrDefault(b => b.Id == id) is { } bought) bought.Count += 1;
        else shop.TotalBuyInfo.Add(new DiamondShopInfoProto.ItemBuyTimesProto { Id = id, Count = 1 });
    }

    void remaining(TimeSpan remained)
    {
        left = remained;
        setTime();
        if ((int)left.TotalSeconds < 1)
        {
            TimeIsUp();
            return;
        }
        StopCountDown();
        countDown = StartRoutine(CountDown((int)left.TotalSeconds));
    }

    IEnumerator CountDown(int seconds)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            seconds -= 1;
            if (seconds < 2)
            {
                countDown = null;
                TimeIsUp();
                yield break;
            }
            left -= TimeSpan.FromSeconds(1);
            setTime();
        }
    }

    static void TimeIsUp() => IntentStack.RevokeCurrentIntent(() => Boards?.ShowMessage(OverText, null, null), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);

    void StopCountDown()
    {
        StopRoutine(countDown);
        countDown = null;
    }

    void setTime()
    {
        if (TimeRemains is not null) TimeRemains.Text = TimeText(left);
    }

    /// <summary>"HH:mm:ss", after "{days}天" once a whole day is left.</summary>
    public static string TimeText(TimeSpan left)
    {
        var clock = new DateTime(Math.Max(0, left.Ticks)).ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        return left.Days >= 1 ? Utility.F("{0}天{1}", left.Days, clock) : clock;
    }

    /// <summary>The open-server screen of this session and the days it shows.</summary>
    sealed class OpenServerState
    {
        public UIOpenServer? I;
        public int clickedDayIndex;
        public int signDayIndex;
        public DiamondShopInfoProto? shopInfo;
        public List<TaskItemProto>? taskInfo;
    }

    static OpenServerState Shown => ClientSession.Current.Part<OpenServerState>();
}
