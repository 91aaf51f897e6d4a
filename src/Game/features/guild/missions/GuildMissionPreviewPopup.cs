namespace Orlin.ProjectMirel.Features.Guild.Missions;

/// <summary>What an activity tier not yet reached will give, with an OK that closes it.</summary>
public sealed class GuildMissionPreviewPopup : OrlinUIBase
{
    public SceneObject? Rewards;
    public Button? OkBtn;
    public Action? E_OnOK;

    protected override void DoInit()
    {
        if (OkBtn is not null) OkBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnOK);
    }

    public void Set(List<ThingHolding>? reward)
    {
        if (Rewards is null) return;
        foreach (var child in Rewards.Children.ToList()) EngineObject.Destroy(child);
        foreach (var holding in reward ?? [])
            if (UniIcon.Add(Rewards, holding) is { } icon) icon.ShowNum(true);
        Rewards.GetComponent<Grid>()?.RepositionLater();
    }
}
