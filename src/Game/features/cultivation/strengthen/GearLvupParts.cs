namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>The gear slot of the level-up tab: an empty frame, or the gear with its description; a click opens the picker.</summary>
public sealed class GearLvupHeadCtrller : Component
{
    public SceneObject? EmptyGroup, SelectGroup;
    public UI4GearDisplayer? GearDisplayer;
    public Label? GearDesc;

    public GearHolding? gear { get; private set; }

    public Action? E_OnClick { get; set; }

    public void Prepare() => EventListener.Get(Object).OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick);

    public void ClearData() => EventListener.Get(Object).OnClickEvent = null;

    public void SetData(GearHolding? holding)
    {
        gear = holding;
        EmptyGroup?.SetActive(holding is null);
        SelectGroup?.SetActive(holding is not null);
        if (holding is not null) GearDisplayer?.SetData(holding);
        if (GearDesc is not null) GearDesc.Text = holding?.Gear?.Desc ?? "";
    }
}

/// <summary>Level and major attribute now and one level on; at the absolute cap or the team's only the present values.</summary>
public sealed class GearLvupDataCtrller : Component
{
    const string Category = "UI";
    public const string MaxText = "已强化到最高等级";

    public Label? BeforeLvLabel, AfterLvLabel, MajorBeforeLabel, MajorAfterLabel, GearName, GearRefineLv;
    public Sprite? MajorIcon, MajorText;
    public SceneObject? MaxObject, LvArrow, MajorArrow;

    /// <summary>With no gear the board says what to choose in place of its empty rows.</summary>
    public ChoiceBoard? Choice;

    public GearHolding? gear { get; private set; }

    /// <summary>Only the four main attributes have strengthen art; any other type keeps the sprites and is logged.</summary>
    public static bool SetMajorSprites(EAttrType type, Sprite? icon, string iconPrefix, Sprite? text, string textPrefix)
    {
        if (type is not (EAttrType.Health or EAttrType.Attack or EAttrType.Defence or EAttrType.Spirit))
        {
            DebugLog.LogError("Illegal attribute type!:" + type, Category);
            return false;
        }
        if (icon is not null) icon.SpriteName = iconPrefix + type;
        if (text is not null) text.SpriteName = textPrefix + type;
        return true;
    }

    /// <summary>The major value one level on: the refine addition and the truncated growth at that level.</summary>
    public static int MajorAfter(GearHolding holding) => holding.MajorAdditionalValue + (int)(holding.Gear?.MajorBuf.CalcIncrement(holding.Level + 1) ?? 0);

    /// <summary>The rarity's darker colour and the name; the refine level just right of the fitted name.</summary>
    public static void WriteName(GearHolding? holding, Label? name, Label? refine)
    {
        if (name is not null) name.Text = holding?.Gear is { } g ? RarityX.StringColor_VariantA[(int)g.Rarity] + g.Name : "";
        if (refine is null) return;
        refine.Text = holding is { RefineLevel: >= 1 } ? "+" + holding.RefineLevel : "";
        if (name is null) return;
        name.ProcessText();
        var at = name.Transform.LocalPosition;
        refine.Transform.LocalPosition = new Vector3(at.X + name.PrintedSize.X + 4, refine.Transform.LocalPosition.Y, 0);
    }

    public void SetData(GearHolding? holding)
    {
        gear = holding;
        MaxObject?.SetActive(false);
        LvArrow?.SetActive(true);
        MajorArrow?.SetActive(true);
        SetMajorSprites(holding?.Gear?.MajorBuf.AttrType ?? EAttrType.Attack, MajorIcon, "Icon_", MajorText, "BigText_");
        WriteName(holding, GearName, GearRefineLv);
        Choice?.Show(holding is not null, GearLvupCtrller.NoGearText);
        if (holding is null)
        {
            foreach (var label in new[] { BeforeLvLabel, AfterLvLabel, MajorBeforeLabel, MajorAfterLabel }) if (label is not null) label.Text = "";
            return;
        }
        Write(BeforeLvLabel, holding.Level);
        Write(AfterLvLabel, holding.Level + 1);
        Write(MajorBeforeLabel, holding.MajorValue);
        Write(MajorAfterLabel, MajorAfter(holding));
        // At the team's cap the next level is out of reach as at the absolute one: no preview, and the note says which cap holds it.
        if (holding.Level < Math.Min(Gear.MaxLevel, holding.MaxLevel)) return;
        if (MaxObject?.GetComponent<Label>() is { } note)
            note.Text = holding.Level >= Gear.MaxLevel ? MaxText : GearLvupCtrller.Text("equipment_levelup_max2");
        MaxObject?.SetActive(true);
        LvArrow?.SetActive(false);
        MajorArrow?.SetActive(false);
        if (AfterLvLabel is not null) AfterLvLabel.Text = "";
        if (MajorAfterLabel is not null) MajorAfterLabel.Text = "";
    }

    static void Write(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>What a strengthen gave: the attribute gain, and for a single step of several levels the multi-level mark.</summary>
public sealed class GearLvupResultCtrller : Component
{
    const string Category = "UI";

    public SceneObject? CritGroup;
    /// <summary>The attribute gain's sprite and label, shown from a result until the tab shows again.</summary>
    public SceneObject? GainGroup;
    public Sprite? AttributeText, CritLv;
    public Label? AttrAddLabel;
    public OrlinAnimatorTotalCommander? normalAnim, cirtAnim, clickAnim;

    public GearHolding? gear { get; private set; }

    public void SetData(GearHolding? holding)
    {
        gear = holding;
        if (AttributeText is not null) AttributeText.SpriteName = "SucText_" + (holding?.Gear?.MajorBuf.AttrType ?? EAttrType.Attack);
    }

    public void ResetAnimators()
    {
        foreach (var animator in new[] { normalAnim, cirtAnim, clickAnim }) animator?.ResetAll();
        CritGroup?.SetActive(false);
        GainGroup?.SetActive(false);
    }

    public void ShowResult(bool auto, int levelGain, int attributeGain)
    {
        GainGroup?.SetActive(true);
        CritGroup?.SetActive(!auto && levelGain >= 2);
        if (AttrAddLabel is not null) AttrAddLabel.Text = "+" + attributeGain.ToString(CultureInfo.InvariantCulture);
        // The result is the strengthening's popup: once it has shown, whoever waits on it (the tutorial) hears so.
        if (normalAnim is null) UIGearStrengthen.RaiseStrengthenPopupClosed();
        else normalAnim.PlayAll(UIGearStrengthen.RaiseStrengthenPopupClosed);
        clickAnim?.PlayAll(null);
        if (auto || levelGain < 2) return;
        if (levelGain > 5)
        {
            DebugLog.LogError("Illegal up level! :" + levelGain, Category);
            if (CritLv is not null) CritLv.SpriteName = "";
            return;
        }
        if (CritLv is not null) CritLv.SpriteName = "c" + levelGain;
        cirtAnim?.PlayAll(null);
    }
}
