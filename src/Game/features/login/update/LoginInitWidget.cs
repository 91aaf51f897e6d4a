/*
 * Swaps the login and logout buttons with the state: entering shows and binds the two login
 * buttons and hides logout, and leaving does the reverse. The action does not finish itself, so
 * the buttons stay until something else ends the state.
 */
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

/// <summary>Shows the login buttons while its state runs and binds their clicks; the developer login button does nothing.</summary>
[ActionCategory("MirelLogin")]
public sealed class LoginInitWidget : StateAction
{
    public Param<SceneObject> btnVelmoraLogin = new();
    public Param<SceneObject> btnVelmoraLogout = new();
    public Param<SceneObject> btnTestLogin = new();
    public Param<SceneObject> lbName = new();

    protected override void OnEnter()
    {
        Show(btnTestLogin, true, OnTestLogin);
        Show(btnVelmoraLogin, true, OnVelmoraLogin);
        Show(btnVelmoraLogout, false, null);
    }

    protected override void OnExit()
    {
        Show(btnTestLogin, false, null);
        Show(btnVelmoraLogin, false, null);
        Show(btnVelmoraLogout, true, null);
    }

    static void Show(Param<SceneObject> button, bool active, Action<SceneObject>? onClick)
    {
        if (button.IsNone) return;
        var obj = button.Value!;
        obj.SetActive(active);
        // A null handler clears the click only where a listener already exists; an object without
        // one has nothing to unbind.
        if (onClick is not null || obj.GetComponent<EventListener>() is not null) EventListener.Get(obj).OnClickEvent = onClick;
    }

    public static void OnVelmoraLogin(SceneObject _) => InterfaceSDK.login();

    public static void OnTestLogin(SceneObject _) { }
}
