/*
 * Connects the reusable lists to the bag panel: each visualizer builds the row widgets for one tab
 * and fills or empties them as the list asks. CreateWidget loads a row and wires its events once,
 * while SetData runs for each holding and reads the mode and tick from the owner at that moment. A
 * change of state therefore reaches the rows only when they are given data again, which the panel
 * does by refilling the list. The owner may be null, in which case rows show in view mode,
 * unticked.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

public sealed partial class UILuggage
{
    /// <summary>The rows' shared parts: the list's separator, and the row's mode and tick from the panel's state and selection.</summary>
    public abstract class RowVisualizer(UILuggage? owner) : OrlinUIReusableList<ItemHolding>.IVisualizer
    {
        protected UILuggage? Owner { get; } = owner;

        public abstract SceneObject CreateWidget(SceneObject widgetsHolder);

        public SceneObject? CreateSeparator(SceneObject widgetsHolder) => UILgList.Separator(widgetsHolder);

        public abstract void SetData(SceneObject widget, ItemHolding data);

        public abstract void ClearData(SceneObject widget);

        /// <summary>
        /// A missing owner or a panel with no state yet falls through to View.
        /// </summary>
        protected UILgDisplayer.EMode Mode => Owner?.CurrentState is { IsSellMode: true } ? UILgDisplayer.EMode.Sell : UILgDisplayer.EMode.View;

        /// <summary>
        /// The comparison with true turns the null of a missing owner into false.
        /// </summary>
        protected bool Ticked(ItemHolding holding) => Owner?.selection.Contains(holding) == true;

        protected void Bind(UILgDisplayer row)
        {
            if (Owner is not { } panel) return;
            row.OnSelect = panel.OnRowSelected;
            row.OnViewHolding = panel.OnViewHolding;
            row.OnPopup = panel.OnPopup;
        }

        protected static T? Load<T>(string template, SceneObject holder) where T : OrlinUIBase
        {
            var row = UILoader.Load<T>(template, RowBundle, holder);
            row?.Prepare();
            return row;
        }
    }

    public sealed class GearVisualizer(UILuggage? owner) : RowVisualizer(owner)
    {
        public override SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            // If the template fails to load, an empty object of the same name stands in, so the
            // list still gets a widget; SetData and ClearData then find no row component and do
            // nothing.
            if (Load<UILgGearDisplayer>(GearRowTemplate, widgetsHolder) is not { } row) return new SceneObject(GearRowTemplate, widgetsHolder);
            Bind(row);
            // The owner's callback is looked up at press time, not now, because the panel clears
            // its callbacks in DoPrepare and rows may be made before or after they are assigned.
            row.OnForge = holding => DelegateX.InvokeSafely(Owner?.OnGearForge, holding);
            row.OnStrengthen = holding =>
            {
                // The row reports a plain ItemHolding, so the type is narrowed here for a callback
                // that takes gears alone.
                if (holding is GearHolding gear) DelegateX.InvokeSafely(Owner?.OnGearStrengthen, gear);
            };
            row.EnterScreenOnly(null);
            return row.Object;
        }

        public override void SetData(SceneObject widget, ItemHolding data) => widget.GetComponent<UILgGearDisplayer>()?.Set(data, Mode, Ticked(data));

        public override void ClearData(SceneObject widget) => widget.GetComponent<UILgGearDisplayer>()?.Set(null, Mode, false);
    }

    /// <summary>Skill rows; a developer scene also puts it on a list of its own with a panel as owner.</summary>
    public sealed class SkillVisualizer(UILuggage? owner) : RowVisualizer(owner)
    {
        public override SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            if (Load<UILgSkillDisplayer>(SkillRowTemplate, widgetsHolder) is not { } row) return new SceneObject(SkillRowTemplate, widgetsHolder);
            Bind(row);
            row.OnUpgrade = holding =>
            {
                if (holding is SkillHolding skill) DelegateX.InvokeSafely(Owner?.OnSkillUpgrade, skill);
            };
            row.EnterScreenOnly(null);
            return row.Object;
        }

        public override void SetData(SceneObject widget, ItemHolding data) => widget.GetComponent<UILgSkillDisplayer>()?.Set(data, Mode, Ticked(data));

        public override void ClearData(SceneObject widget) => widget.GetComponent<UILgSkillDisplayer>()?.Set(null, Mode, false);
    }

    /// <summary>
    /// Consumable rows are not UILgDisplayer rows, so Bind, the mode and the tick do not apply; the
    /// view handler is attached in SetData instead.
    /// </summary>
    public sealed class MiscVisualizer(UILuggage? owner) : RowVisualizer(owner)
    {
        public override SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            if (Load<UILgMiscDisplayer>(MiscRowTemplate, widgetsHolder) is not { } row) return new SceneObject(MiscRowTemplate, widgetsHolder);
            row.EnterScreenOnly(null);
            return row.Object;
        }

        public override void SetData(SceneObject widget, ItemHolding data)
        {
            if (widget.GetComponent<UILgMiscDisplayer>() is not { } row) return;
            row.Set(data);
            row.OnViewHolding = Owner is { } panel ? panel.OnViewHolding : null;
        }

        /// <summary>
        /// Setting null makes the row unsubscribe from its holding's count changes.
        /// </summary>
        public override void ClearData(SceneObject widget) => widget.GetComponent<UILgMiscDisplayer>()?.Set(null);
    }
}
