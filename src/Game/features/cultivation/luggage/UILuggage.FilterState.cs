namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

public sealed partial class UILuggage
{
    /// <summary>
    /// What the panel shows: the tab, its slot or skill-type filter, the gear tab's kind ("All", gear only or formulas
    /// only) and whether it sells. A derivation that changes nothing returns this very state, which the panel then ignores.
    /// </summary>
    public sealed class FilterState
    {
        public const string Gears = "Gears", Skills = "Skills", Miscs = "Miscs";
        public const string All = "All", GearsOnly = "Gears", FormulasOnly = "Formulas";

        public FilterState(string tab, string filter, string type, bool isSellMode)
        {
            (Tab, Filter, Type, IsSellMode) = (tab, filter, type, isSellMode);
        }

        /// <summary>The first state of every showing.</summary>
        public static FilterState Initial => new(Gears, All, All, false);

        public string Tab { get; }
        public string Filter { get; }
        public string Type { get; }
        public bool IsSellMode { get; }

        public FilterState SetSellMode(bool flag) => flag == IsSellMode ? this : new(Tab, Filter, Type, flag);

        /// <summary>Another tab, or any tab while selling, starts unfiltered and leaves sell mode.</summary>
        public FilterState SetTab(string tab) => !IsSellMode && tab == Tab ? this : new(tab, All, All, false);

        public FilterState SetFilter(string filter) => filter == Filter && Type == All ? this : new(Tab, filter, All, IsSellMode);

        public FilterState SetType(string type) => type == Type ? this : new(Tab, Filter, type, IsSellMode);

        public override string ToString() => "(" + Tab + ", " + Filter + ", " + Type + ", " + (IsSellMode ? "selling" : "browsing") + ")";
    }
}
