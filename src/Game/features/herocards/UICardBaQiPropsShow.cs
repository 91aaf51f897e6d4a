using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// The hero's total qi bonuses at its current level: every material of the levels below and those inserted at the
/// current one, in four rows (health, attack, defence, spirit). Template "UICardBaQiProps" of "uicardstrengthen".
/// </summary>
public sealed class UICardBaQiPropsShow : OrlinUIBase
{
    public const string TemplateName = "UICardBaQiProps", TemplateCategory = "uicardstrengthen";
    static readonly EAttrType[] Rows = [EAttrType.Health, EAttrType.Attack, EAttrType.Defence, EAttrType.Spirit];

    /// <summary>By <see cref="Rows"/>.</summary>
    public GearProperty?[] Properties = new GearProperty?[4];
    public EventListener? btnClose;
    public Action? E_OnClose;
    Hero? _hero;

    public Hero? hero
    {
        get => _hero;
        set
        {
            _hero = value;
            SetData(value);
        }
    }

    public void SetData(Hero? hero)
    {
        var totals = Totals(hero);
        for (var i = 0; i < Rows.Length; i++) Properties[i]?.SetProperty(Rows[i], totals.GetValueOrDefault(Rows[i]), "+ ");
    }

    /// <summary>The bonus of every material the hero has taken in, by attribute.</summary>
    public static Dictionary<EAttrType, int> Totals(Hero? hero)
    {
        var totals = new Dictionary<EAttrType, int>();
        if (hero?.Config is not { } config) return totals;
        for (var level = 0; level <= hero.GasLevel; level++)
            foreach (var item in BaQiDataCenter.GetItemsByHero(config.GroupID, level) ?? [])
                if (level < hero.GasLevel || BaQiDataCenter.CheckHeroItemEquip(hero, item.index))
                    totals[(EAttrType)item.bonusType] = totals.GetValueOrDefault((EAttrType)item.bonusType) + item.bonus;
        return totals;
    }

    /// <summary>The board: a title, four attribute rows and the close button, in the shared widgets' look.</summary>
    public static SceneObject Build()
    {
        var (root, atlas, _) = PopupTemplates.Board(TemplateName, "霸气属性", 440, 340);
        var props = root.AddComponent<UICardBaQiPropsShow>();
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = new SceneObject("Property" + i, root);
            row.Transform.LocalPosition = new Vector3(-120, 80 - 50 * i, 0);
            var line = props.Properties[i] = row.AddComponent<GearProperty>();
            line.spPropertyIcon = WidgetTemplates.Sprite(new SceneObject("spPropertyIcon", row), atlas, "", 32, 32, 3);
            line.spPropertyType = WidgetTemplates.Sprite(new SceneObject("spPropertyType", row), atlas, "", 48, 24, 3);
            line.spPropertyType.Transform.LocalPosition = new Vector3(60, 0, 0);
            line.lbPropertyValue = WidgetTemplates.Label(new SceneObject("lbPropertyValue", row), "", 24, 3);
            line.lbPropertyValue.Pivot = Pivot.Left;
            line.lbPropertyValue.Transform.LocalPosition = new Vector3(110, 0, 0);
            row.SetActive(false);
        }
        props.btnClose = WidgetTemplates.CloseButton(root, atlas, new Vector3(196, 146, 0));
        return root;
    }

    protected override void DoInit()
    {
        if (btnClose is not null) btnClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }
}
