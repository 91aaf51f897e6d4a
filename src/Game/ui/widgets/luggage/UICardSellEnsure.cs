namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>The sale's total and its two buttons; the owner closes it. The gear, skill and item bags reuse it.</summary>
public sealed class UICardSellEnsure : OrlinUIBase
{
    public Label? LabelSell, LabelTotalPrice, LabelSellEnsure;
    public EventListener? EnsureButton, CancelButton;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;

    public Action? OnEnsure { get; set; }
    public Action? OnCancel { get; set; }

    public void SetData(int totalPrice)
    {
        if (LabelSell is not null) LabelSell.Text = ModelConfig.Tr("gain_from_sold");
        if (LabelSellEnsure is not null) LabelSellEnsure.Text = ModelConfig.Tr("continue_or_not") + "?";
        if (LabelTotalPrice is not null) LabelTotalPrice.Text = totalPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Binds the two buttons to this panel's handlers, replacing what they had (for owners that do not prepare it).</summary>
    public void SetFucntion()
    {
        EnsureButton?.OnClickEvent = _ => DelegateX.InvokeSafely(OnEnsure);
        CancelButton?.OnClickEvent = _ => DelegateX.InvokeSafely(OnCancel);
    }

    protected override void DoPrepare() => SetFucntion();

    protected override void DoDispose()
    {
        EnsureButton?.OnClickEvent = null;
        CancelButton?.OnClickEvent = null;
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => anim_in.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => anim_out.PlayAllSafely(onExitScreen);
}
