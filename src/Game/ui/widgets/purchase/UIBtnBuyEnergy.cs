/*
 * Keeps a label in step with the player's energy and opens the purchase dialog on click. OnStart
 * subscribes to the energy event and then draws once by hand, since the event only reports later
 * changes.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Purchase;

/// <summary>A feature screen's energy button: shows the energy against its maximum and opens the energy purchase.</summary>
public sealed class UIBtnBuyEnergy : Component
{
    static Me Me => Me.Ins;
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public Label? lbEnergy;
    public EventListener? mEvent;
    /// <summary>
    /// The instance subscribed to, kept so that OnDestroy unhooks that same one even if
    /// Me.PlayerInfo has changed since.
    /// </summary>
    PlayerInfo? _watched;

    protected override void OnStart()
    {
        mEvent ??= GetComponent<EventListener>();
        if (mEvent is not null) mEvent.OnClickEvent = _ => OnBuyClick();
        _watched = Me.PlayerInfo;
        _watched.OnEnergyChanged += OnEnergyChange;
        OnEnergyChange(_watched.Energy);
    }

    public void OnEnergyChange(int energy)
    {
        if (lbEnergy is not null) lbEnergy.Text = Me.PlayerInfo.EnergyFullDesc;
    }

    public void OnBuyClick() => Boards?.ShowBuyEnergyDialog(() => { }, null, null);

    protected override void OnDestroy()
    {
        if (_watched is not null) _watched.OnEnergyChanged -= OnEnergyChange;
        _watched = null;
    }
}
