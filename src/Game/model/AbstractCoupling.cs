namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// A bond: a percentage bonus to one attribute of the heroes of its target group while its condition holds. The
/// server applies the bonus; the client only answers whether a bond is active and how it reads.
/// </summary>
public abstract class AbstractCoupling
{
    static BondTemplateManager? BondTemplates => BondTemplateManager.Instance;

    static Dictionary<int, AbstractCoupling> couplings = [];

    public int ID { get; private set; }

    /// <summary>The hero group that receives the bonus.</summary>
    public int TargetHeroGroupID { get; private set; }

    /// <summary>None when the row has no positive attribute column.</summary>
    public AbstractBuff? Buff { get; private set; }

    /// <summary>The trigger ids of the kind, in table order.</summary>
    protected FixedList<int> TriggerIDs { get; private set; } = new([]);

    /// <summary>In table order.</summary>
    public static IEnumerable<AbstractCoupling> Couplings => couplings.Values;

    public static AbstractCoupling? Get(int id) => CollectionX.RobustGet(couplings, id, true);

    /// <summary>Runs after the hero configs, whose groups the bonds name.</summary>
    public static void LoadFromTemplates()
    {
        var rows = BondTemplates?.Items ?? [];
        couplings = new Dictionary<int, AbstractCoupling>(rows.Count);
        foreach (var row in rows)
        {
            AbstractCoupling? coupling = row.Type switch
            {
                BondType.Hero => new HeroTriggeredCoupling(),
                BondType.Gear => new GearTriggeredCoupling(),
                BondType.Skill => new SkillTriggeredCoupling(),
                _ => null,
            };
            if (coupling is null)
            {
                Assert.Fail("Invalid coupling type: " + row.Type + ", bond id: " + row.BondId);
                continue;
            }
            if (!coupling.FromTemplate(row)) continue;
            if (!couplings.TryAdd(coupling.ID, coupling)) Assert.Fail("Repeated coupling id: " + coupling.ID);
        }
    }

    public abstract bool IsTriggered(Hero? hero);

    public virtual bool FromTemplate(BondTemplateExt row)
    {
        if (!ParseConfig(row)) return false;
        TriggerIDs = new FixedList<int>(row.BondIds ?? []);
        return true;
    }

    /// <summary>False for a target that is not a hero group; a row without a bonus still makes a bond.</summary>
    public bool ParseConfig(BondTemplateExt row)
    {
        ID = row.BondId;
        TargetHeroGroupID = row.CardGroupId;
        if (!HeroConfig.IsGroup(TargetHeroGroupID))
        {
            Assert.Fail("Invalid target hero group id: " + TargetHeroGroupID);
            return false;
        }
        Buff = ParseBuff(row, "Coupling" + ID);
        return true;
    }

    /// <summary>The first attribute column of at least 1 counts; later ones are ignored.</summary>
    public static AbstractBuff? ParseBuff(BondTemplateExt row, string buffName)
    {
        int[] columns =
        [
            row.Hp, row.Attack, row.Defense, row.Spirit, row.Speed, row.Critical, row.AntiCritical,
            row.Batter, row.AntiBatter, row.Miss, row.AntiMiss, row.Block, row.AntiBlock,
        ];
        for (var i = 0; i < columns.Length; i++)
            if (columns[i] >= 1) return new PercentageBuff(buffName, (EAttrType)(i + 1), columns[i] / 10000f);
        Assert.Fail("Invalid coupling spec: buffName: " + buffName);
        return null;
    }

    /// <summary>One decimal, rounded, then cut at the point: 0.155 gives "+15%", 0.1999 "+20%".</summary>
    public static string FormatToPercentage(float value)
    {
        var text = (value * 100.0).ToString("F1", CultureInfo.InvariantCulture);
        return "+" + text[..text.IndexOf('.')] + "%";
    }

    /// <summary>The name of one trigger id.</summary>
    protected abstract string TriggerName(int id);

    public override string ToString()
    {
        var text = string.Concat(TriggerIDs.Select(id => TriggerName(id) + ","));
        if (Buff is null) return text;
        var words = WordDefines.UI_Coupling_Elements;
        var index = (int)Buff.AttrType - 1;
        return text + (index >= 0 && index < words.Length ? words[index] : "") + FormatToPercentage(Buff.GetIncrement(1));
    }
}
