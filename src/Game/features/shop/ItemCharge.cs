/*
 * Shows one recharge product and passes a click on it to whoever set E_OnBuy. OnCreate hooks the
 * input once; its handlers read mData and Dragger at the moment of the event, so a new product or
 * scroll view needs no new hooking. SetData(null) empties the row, after which a click does
 * nothing.
 */
namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>One product of the recharge list: its picture, price, bonus and tags; a click buys it.</summary>
public sealed class ItemCharge : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public Label? lbPrice, lbName, lbAwardWord, lbExtra;
    public TextureWidget? Icon;
    public SceneObject? ShowRoot, ExtraRoot, TagFirstBuy, TagTuiJian;
    public EventListener? eventClick;

    public ChargeInfo? mData { get; private set; }

    public Action<ChargeInfo>? E_OnBuy { get; set; }

    /// <summary>Where press, drag and scroll of the row go: the list's scroll view.</summary>
    public ScrollView? Dragger { get; set; }

    protected override void OnCreate()
    {
        if (eventClick is null) return;
        eventClick.OnClickEvent = _ =>
        {
            if (mData is not null) E_OnBuy?.Invoke(mData);
        };
        eventClick.OnPressEvent = (_, down) => Dragger?.Press(down);
        eventClick.OnDragEvent = (_, delta) => Dragger?.Drag(delta);
        eventClick.OnScrollEvent = (_, delta) => Dragger?.Scroll(delta);
    }

    public void SetData(ChargeInfo? data)
    {
        mData = data;
        if (data is null)
        {
            SetText(lbPrice, "");
            if (Icon is not null)
            {
                Icon.MainTexture = null;
                Icon.Object.SetActive(false);
            }
            ShowRoot?.SetActive(false);
            return;
        }
        ShowRoot?.SetActive(true);
        SetText(lbPrice, "￥" + data.Price.ToString(CultureInfo.CurrentCulture));
        SetText(lbName, data.Name);
        var extra = data.AwardCsytalExtra;
        // Types 1 and 4 show the extra award whatever its amount, types 2 and 3 show it above
        // zero: with an extra of 0, type 1 still shows "0" while type 2 hides the whole part.
        switch (data.TypeInt)
        {
            case 1:
            case 4:
                SetText(lbAwardWord, "每天领");
                ExtraRoot?.SetActive(true);
                break;
            case 2:
                SetText(lbAwardWord, "另赠");
                ExtraRoot?.SetActive(extra > 0);
                break;
            case 3:
                SetText(lbAwardWord, "另赠");
                ExtraRoot?.SetActive(extra > 0);
                TagFirstBuy?.SetActive(!data.IsBoughtBefore);
                break;
        }
        // A row can be given one product after another, so a tag lit for a type 3 product must be
        // put out here.
        if (data.TypeInt != 3) TagFirstBuy?.SetActive(false);
        if (data.TypeInt is >= 1 and <= 4) TagTuiJian?.SetActive(false);
        SetText(lbExtra, extra.ToString(CultureInfo.InvariantCulture));
        if (Icon is null) return;
        // Hidden until the new texture has arrived, or the previous product's picture would stand
        // beside the new name. The callback checks the widget first, as it may be destroyed by
        // then.
        Icon.Object.SetActive(false);
        Global?.BundleManager?.SetUITexture(Icon, MirelConst.RESTYPE_ITEM_ICON, data.Icon, () =>
        {
            if (!EngineObject.IsNullOrDestroyed(Icon)) Icon.Object.SetActive(true);
        });
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
