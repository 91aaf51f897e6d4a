/*
 * Collects a new name on a popup board and hands it to the E_OnSuccess listener once the client's
 * check passes; no rename request is sent from here. Build makes the object tree and fills the
 * fields, DoPrepare reads the name limit and wires the buttons, and DoDispose unhooks them.
 * Confirm uses NameRules for both the session test and the name check, which shows its own
 * refusals.
 */
namespace Orlin.ProjectMirel.Features.Home.Naming;

/// <summary>The rename panel shown on a board: a checked name goes to <see cref="E_OnSuccess"/>; the close area raises <see cref="E_OnClose"/>.</summary>
public sealed class UINameChange : OrlinUIBase
{
    public const string Template = "UINameChange";

    public int MaxLenght = 14;
    public Button? DiceBtn;
    public Button? ConfirmBtn;
    public Button? CloseArea;
    public InputField? InputName;
    public OrlinAnimatorTotalCommander? anim_in;
    public Action<string>? E_OnSuccess;
    public Action? E_OnClose;

    protected override void DoPrepare()
    {
        // The configured limit replaces the default of 14, and has to be read before Limit copies
        // it into the field.
        MaxLenght = Orlin.ProjectMirel.UI.DataModel.ModelConfig.Global.NameLimit;
        NameRules.Limit(InputName, MaxLenght);
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ => Confirm();
        if (DiceBtn is not null) DiceBtn.OnClickEvent = _ => NameRules.RandomName(InputName);
        // E_OnClose is read at the click, so a listener set after preparation still gets it.
        if (CloseArea is not null) CloseArea.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    public void Confirm()
    {
        if (!NameRules.CanSend) return;
        var name = InputName?.Value ?? "";
        // A refused name ends here with the panel still open, so the player can edit it and press
        // again.
        if (NameRules.Check(name, MaxLenght) == NameInValid.Valid) DelegateX.InvokeSafely(E_OnSuccess, name);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);

    protected override void DoDispose()
    {
        foreach (var button in (Button?[])[ConfirmBtn, DiceBtn, CloseArea])
            if (button is not null) button.OnClickEvent = null;
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(Template);
        var ui = root.AddComponent<UINameChange>();
        UiKit.PopupBoard(root, 520, 300, 1, name: "Frame");
        UiKit.Label(root, "Title", "修改昵称", UiTheme.TitleSize, 3, 0, 110);
        ui.CloseArea = UiKit.Close(root, 230, 120, 8, name: "CloseArea");
        ui.InputName = UiKit.Input(root, "InputName", NameRules.Placeholder, -30, 20, 360, limit: 0);
        ui.DiceBtn = UiKit.Button(root, "DiceBtn", "随机", 190, 20, 90, UiTheme.Secondary);
        ui.ConfirmBtn = UiKit.Button(root, "ConfirmBtn", "确定", 0, -90, 200);
        return root;
    }
}
