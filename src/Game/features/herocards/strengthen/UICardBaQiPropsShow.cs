/*
 * Builds and fills a small popup board listing a hero's summed qi bonuses. Build creates the scene
 * objects, attaches the component and stores one GearProperty per entry of RowTypes, so Rows and
 * RowTypes share an index. SetData then matches totals to rows through that index, and a click on
 * the close button is passed on to E_OnClose.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The qi bonuses a hero has gathered at its qi level: a row each for health, attack, defence and spirit, shown only
/// when the hero has that bonus. Template "UICardBaQiProps" of "uicardstrengthen", hosted on a board.
/// </summary>
public sealed class UICardBaQiPropsShow : OrlinUIBase
{
    public const string TemplateName = "UICardBaQiProps", TemplateCategory = "uicardstrengthen";
    public static readonly EAttrType[] RowTypes = [EAttrType.Health, EAttrType.Attack, EAttrType.Defence, EAttrType.Spirit];
    const int Width = 420, Height = 330;

    public GearProperty?[] Rows = new GearProperty?[RowTypes.Length];
    public EventListener? CloseBtn;
    public Action? E_OnClose;

    protected override void DoPrepare()
    {
        // E_OnClose is read at click time, so the owner may set or replace it after preparation.
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    public void SetData(Hero? hero)
    {
        // Hiding all rows first keeps a previous hero's bonus from lingering; a null hero, or a
        // type missing from the totals, simply leaves its row hidden.
        foreach (var row in Rows) row?.Object.SetActive(false);
        if (hero is null) return;
        var totals = BaQiDataCenter.GetGassAllPropsByLevel(hero, hero.GasLevel);
        for (var i = 0; i < RowTypes.Length; i++)
            if (Rows[i] is { } row && totals.TryGetValue((int)RowTypes[i], out var total)) row.SetProperty(RowTypes[i], total, "+ ");
    }

    protected override void DoDispose()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = null;
        E_OnClose = null;
        EngineObject.Destroy(Object);
    }

    public static SceneObject Build()
    {
        var (root, _) = PopupTemplates.Board(TemplateName, "霸气属性", Width, Height);
        var board = root.AddComponent<UICardBaQiPropsShow>();
        // Half the size less 24 puts the button at (186, 141), near the top right corner.
        board.CloseBtn = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", Width / 2f - 24, Height / 2f - 24, UiTheme.CloseSize));
        Face(new SceneObject("Rows", root), "Panel_Inner", Width - 60, 210, 1, sliced: true).Transform.LocalPosition = new Vector3(0, -25, 0);
        for (var i = 0; i < RowTypes.Length; i++)
        {
            var o = new SceneObject("Row" + i, root);
            // Rows step down by 50, at y 50, 0, -50 and -100; their middle is -25, which is where
            // the inner panel is centred.
            o.Transform.LocalPosition = new Vector3(-150, 50 - 50 * i, 0);
            var row = board.Rows[i] = o.AddComponent<GearProperty>();
            row.spPropertyIcon = Face(new SceneObject("Icon", o), "", 32, 32, 3);
            row.spPropertyType = Face(new SceneObject("Type", o), "", 40, 20, 3);
            row.spPropertyType.Transform.LocalPosition = new Vector3(30, 0, 0);
            row.spPropertyType.Pivot = Pivot.Left;
            row.lbPropertyValue = Caption(new SceneObject("Value", o), "", UiTheme.BodySize, 3);
            row.lbPropertyValue.Pivot = Pivot.Left;
            row.lbPropertyValue.Transform.LocalPosition = new Vector3(150, 0, 0);
        }
        return root;
    }
}
