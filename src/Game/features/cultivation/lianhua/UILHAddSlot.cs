namespace Orlin.ProjectMirel.Features.Cultivation.Lianhua;

/// <summary>One place of the refining row: the chosen thing's icon (no count, no tip), or the empty mark; pressing it reports its place.</summary>
public sealed class UILHAddSlot : OrlinUIBase
{
    public SceneObject? IconHolder, EmptyMark;
    public EventListener? Button;
    public int Index;

    public Action<int>? OnPressed { get; set; }

    public UniIcon? Icon { get; private set; }

    public ThingHolding? Holding { get; private set; }

    public void Set(ThingHolding? holding)
    {
        Holding = holding;
        EmptyMark?.SetActive(holding is null);
        if (holding is null)
        {
            Icon?.Object.SetActive(false);
            return;
        }
        Icon ??= IconHolder is null ? null : UniIcon.Add(IconHolder);
        if (Icon is null) return;
        Icon.Object.SetActive(true);
        Icon.Set(holding);
        Icon.ShowNum(false);
        Icon.UnbindTipTriger();
    }

    protected override void DoPrepare() => Button?.OnClickEvent = _ => DelegateX.InvokeSafely(OnPressed, Index);
}
