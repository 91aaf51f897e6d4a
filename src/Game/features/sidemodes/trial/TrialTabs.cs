namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>The look of the trial screens' tabs: the chosen one lit, the others plain, each shown.</summary>
public static class TrialTabs
{
    public static void Light(OrlinUIToggleButton? tab, bool on)
    {
        if (tab is null) return;
        tab.ButtonState = on ? OrlinUIToggleButton.EState.Selected : OrlinUIToggleButton.EState.Normal;
        // Preparing a tab leaves its object hidden until it enters.
        tab.EnterScreen();
    }
}
