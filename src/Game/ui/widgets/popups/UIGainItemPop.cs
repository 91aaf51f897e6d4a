namespace Orlin.ProjectMirel.UI.Widgets.Popups;

using Luggage = Orlin.ProjectMirel.UI.DataModel.Luggage;

/// <summary>
/// Presents one gained thing (an item, skill, gear, hero or currency) on its own sub-panel with its name and, by kind,
/// its description, stars or the gear's main attribute; the ensure button takes the popup down and tells the owner once.
/// </summary>
public sealed class UIGainItemPop : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIGainItemPop";
    public const string TemplateCategory = "uicommon";
    /// <summary>The resource id of a currency in the achievement form of a thing.</summary>
    const int CurrencyForm = 6;

    public UICmItemIcon? ItemIcon;
    public ThingIconNumFrame? ThingIcon;
    public Label? LblItemName;
    public EventListener? EnsureButton;
    /// <summary>One sub-panel per <see cref="SimpleItem.UIType"/>.</summary>
    public List<SceneObject> PanelList = [];
    public Label? LblItemDesc, LblSkillDesc, LblGearDesc, LblSignNumber;
    public UICmStarDisplayer? Stars, HeroStars;
    public Sprite? Sign, SignName;
    public Action? closeCallback;

    public void SetData(SimpleItem item)
    {
        if ((int)item.type < PanelList.Count) PanelList[(int)item.type].SetActive(true);
        ItemIcon?.Prepare();
        switch (item.type)
        {
            case SimpleItem.UIType.Current:
                var currency = ThingsFactory.CreateHoldingForAchivement(CurrencyForm, item.id, item.count);
                ThingIcon?.Set(currency);
                SetText(LblItemName, currency?.ThingItem?.Name);
                break;
            case SimpleItem.UIType.Hero:
                var config = HeroConfig.Get(item.id);
                ShowIcon(new Hero(config, Me, -1));
                SetText(LblItemName, config?.Name);
                if (HeroStars is not null && config is not null) HeroStars.Star = config.Star;
                break;
            case SimpleItem.UIType.Item or SimpleItem.UIType.Skill or SimpleItem.UIType.Gear:
                var holding = Luggage.CreateHolding(item);
                ShowIcon(holding);
                SetText(LblItemName, holding.ThingItem?.Name);
                ShowKind(holding.ThingItem);
                break;
        }
    }

    void ShowIcon(ItemHolding holding)
    {
        if (ItemIcon is null) return;
        ItemIcon.Set(holding);
        ItemIcon.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
    }

    void ShowKind(Thing? thing)
    {
        switch (thing)
        {
            case Gear gear:
                SetText(LblGearDesc, gear.Desc);
                var attribute = gear.MajorBuf.AttrType.ToString();
                Sign?.SetSprite("LgGear" + attribute + "Icon");
                SignName?.SetSprite("LgGear" + attribute);
                SetText(LblSignNumber, gear.MajorBuf.CalcIncrement(1).ToString(CultureInfo.InvariantCulture));
                break;
            case Skill skill:
                SetText(LblSkillDesc, skill.Desc);
                if (Stars is null) break;
                Stars.MaxStarCount = skill.Star;
                Stars.Star = skill.Star;
                break;
            default:
                SetText(LblItemDesc, thing?.Desc);
                break;
        }
    }

    /// <summary>Arms the ensure button; the owner calls it once the board showing the popup has entered.</summary>
    public void OnActiveClick()
    {
        if (EnsureButton is not null) EnsureButton.OnClickEvent = _ => Defer.Frames(1, () => Dispose(OnCloseCallback, playEffects: false, blockScreen: true));
    }

    public void OnCloseCallback()
    {
        var callback = closeCallback;
        closeCallback = null;
        DelegateX.InvokeSafely(callback);
    }

    protected override void DoClearData()
    {
        if (EnsureButton is not null) EnsureButton.OnClickEvent = null;
    }

    static void SetText(Label? label, string? text)
    {
        if (label is not null) label.Text = text ?? "";
    }
}
