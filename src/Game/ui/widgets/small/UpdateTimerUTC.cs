namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>Turns the time left into the countdown's text.</summary>
public delegate string GetDateString(TimeSpan rest);

/// <summary>
/// The countdown label of the activity, shop and event screens, on the server clock: the time left as total hours,
/// minutes and seconds, emptied when the end comes, when <see cref="OnTimerEnd"/> is called once.
/// </summary>
public sealed class UpdateTimerUTC : Component
{
    const string Category = "UI";

    public Label? lbText;
    public GetDateString? OnGetDateString;
    public Action<UpdateTimerUTC>? OnTimerEnd;
    bool mNeedUpdate;

    public DateTime EndUTCTime { get; set; }

    public bool IsRunning => mNeedUpdate;

    public void SetEndTimeFromUTC(long milliseconds) => EndUTCTime = Utility.GetDateTime(milliseconds);

    public void SetEndTimeFromServerUTC(DateTime dateTime) => EndUTCTime = dateTime;

    public void SetEndTimeFromLocal(DateTime dateTime) => EndUTCTime = Utility.ToUtcTimeFromServerTime(dateTime);

    public TimeSpan GetRestTime() => EndUTCTime - Utility.CurDateTime;

    public void BeginUpdate()
    {
        if (Utility.CurDateTime > EndUTCTime)
        {
            DebugLog.LogError("Update Timer UTC :  End time  is before now !", Category);
            return;
        }
        mNeedUpdate = true;
    }

    public void EndUpdate() => mNeedUpdate = false;

    protected override void OnUpdate()
    {
        if (!mNeedUpdate) return;
        var now = Utility.CurDateTime;
        if (now < EndUTCTime)
        {
            var rest = EndUTCTime - now;
            if (lbText is not null) lbText.Text = OnGetDateString is not null ? OnGetDateString(rest) : Format(rest);
            return;
        }
        if (lbText is not null) lbText.Text = "";
        mNeedUpdate = false;
        DelegateX.InvokeSafely(OnTimerEnd, this);
    }

    /// <summary>Total hours (so 30 hours give 30), minutes and seconds, each at least two digits.</summary>
    public static string Format(TimeSpan rest) => Utility.F("{0}:{1}:{2}", ((int)rest.TotalHours).ToString("D2"), rest.Minutes.ToString("D2"), rest.Seconds.ToString("D2"));
}

/// <summary>The countdown on the device's clock, its end in the server's local time; its text is h:m:s without padding.</summary>
public sealed class UpdateTimer : Component
{
    public delegate string GetDateString(TimeSpan rest);

    public Label? lbText;
    public GetDateString? OnGetDateString;
    public Action<UpdateTimer>? OnTimerEnd;
    bool mNeedUpdate;

    public DateTime EndTime { get; set; }

    /// <summary>The device's clock, replaceable so the countdown can run on another clock.</summary>
    public static Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    public void SetEndTimeFromUTC(long milliseconds) => EndTime = Utility.ToLocalServerDateTime(Utility.GetDateTime(milliseconds));

    public void SetEndTimeFromServerUTC(DateTime dateTime) => EndTime = Utility.ToLocalServerDateTime(dateTime);

    public void SetEndTimeFromLocal(DateTime dateTime) => EndTime = dateTime;

    public void BeginUpdate() => mNeedUpdate = true;

    public void EndUpdate() => mNeedUpdate = false;

    protected override void OnUpdate()
    {
        if (!mNeedUpdate) return;
        var now = LocalNow();
        if (now < EndTime)
        {
            var rest = EndTime - now;
            if (lbText is not null) lbText.Text = OnGetDateString is not null ? OnGetDateString(rest) : Format(rest);
            return;
        }
        if (lbText is not null) lbText.Text = "";
        mNeedUpdate = false;
        DelegateX.InvokeSafely(OnTimerEnd, this);
    }

    /// <summary>The hours of the day (without the days), minutes and seconds, without leading zeros.</summary>
    public static string Format(TimeSpan rest) => rest.Hours + ":" + rest.Minutes + ":" + rest.Seconds;
}

/// <summary>A player's VIP level, hidden for level 0 or while the VIP feature is off.</summary>
public sealed class VIPLabel : Component
{
    public Label? lbVIP;
    int mVipLv;

    public int VIPLevel
    {
        get => mVipLv;
        set
        {
            mVipLv = Math.Max(0, value);
            if (lbVIP is null) return;
            lbVIP.Text = mVipLv.ToString(System.Globalization.CultureInfo.InvariantCulture);
            lbVIP.Object.SetActive(mVipLv >= 1 && MirelConst.bEnableVIP_Function);
        }
    }

    protected override void OnStart() => VIPLevel = mVipLv;
}
