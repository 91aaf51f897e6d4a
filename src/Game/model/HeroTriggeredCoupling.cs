namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A bond active while every listed hero group is fielded, in the formation or at a bond position.</summary>
public sealed class HeroTriggeredCoupling : AbstractCoupling
{
    static Me Me => Me.Ins;

    /// <summary>
    /// Whether the last trigger group of the latest check stood at a bond position. One flag for every bond: the
    /// screens read it right after their own check.
    /// </summary>
    public static bool IsInFerrer { get => Shown.IsInFerrer; set => Shown.IsInFerrer = value; }

    /// <summary>The bond position examined last.</summary>
    public int Findex { get; private set; }

    public IReadOnlyList<int> TriggerHeroGroupIDs => TriggerIDs;

    public override bool IsTriggered(Hero? hero)
    {
        if (hero?.Owner is not { } owner) return false;
        var me = Me;
        var formation = me.CrossType == 0 ? me.PurchAcrdActiveArray : owner.ActiveArray;
        if (formation is null || formation.MyCardCount == 0) return false;
        foreach (var group in TriggerHeroGroupIDs)
        {
            IsInFerrer = false;
            if (me.FerrerArrayHeroInfo is { } positions)
                for (var i = 0; i < positions.Length; i++)
                {
                    if (positions[i] is not { } held) continue;
                    Findex = i;
                    if (held.Config?.GroupID != group) continue;
                    IsInFerrer = true;
                    break;
                }
            if (formation.MyCards.Any(card => card.Config?.GroupID == group)) continue;
            if (!IsInFerrer) return false;
        }
        return true;
    }

    protected override string TriggerName(int id) => HeroConfig.GetGroup(id)?.Name ?? "";

    /// <summary>Whether this session shows couplings inside the bonds screen.</summary>
    sealed class Ferrer
    {
        public bool IsInFerrer;
    }

    static Ferrer Shown => ClientSession.Current.Part<Ferrer>();
}
