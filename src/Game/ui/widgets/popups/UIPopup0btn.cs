namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>A plain board with a title and no buttons: a touch anywhere closes it. Template "Popup0btn" of "popup0btn".</summary>
public sealed class UIPopup0btn : OrlinUIBase
{
    public const string TemplateName = "Popup0btn";
    public const string TemplateCategory = "popup0btn";

    public Label? LblTitle, LblTips;
    public Sprite? ImgBang;
    public EventListener? CloseBtn;
    public Action? closeCallback;

    /// <summary>The title, the hint below it, and the exclamation mark moved to the title's left.</summary>
    public void SetData(string title)
    {
        if (LblTitle is not null) LblTitle.Text = title;
        if (LblTips is not null) LblTips.Text = ModelConfig.Tr("touch_anyplace_to_close");
        if (ImgBang is null || LblTitle is null) return;
        var at = ImgBang.Transform.LocalPosition;
        ImgBang.Transform.LocalPosition = at with { X = at.X - ((int)(LblTitle.PrintedSize.X / 2) + 24) };
    }

    /// <summary>Called once the board has entered: the close area starts answering.</summary>
    public void OnActiveClick()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => OnCloseClicked();
    }

    public void OnCloseClicked() => DelegateX.InvokeSafely(closeCallback);

    protected override void DoClearData()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = null;
    }
}
