namespace Orlin.ProjectMirel.Features.Login;

/// <summary>The server screen's scrolling list of rows, two servers to a row.</summary>
public sealed class UILoginServerList : OrlinUIReusableListAnimator<LoginServerPairData>;

/// <summary>Makes and fills the server screen's rows; the row widget comes from the screen's row template.</summary>
public sealed class LoginServerListVisualizer(UILoginServerRoot owner) : OrlinUIReusableList<LoginServerPairData>.IVisualizer
{
    public UILoginServerRoot Owner { get; } = owner;

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = Owner.createRow!(widgetsHolder);
        row.Prepare();
        row.E_OnClick = Owner.SelectItem;
        row.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, LoginServerPairData data) => widget.GetComponent<UILoginServerPair>()?.SetData(data.server1, data.server2);

    public void ClearData(SceneObject widget) => widget.GetComponent<UILoginServerPair>()?.SetData(null, null);
}
