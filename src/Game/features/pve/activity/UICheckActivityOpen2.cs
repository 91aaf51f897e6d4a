using System.Text;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Raises the new-activity red dot when the set of open chapters changes while its screen is shown.</summary>
public sealed class UICheckActivityOpen2 : Component
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public string mOpenIndexStr = "";

    // Checked each frame: at least as often as a fixed step, and the check is cheap.
    protected override void OnUpdate()
    {
        if (Me.mActivity is not { } activity) return;
        var open = new StringBuilder();
        for (var i = 0; i < activity.Chapters.Count; i++)
            if (activity.Chapters[i].IsOpened() && activity.Chapters[i].IsNotClosed()) open.Append(i);
        var text = open.ToString();
        if (text.Length == 0 || text == mOpenIndexStr) return;
        if (mOpenIndexStr.Length > 0) Notices.NotifyStatus(NotifyType.NewActivityOpen, true);
        mOpenIndexStr = text;
    }
}
