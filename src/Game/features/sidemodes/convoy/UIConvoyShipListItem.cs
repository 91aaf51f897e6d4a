namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// One ship of the list: its owner in the colour of whose it is, his guild, the ship, its guard and its gold, which
/// follows the ship's payouts while the list is open. The button views the player's own ship and loots any other.
/// </summary>
public sealed class UIConvoyShipListItem : Engine.Component
{
    public const string ViewCaption = "查看", LootCaption = "拦截";

    public Label? PlayerName, ShipName, CoinValue, GuildName, LootCaptionLabel;
    public Sprite? Bodyguard;
    public EventListener? LootButton;
    public Action<EscortLobbyData>? E_ShipSelected;
    public EscortLobbyData? ShipData { get; private set; }
    /// <summary>The ship's gold now: the sea's ship pays out without touching the lobby record.</summary>
    public Func<int>? RemainOf;

    public void SetData(EscortLobbyData ship, Func<int>? remainOf)
    {
        (ShipData, RemainOf) = (ship, remainOf);
        Set(PlayerName, UIConvoyShipListPanel.ColourOf(ship) + ship.Player.Name + "[-]");
        Set(ShipName, ship.CarName);
        Set(GuildName, string.IsNullOrEmpty(ship.Player.GuildInfo.Name) ? "无公会" : Utility.F("公会：{0}", ship.Player.GuildInfo.Name));
        Bodyguard?.Object.SetActive(ship.Guard is not null);
        Set(LootCaptionLabel, ship.Player.ID == Me.Ins.ID ? ViewCaption : LootCaption);
        if (LootButton is not null) LootButton.OnClickEvent = _ => DelegateX.InvokeSafely(E_ShipSelected, ship);
        ShowGold();
    }

    protected override void OnUpdate() => ShowGold();

    void ShowGold()
    {
        if (ShipData is { } ship) Set(CoinValue, (RemainOf?.Invoke() ?? ship.Remain).ToString(CultureInfo.InvariantCulture));
    }

    static void Set(Label? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }

    protected override void OnDestroy()
    {
        if (LootButton is not null) LootButton.OnClickEvent = null;
        (E_ShipSelected, RemainOf, ShipData) = (null, null, null);
    }
}
