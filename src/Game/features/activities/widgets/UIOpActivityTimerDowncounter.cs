using Orlin.ProjectMirel.Features.Activities.Host;

namespace Orlin.ProjectMirel.Features.Activities.Widgets;

/// <summary>The time left of an activity on the server's clock, counted to a server-local end; empty once it has passed.</summary>
public sealed class UIOpActivityTimerDowncounter : Component
{
    public Label? lbTimeleft;
    public bool bStart;
    public DateTime targetTime;

    // A countdown started before its first frame keeps its end.
    protected override void OnStart()
    {
        if (!bStart && lbTimeleft is not null) lbTimeleft.Text = "";
    }

    public void StartTimer(DateTime end)
    {
        targetTime = end;
        bStart = true;
    }

    protected override void OnUpdate()
    {
        if (!bStart) return;
        var now = Utility.ToLocalServerDateTime(Utility.CurDateTime);
        if (targetTime < now)
        {
            if (lbTimeleft is not null) lbTimeleft.Text = "";
            bStart = false;
            return;
        }
        if (lbTimeleft is not null) lbTimeleft.Text = OpActivityTexts.TimeLeft(targetTime - now);
    }
}
