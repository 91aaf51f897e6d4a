/*
 * Tracks one owned piece on top of its shared Gear kind. The refining state is plain storage set
 * from outside, while Level compares, checks and raises an event. The derived members combine that
 * state with the kind, the player's level and the global row to give the caps, the main value and
 * the selling price.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An owned piece of gear with its strengthening and refining state as the server reports it.</summary>
public sealed class GearHolding : EquipableItemHolding
{
    static Me Me => Me.Ins;

    int level = 1;

    /// <summary>
    /// Starts with the value for level 1, matching the initial level, or 0 without a gear. Later
    /// level changes do not recompute it, so MajorBufValue has to be set along with Level.
    /// </summary>
    public GearHolding(Gear? gear, int localID, int count) : base(gear, localID, count) =>
        MajorBufValue = (int)(gear?.MajorBuf.CalcIncrement(1) ?? 0);

    /// <summary>The refine result offered before the last refine was accepted.</summary>
    public sealed class RefineInfo
    {
        public int MajorAdditionalValue { get; set; }
        public bool MinorBufLock1 { get; set; }
        public bool MinorBufLock2 { get; set; }
        public EAttrType MinorBuf1 { get; set; }
        public EAttrType MinorBuf2 { get; set; }
        public int MinorBuf1Value { get; set; }
        public int MinorBuf2Value { get; set; }
    }

    public Gear? Gear => ThingItem as Gear;

    /// <summary>Raised with (holding, old level, new level).</summary>
    public event Action<GearHolding, int, int>? OnLevelChanged;

    /// <summary>A level outside 1..180 is reported and stored all the same.</summary>
    public int Level
    {
        get => level;
        set
        {
            if (value == level) return;
            Assert.AssertInRange(value, Gear.MinLevel, Gear.MaxLevel);
            var old = level;
            // Stored before the event, so a handler that reads Level sees the new value.
            level = value;
            DelegateX.InvokeSafely(OnLevelChanged, this, old, value);
        }
    }

    public int RefineLevel { get; set; }
    public int MajorBufValue { get; set; }
    public int MajorAdditionalValue { get; set; }
    public EAttrType MinorBuf1 { get; set; }
    public EAttrType MinorBuf2 { get; set; }
    public int MinorBuf1Value { get; set; }
    public int MinorBuf2Value { get; set; }
    public int LevelupCostGold { get; set; }
    public RefineInfo PrevRefineInfo { get; } = new();
    public bool IsRefineReturnable { get; set; }

    /// <summary>
    /// A cap that follows the player's level, separate from Gear.MaxLevel; the Level setter does
    /// not enforce it.
    /// </summary>
    public int MaxLevel => Me.PlayerInfo.Level * ModelConfig.Global.EquipmentLevelRate;

    public int MaxRefineLevel
    {
        get
        {
            var g = ModelConfig.Global;
            // White, green or no gear gives 0.
            return Gear?.Rarity switch
            {
                ERarity.Blue => g.BlueEquipmentRefine,
                ERarity.Purple => g.PurpleEquipmentRefine,
                ERarity.Golden => g.OrangeEquipmentRefine,
                ERarity.Red => g.RedEquipmentRefine,
                _ => 0,
            };
        }
    }

    public int MajorValue => MajorBufValue + MajorAdditionalValue;

    /// <summary>
    /// Only the gold share is truncated: rate 0.5 with 101 spent gives 50, and a sold price of 20
    /// makes 70.
    /// </summary>
    public override int SellingPrice => (int)(ModelConfig.Global.SoldReturnGoldRate * LevelupCostGold) + (Gear?.Template.SoldPrice ?? 0);

    public override void AddToMe() => Me.Luggage.AddGear(this);
}
