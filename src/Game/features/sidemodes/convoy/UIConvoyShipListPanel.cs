namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>The ships at sea in the order they were put there: owner, guild, ship, guard and gold; a row's button opens the ship's view.</summary>
public sealed class UIConvoyShipListPanel : UIConvoyPopupBase
{
    public const string TemplateName = "UIConvoyShipListPanel", RowTemplate = "UIConvoyShipListItem";
    public const string BLUE = "[194cab]", RED = "[f00020]", BLACK = "[000000]";
    static readonly Logger logger = new("UI");

    public SceneObject? Holder;
    public EventListener? BtnClose;
    public Action<EscortLobbyData>? OnSelect;
    public List<UIConvoyShipListItem> Rows { get; } = [];

    public override void SetID() => PanelID = PopupID.ShipList;

    protected override void DoPrepare()
    {
        if (BtnClose is not null) BtnClose.OnClickEvent = _ => ClosePanel();
    }

    public static string ColourOf(EscortLobbyData ship) =>
        ship.createdByMe ? ship.Player.ID == Me.Ins.ID ? BLUE : RED : BLACK;

    /// <summary>The ships in the given order; a row's gold is read through <paramref name="remainOf"/> (by ship id) each frame.</summary>
    public void SetData(List<EscortLobbyData> ships, Func<int, int?>? remainOf = null)
    {
        if (ships.Count == 0) logger.Error("ShipList: There are no ships");
        var index = 0;
        foreach (var ship in ships)
        {
            if (UILoader.Load<UIConvoyShipListItem>(RowTemplate, UIConvoyStage.ResCategory, Holder) is not { } row) continue;
            row.Object.Name = "row" + (index++).ToString("D3", CultureInfo.InvariantCulture);
            row.E_ShipSelected = record => DelegateX.InvokeSafely(OnSelect, record);
            row.SetData(ship, remainOf is null ? null : () => remainOf(ship.ShipID) ?? ship.Remain);
            Rows.Add(row);
        }
        Holder?.GetComponent<Table>()?.Reposition();
    }

    // The table lays out only rows that show: once the popup is on screen.
    protected override void DoShowOnscreen() => Holder?.GetComponent<Table>()?.Reposition();

    public override void ClosePanel() => Dispose(() =>
    {
        EngineObject.Destroy(Object);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }, playEffects: false, blockScreen: false);
}
