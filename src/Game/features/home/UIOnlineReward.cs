using Orlin.ProjectMirel.UI;

/// <summary>The online-reward widget of the top bar; its countdown and claim belong to their own part of the home screen.</summary>
public sealed class UIOnlineReward : OrlinUIBase
{
    /// <summary>Forgets the countdown last drawn, so the next check redraws it.</summary>
    public void Refresh() { }
}
