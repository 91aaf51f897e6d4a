/*
 * Fills the next-function popup from one function number and closes it through the intent stack.
 * SetData must run before the widgets show anything useful, and it also wires the close button,
 * whose handler DoDispose drops.
 */
namespace Orlin.ProjectMirel.Features.Home;

/// <summary>The next-function popup: the feature's icon and title, the level that opens it and what it does.</summary>
public sealed class UIMainNextNewFCtrller : OrlinUIBase
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;

    public Sprite? FuncIcon { get; set; }
    public Sprite? FuncTitle { get; set; }
    public Label? FuncOpenLv { get; set; }
    public Label? FuncDesc { get; set; }
    public Button? CloseBtn { get; set; }

    public void SetData(int type)
    {
        // Types 15 to 18 share one artwork but keep separate descriptions: type 16 takes the
        // sprite "Newf_Icon_Newslot", while its text key below is still built from its own
        // FunctionName.
        var name = type is >= 15 and <= 18 ? "Newslot" : UIMainSceneTopPanel.FunctionName(type);
        if (FuncIcon is { } icon) icon.SpriteName = "Newf_Icon_" + name;
        if (FuncTitle is { } title) title.SpriteName = "newf_text_" + name;
        if (FuncOpenLv is { } level) level.Text = "Lv." + (PlayerLevelTemplates?.GetFunctionOpenLevel(type) ?? 0);
        if (FuncDesc is { } desc) desc.Text = ConfigTools.GetText("new_function_" + UIMainSceneTopPanel.FunctionName(type)) ?? "";
        if (CloseBtn is { } close) close.OnClickEvent = _ => CloseClick();
    }

    public void CloseClick() => IntentStack.GoBack();

    protected override void DoShowOnscreen() => Object.SetActive(true);

    protected override void DoDispose()
    {
        if (CloseBtn is { } close) close.OnClickEvent = null;
    }
}
