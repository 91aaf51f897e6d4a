namespace Orlin.ProjectMirel.Features.Guild.Manage;

/// <summary>How the guild's popups come and go: loaded under the opener's parent at its origin, entered with effects and blocking, destroyed on close.</summary>
public static class GuildPopup
{
    static GlobalManager? Global => GlobalManager.Instance;

    public static T? Open<T>(string template, SceneObject? opener) where T : OrlinUIBase
    {
        var popup = UILoader.Load<T>(template, MirelConst.RESTYPE_GUILD, opener?.Parent);
        if (popup is null) return null;
        popup.Prepare();
        popup.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        return popup;
    }

    /// <summary>An OK/cancel question with an empty title and the blocking collider.</summary>
    public static void Ask(string question, Action onOk) =>
        Global?.FloatingBoardManager?.ShowOkCancelMessage("", question, onOk, null, null, true);
}
