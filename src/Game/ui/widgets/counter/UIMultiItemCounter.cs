/*
 * Keeps one count, _cur, which the buttons change only through Refresh, so an override such as
 * UIMultiItemBuy's can lower a value before it is stored and shown. A subclass sets _min and _max
 * first and then calls Refresh with the opening count.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Counter;

/// <summary>
/// What the count pickers share: confirm and cancel, the minimum and maximum buttons and one less and one more,
/// each kept within the bounds, and the count shown.
/// </summary>
public abstract class UIMultiItemCounter : OrlinUIBase
{
    public const string TemplateCategory = "uicounterpanel";

    public EventListener? btnConfirm, btnCancel, btnMin, btnMax, btnPreview, btnNext;
    public Label? lbCount;
    public OrlinAnimatorTotalCommander? anim_in;
    public Action<int>? E_OnConfirm;
    public Action? E_OnCancel;
    protected int _min, _max, _cur;

    public int Count => _cur;

    /// <summary>
    /// Stores the value as given, without holding it to _min or _max; the step buttons do that
    /// before calling.
    /// </summary>
    public virtual void Refresh(int value)
    {
        _cur = value;
        if (lbCount is not null) lbCount.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void DoPrepare()
    {
        // _cur is read at the click, so confirm hands over the latest count.
        Hook(btnConfirm, () => DelegateX.InvokeSafely(E_OnConfirm, _cur));
        Hook(btnCancel, () => DelegateX.InvokeSafely(E_OnCancel));
        Hook(btnMin, () => Refresh(_min));
        Hook(btnMax, () => Refresh(_max));
        // With _min 1 and _cur 1 this gives max(0, 1) = 1, so the count stays.
        Hook(btnPreview, () => Refresh(Math.Max(_cur - 1, _min)));
        Hook(btnNext, () => Refresh(Math.Min(_cur + 1, _max)));
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => anim_in.PlayAllSafely(onEnterScreen);

    protected override void DoDispose()
    {
        foreach (var button in new[] { btnConfirm, btnCancel, btnMin, btnMax, btnPreview, btnNext })
            if (button is not null) button.OnClickEvent = null;
        E_OnConfirm = null;
        E_OnCancel = null;
    }

    static void Hook(EventListener? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }
}
