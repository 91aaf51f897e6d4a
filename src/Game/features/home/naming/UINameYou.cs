/*
 * Takes the player's first name, checks it locally and registers it with the server. OnStart sets
 * the limit and wires the buttons; Confirm sends a NamePlayerOperation only for a name that passes
 * NameRules; OnReply shows a toast for a refusal or reports success and destroys the panel's
 * object. The refusals leave the panel up for another try.
 */
using Result = Orlin.ProjectMirel.Protocol.S2CRegNewUserAck.ResultTypeCode;

namespace Orlin.ProjectMirel.Features.Home.Naming;

/// <summary>The prelude's first-naming panel: registers the name with the server and hands the accepted name back.</summary>
public sealed class UINameYou : Component
{
    public int MaxLenght = 14;
    public Button? DiceBtn;
    public Button? ConfirmBtn;
    public InputField? InputName;
    public Action<string>? OnSuccess;

    protected override void OnStart()
    {
        MaxLenght = Orlin.ProjectMirel.UI.DataModel.ModelConfig.Global.NameLimit;
        NameRules.Limit(InputName, MaxLenght);
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ => Confirm();
        if (DiceBtn is not null) DiceBtn.OnClickEvent = _ => NameRules.RandomName(InputName);
    }

    protected override void OnDestroy()
    {
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = null;
        if (DiceBtn is not null) DiceBtn.OnClickEvent = null;
    }

    public void Confirm()
    {
        if (!NameRules.CanSend) return;
        var name = InputName?.Value ?? "";
        if (NameRules.Check(name, MaxLenght) != NameInValid.Valid) return;
        var op = new NamePlayerOperation(name);
        // The name is captured at the press, so typing while the request runs does not change what
        // OnReply reports.
        op.Do(_ => OnReply(op.ACK, name), null);
    }

    void OnReply(S2CRegNewUserAck? ack, string name)
    {
        switch (ack?.Result)
        {
            // A missing reply also lands here, since ack?.Result is null when ack is.
            case null: Toast.Show("当前操作产生未知错误"); break;
            case Result.Success:
                // The listener runs before the object is destroyed.
                DelegateX.InvokeSafely(OnSuccess, name);
                EngineObject.Destroy(Object);
                break;
            case Result.NameAlreadyUsed: Toast.Show(NameRules.UsedText); break;
            case Result.HasSensitiveWord: Toast.Show(NameRules.SensitiveText); break;
            case Result.NameIsTooLong: Toast.Show(NameRules.TooLongText); break;
        }
    }
}
