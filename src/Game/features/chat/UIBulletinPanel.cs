using Orlin.ProjectMirel.UI;
using Widgets;

/// <summary>The bulletin marquee of the home screen; its scrolling feed belongs to the chat feature.</summary>
public sealed class UIBulletinPanel : OrlinUIBase
{
    public const string TemplateName = "UIBulletinPanel";
    public const string Bundle = "uibulletinmessage";

    public int BaseWidth { get; set; } = 600;

    public int BaseHeight { get; set; } = 30;

    /// <summary>Raised by a click on the marquee.</summary>
    public Action? OnClick { get; set; }

    protected override void DoPrepare()
    {
        if (Object.GetComponent<Button>() is { } click) click.OnClickEvent = _ => Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(OnClick);
    }

    public void SetPanelWidthHeight(int width, int height)
    {
        if (Object.GetComponent<Sprite>() is { } back)
        {
            back.Width = width;
            back.Height = height;
        }
    }

    public int GetMessageCount() => Orlin.ProjectMirel.UI.DataModel.Me.Ins.bulletinMsgPool.Count;
}
