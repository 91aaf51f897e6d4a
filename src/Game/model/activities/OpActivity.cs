namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// Which operational activities are open until when (id = the server's activity type + 3; ids 1 and 2 are the two
/// permanent ones), the claimed-reward masks and when the activity entrance shows its red dot.
/// </summary>
public sealed class OpActivity
{
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;

    const string RedDotKey = "FINISHTIME_OPACTIVITY_{0}_{1}";
    const int TypeToId = 3;

    // Insertion order matters: the host screen makes one tab per available id in this order.
    readonly List<int> _order = [];
    readonly Dictionary<int, DateTime> openInfos = [];
    int _growingIndexMark;
    int _grandTotalIndexMark;

    public IReadOnlyDictionary<int, DateTime> OpenInfos => openInfos;

    /// <summary>Growth fund: below 0 not bought; otherwise bit i set means reward i is taken.</summary>
    public int GrowingIndexMark { get => _growingIndexMark; set => _growingIndexMark = value; }

    public int GrandTotalIndexMark { get => _grandTotalIndexMark; set => _grandTotalIndexMark = value; }

    public int GrandTotalCount { get; set; }

    public OperateProto.OpenServerActivityProto? OpenServerInfo { get; set; }

    public void LoadFromProto(OperateProto proto)
    {
        openInfos.Clear();
        _order.Clear();
        var inAYear = Utility.LocalServerNow.AddYears(1);
        SetEnd(1, inAYear);
        SetEnd(2, inAYear);
        foreach (var info in proto.OpenInfos) SetEnd(info.Type + TypeToId, Utility.ToLocalServerDateTime(info.OverTime));
        _growingIndexMark = proto.GrowingIndexMark;
        OpenServerInfo = proto.OpenServerActivityInfo;
    }

    public void Reload() { }

    public void LoadFromInfoProto(S2COperateOpenNtf notice)
    {
        if (notice.Info is { } info) SetEnd(info.Type + TypeToId, Utility.ToLocalServerDateTime(info.OverTime));
    }

    public List<int> GetAvailableActivityId()
    {
        var now = Utility.LocalServerNow;
        return _order.Where(id => openInfos[id] > now).ToList();
    }

    /// <summary>True while some activity's end is later than the end its red dot last announced.</summary>
    public bool CheckShowRedDot()
    {
        foreach (var id in _order)
        {
            if (id < TypeToId) continue;
            var key = Key(id);
            if (!PlayerPrefs.HasKey(key)) return true;
            if (!DateTime.TryParse(PlayerPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var shown)) return true;
            if (shown < WholeSeconds(openInfos[id])) return true;
        }
        return false;
    }

    public void ShowRedDot()
    {
        Notices.NotifyStatus(NotifyType.OperationActivityEntrance, true);
        foreach (var id in _order)
            if (id >= TypeToId) PlayerPrefs.SetString(Key(id), openInfos[id].ToString(CultureInfo.InvariantCulture));
    }

    public bool GetGrowGotByIndex(int index) => _growingIndexMark >= 0 && (_growingIndexMark & (1 << (index % 32))) != 0;

    public void SynchronizeGrowMask(int mask) => _growingIndexMark = mask;

    public bool GetGrandTotalGotByIndex(int index) => _grandTotalIndexMark >= 0 && (_grandTotalIndexMark & (1 << (index % 32))) != 0;

    public void SynchronizeGrandTotalMask(int mask) => _grandTotalIndexMark = mask;

    void SetEnd(int id, DateTime end)
    {
        if (!openInfos.ContainsKey(id)) _order.Add(id);
        openInfos[id] = end;
    }

    // The stored text keeps whole seconds; an end with a fraction of a second would otherwise raise the dot forever.
    static DateTime WholeSeconds(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    static string Key(int id) => Utility.F(RedDotKey, Me.ID, id);
}
