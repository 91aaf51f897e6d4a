namespace Orlin.ProjectMirel.UI.Util;

/// <summary>Commander calls that tolerate a missing commander: the callback then runs at once.</summary>
public static class OrlinAnimatorX
{
    public static void PlayAllSafely(this OrlinAnimatorTotalCommander? commander, Action? callback)
    {
        if (commander is null || commander.IsDestroyed) DelegateX.InvokeSafely(callback);
        else commander.PlayAll(callback);
    }

    public static void StopAllSafely(this OrlinAnimatorTotalCommander? commander)
    {
        if (commander is not null && !commander.IsDestroyed) commander.StopAll();
    }
}
