namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>The combine screen's robbery count: robberies left of the maximum, and while below it the time to the next one.</summary>
public sealed class UIFragmentCombineTop : OrlinUIBase
{
    public Label? lbCount, lbCountDown;
    public SceneObject? btnPurchase;

    protected override void DoInit() => btnPurchase?.SetActive(false);

    protected override void OnUpdate()
    {
        if (Me.Ins.RobberyInfo is not { } robbery) return;
        var max = RobberyInfo.MaxRobberyCount;
        if (lbCount is not null) lbCount.Text = "[e54645]" + robbery.RobberyCount + "[-]/" + max;
        if (lbCountDown is null) return;
        var below = robbery.RobberyCount < max;
        if (lbCountDown.Object.ActiveSelf != below) lbCountDown.Object.SetActive(below);
        if (below && robbery.GetTimeLeft() is var left and > 0) lbCountDown.Text = CountDown(left);
    }

    /// <summary>Hours within the day, minutes and seconds of a time left.</summary>
    public static string CountDown(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Ceiling(seconds));
        return Utility.F("{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }
}
