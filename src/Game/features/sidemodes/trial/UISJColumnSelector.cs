/*
 * Fills one row of a column picker from a ColumnInfo, or shows its empty look. SetDetails stores
 * the source number and the info, then hands the heroes to the private column setter, which fills
 * the slots and the power. A click passes the stored source to OnSelected.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>An entry of the troops selector: a column's heroes, owner, relation and power with its new and on-board marks, or the empty removal entry.</summary>
public sealed class UISJColumnSelector : Component
{
    /// <summary>
    /// Indexed by the numeric value of RelationShip, so the order must match that enum.
    /// </summary>
    public static readonly string[] RelationSprites = ["sjas_icon_self", "sjas_icon_friend", "sjas_icon_stranger"];

    public UISJColumnDisplayer.Slot[] Slots = [];
    public Label? LblName, Power;
    public Sprite? Relation;
    public SceneObject? New, Empty, Occupied, OnBoard;
    public EventListener? BodyClicker;
    public Action<int>? OnSelected;

    public int Source { get; private set; }

    public ColumnInfo? Info { get; private set; }

    public void SetDetails(int source, ColumnInfo? info, bool empty, bool onBoard)
    {
        (Source, Info) = (source, info);
        if (LblName is not null) LblName.Text = "";
        if (Power is not null) Power.Text = "";
        if (info is not null)
        {
            // Runs after Info is stored, because the setter reads Info for the captain marks.
            column = info.heroes;
            New?.SetActive(info.IsNew);
            if (LblName is not null) LblName.Text = info.Name;
            if (Relation is not null) Relation.SpriteName = RelationSprites[(int)info.RelationShip];
        }
        else New?.SetActive(false);
        Empty?.SetActive(empty);
        Occupied?.SetActive(!empty);
        OnBoard?.SetActive(onBoard);
        // Source and OnSelected are read at click time, so the handler may be assigned after this
        // call.
        if (BodyClicker is not null) BodyClicker.OnClickEvent = _ => DelegateX.InvokeSafely(OnSelected, Source);
    }

    /// <summary>The column's heroes by row with their captain marks, and their power.</summary>
    Hero?[]? column
    {
        set
        {
            // A null list leaves the slots as they were and the power blank, as SetDetails has
            // just cleared it.
            if (value is null) return;
            for (var r = 0; r < Slots.Length; r++)
            {
                // Slots past the end of the list count as vacant and are hidden.
                var hero = r < value.Length ? value[r] : null;
                Slots[r].Root?.SetActive(hero is not null);
                if (hero is null) continue;
                SmeltJourneyCards.ShowPortrait(Slots[r].Icon, hero.Config);
                Slots[r].Support?.Object.SetActive(false);
                if (Info is { } info) UISJColumnDisplayer.SetCaptainStatus(Slots[r], info.GetCaptainStatus(hero, out var at), at);
            }
            if (Power is not null) Power.Text = value.OfType<Hero>().Sum(h => h.Power).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDestroy()
    {
        if (BodyClicker is not null) BodyClicker.OnClickEvent = null;
        OnSelected = null;
    }
}
