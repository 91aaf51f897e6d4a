using Engine;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The operational activities the server opened, by type, with their end times in server time.</summary>
public sealed class OpActivity
{
    public sealed record Opened(long EndTime, bool WantsRedDot);

    public Dictionary<int, Opened> OpenActivities { get; } = [];

    public bool CheckShowRedDot() => OpenActivities.Values.Any(a => a.WantsRedDot);

    public void ShowRedDot()
    {
        NotifyManager.Instance.NotifyStatus(NotifyType.OperationActivityEntrance, true);
        foreach (var (type, opened) in OpenActivities)
            if (type >= 3) PlayerPrefs.SetString(Utility.F("FINISHTIME_OPACTIVITY_{0}_{1}", Me.Ins.ID, type), opened.EndTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
