/*
 * Shows a list of notices as a column of blocks, one block loaded per notice. SetData only stores
 * the list, so it has to run before the board comes on screen, where DoShowOnscreen builds the
 * blocks and lays out the table. DoClearData destroys those blocks, forgets the list and unhooks
 * the buttons.
 */
namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>
/// The plain notice board: every operator notice stacked as its title over its text, in the board's table.
/// Template "ActivityNotice" of "uimainscene".
/// </summary>
public sealed class UIActivityNotice : OrlinUIBase
{
    public const string TemplateName = "ActivityNotice";
    public const string TemplateCategory = "uimainscene";

    public OrlinAnimatorTotalCommander? animation_in, animation_out;
    public EventListener? btnClose, btnBackground;
    public Table? widgetHolder;
    public Action? E_OnClose;

    List<ActivityNoticeContent>? data;
    readonly List<UIActivityNoticeContent> blocks = [];

    public IReadOnlyList<UIActivityNoticeContent> Blocks => blocks;

    public void SetData(List<ActivityNoticeContent>? notices) => data = notices;

    protected override void DoPrepare()
    {
        // E_OnClose is read at the click, not here, so its handler may be set after the board is
        // prepared.
        if (btnClose is not null) btnClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        // The background only takes the touches behind the board.
        if (btnBackground is not null) btnBackground.OnClickEvent = null;
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(animation_in, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => OrlinAnimatorTotalCommander.Play(animation_out, onExitScreen);

    protected override void DoShowOnscreen()
    {
        if (widgetHolder is null) return;
        // With no list set the board still opens, only empty.
        var notices = data ?? [];
        for (var i = 0; i < notices.Count; i++)
        {
            var block = UILoader.Load<UIActivityNoticeContent>(UIActivityNoticeContent.TemplateName, TemplateCategory, widgetHolder.Object);
            // A block that fails to load drops its own notice only; the others keep the number of
            // their place in the list.
            if (block is null) continue;
            block.Prepare();
            block.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
            block.SetData(notices[i].Title, notices[i].Content);
            // Three digits make name order match list order: 2 becomes "002" and sorts before
            // "010". This holds up to index 999.
            block.Object.Name = i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
            blocks.Add(block);
        }
        // Runs after the loop because a block's height is known only once SetData has given it its
        // text.
        widgetHolder.Reposition();
    }

    protected override void DoClearData()
    {
        if (btnClose is not null) btnClose.OnClickEvent = null;
        if (btnBackground is not null) btnBackground.OnClickEvent = null;
        // The objects go before the list is cleared, since the list is what leads to them here.
        foreach (var block in blocks) SceneObject.Destroy(block.Object);
        blocks.Clear();
        data = null;
    }
}
