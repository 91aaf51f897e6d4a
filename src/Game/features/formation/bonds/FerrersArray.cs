using Orlin.ProjectMirel.Features.Formation.Controls;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.Formation.Slots;

namespace Orlin.ProjectMirel.Features.Formation.Bonds;

/// <summary>
/// The bond-position strip of the formation editor: three positions whose heroes do not fight but complete the bonds
/// of the formation's heroes, at a strength set by the position's level. Positions are opened (VIP-gated) and raised
/// to level 5 through a confirmation tip; a hero is set into a position from the card selector, and the choice is
/// sent the next time the strip is built (the editor's panel is built afresh when the selector closes).
/// </summary>
public sealed class FerrersArray : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string ObjectName = "FetterArray";
    public const string TemplatePath = "UI/ArrayEditor/FetterArray";
    public const string TipsPath = "UI/ArrayEditor/Tips";
    public const string LoadFailedText = "羁绊加载失败！";
    public const string OpenFailedText = "开启失败,钻石不足或对应的羁绊徽章不足";
    public const string SetFailedText = "设置失败";
    public const string OpenTipText = "确定花费2000钻石并消耗80个羁绊徽章解锁羁绊栏?";
    public const int Positions = 3, MaxLevel = 5;
    public const string LevelMarks = "Lv", UpButton = "UpBtn", LockName = "Lock", LitMarkSprite = "item_bg";
    public static readonly Color LitMark = new(1, 0.92156863f, 0.015686275f, 1);
    static readonly Vector3 LitMarkScale = new(0.38f, 0.8f, 1);
    const string Category = "UI";

    /// <summary>The slot name, lowest VIP level, refusal and condition text of each position.</summary>
    public static readonly (string Slot, int Vip, string Refusal, string Condition)[] Gates =
    [
        ("Slot1", 3, "VIP3以上才可以开启羁绊位1", "开启条件:VIP3"),
        ("Slot2", 6, "VIP6以上才可以开启羁绊位2", "开启条件:VIP6"),
        ("Slot3", 10, "VIP10以上才可以开启买羁绊位3", "开启条件:VIP10"),
    ];

    /// <summary>The page's commit of a pending choice, set when a page starts.</summary>
    public static Action? BackFetter { get => Picked.BackFetter; set => Picked.BackFetter = value; }

    /// <summary>Index into <see cref="Me.FerrerArrayHeroInfo"/> → level of the position that hero stands in; outlives the page.</summary>
    public static Dictionary<int, int> InsTabel => Picked.InsTabel;

    /// <summary>The pending choice is to empty its position (the selector's unload entry), not a plain return.</summary>
    public static bool EmptyChosen { get => Picked.EmptyChosen; set => Picked.EmptyChosen = value; }

    public S2CGetBondPositionInfoAck? ackProto { get; private set; }
    public List<UIAeSlot> Slots { get; set; } = [];
    /// <summary>The local id of the hero standing in each position, 0 for none.</summary>
    public int[] SlotsHerosIndex { get; } = new int[Positions];

    protected override void OnStart()
    {
        foreach (var slot in Slots) slot.EnterScreen();
        BackFetter = Back;
        MyInit();
    }

    public void MyInit()
    {
        DebugLog.Log("Init Array", Category);
        new GetBondPositionInfoOp((ulong)Me.ID).Do(Load, null);
    }

    /// <summary>The index in the reply's heroes of the one standing at the 0-based position, or -1.</summary>
    public static int CheckHero(S2CGetBondPositionInfoAck reply, int position) =>
        reply.Formation?.HerosFormation.FindIndex(h => h.Postion == position) ?? -1;

    /// <summary>Shows the positions of a bond reply; a pending choice is sent once they are shown.</summary>
    public void Load(object reply)
    {
        if (IsDestroyed) return;
        if (reply is not S2CGetBondPositionInfoAck { Code: S2CGetBondPositionInfoAck.ResultCode.Success } ack)
        {
            Toast(LoadFailedText);
            InitTable();
            return;
        }
        ackProto = ack;
        var heroes = ColumnInfo.GetFerryHeroes(ack.Formation?.HerosFormation ?? []);
        Me.FerrerArrayHeroInfo = heroes;
        if (!Me.FetterOnBack) CardInfo()?.UpDateCouplingInfo();
        for (var i = 0; i < Math.Min(Positions, Slots.Count); i++) ShowPosition(i, ack, heroes);
        if (Me.FetterOnBack) Back();
        InitTable();
    }

    void ShowPosition(int i, S2CGetBondPositionInfoAck ack, Hero?[] heroes)
    {
        var slot = Slots[i];
        var position = i + 1;
        slot.Isferrer();
        if (Increaser(slot) is { } add) add.SlotIndex = position;
        var open = ack.BondPosition?.Positions.FirstOrDefault(p => p.Index == position && p.Level >= 1);
        if (open is null)
        {
            SetLocked(slot, true);
            return;
        }
        SetLocked(slot, false);
        ShowLevel(slot, Math.Min(open.Level, MaxLevel));
        var k = CheckHero(ack, i);
        if (k >= 0 && heroes[k] is { } hero)
        {
            ShowHero(slot, position, hero);
            SlotsHerosIndex[i] = hero.LocalID;
        }
        else ShowVacancy(slot, position);
    }

    static UIAeIncreaser? Increaser(UIAeSlot slot) => slot.Vacancy?.GetComponent<UIAeIncreaser>();

    void SetLocked(UIAeSlot slot, bool locked)
    {
        if (slot.Object.FindChild(LockName) is not { } lockObject) return;
        if (lockObject.GetComponent<Sprite>() is { } sprite) sprite.Enabled = locked;
        if (lockObject.GetComponent<BoxCollider>() is { } collider) collider.Enabled = locked;
        if (lockObject.GetComponent<Button>() is { } button) button.OnClickEvent = locked ? _ => ShowOpenTip(lockObject) : null;
        if (locked)
        {
            slot.HasVacancy = false;
            slot.FerrerLv?.SetActive(false);
        }
    }

    /// <summary>Shows the level indicator with the first <paramref name="level"/> marks lit and the upgrade button below level 5.</summary>
    void ShowLevel(UIAeSlot slot, int level)
    {
        slot.SlotLv = level;
        if (slot.FerrerLv is not { } indicator) return;
        indicator.SetActive(true);
        if (indicator.FindChild(LevelMarks) is { } marks)
            for (var n = 0; n < Math.Min(level, marks.Transform.ChildCount); n++) LightMark(marks.Transform.GetChild(n).Object);
        if (indicator.FindChild(UpButton) is { } up)
        {
            if (up.GetComponent<Button>() is { } button) button.OnClickEvent = _ => ShowUpgradeTip(up);
            up.SetActive(level < MaxLevel);
        }
    }

    static void LightMark(SceneObject mark)
    {
        if (mark.GetComponent<Sprite>() is not { } sprite) return;
        sprite.SpriteName = LitMarkSprite;
        sprite.FillCenter = true;
        sprite.Color = LitMark;
        mark.Transform.LocalScale = LitMarkScale;
    }

    static void ShowHero(UIAeSlot slot, int position, Hero hero)
    {
        slot.Card = hero;
        slot.Dragger?.Portrait?.ShowProfession(true);
        if (slot.TradeSelector is { } selector)
        {
            selector.Object.SetActive(true);
            selector.Card = hero;
            selector.SlotIndex = position;
            selector.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }
        slot.HasVacancy = false;
    }

    static void ShowVacancy(UIAeSlot slot, int position)
    {
        slot.Card = null;
        if (slot.TradeSelector is { } selector)
        {
            selector.set(null);
            selector.Object.SetActive(false);
        }
        slot.HasVacancy = true;
        if (Increaser(slot) is { } add) add.SlotIndex = position;
    }

    /// <summary>The position a clicked lock (its parent) or upgrade button (its grandparent) belongs to, by the slot's name; 0 for none.</summary>
    static int PositionOf(SceneObject? slotObject) => Array.FindIndex(Gates, g => g.Slot == slotObject?.Name) + 1;

    void ShowOpenTip(SceneObject lockObject)
    {
        var position = PositionOf(lockObject.Parent);
        if (position == 0) return;
        var gate = Gates[position - 1];
        if (Me.VIPLevel < gate.Vip)
        {
            Toast(gate.Refusal);
            return;
        }
        ShowTip(OpenTipText, gate.Condition, position);
    }

    void ShowUpgradeTip(SceneObject upButton)
    {
        var position = PositionOf(upButton.Parent?.Parent);
        if (position == 0 || position > Slots.Count) return;
        ShowTip(UpgradeText(Slots[position - 1].SlotLv), Gates[position - 1].Condition, position);
    }

    /// <summary>What raising a position of that level costs.</summary>
    public static string UpgradeText(int level) => "消耗" + (level * 40 + 80) + "个羁绊徽章和" + NeedDiamondsWithLv(0, level) + "钻石可以升级该羁绊位";

    public static int NeedDiamondsWithLv(int position, int level) => 2000;

    void ShowTip(string text, string condition, int position)
    {
        var tip = EngineHost.RequireCurrent().Templates.Instantiate(TipsPath, Object.Parent?.Parent);
        if (tip is null) return;
        tip.SetLayerRecursively(Object.Layer);
        tip.Transform.LocalPosition = Vector3.Zero;
        tip.Transform.LocalScale = Vector3.One;
        tip.GetComponent<ArrayTipsCtr>()?.Init(text, condition, () => BuyJiBanLan(position));
    }

    /// <summary>Opens a locked position or raises an open one by a level.</summary>
    public void BuyJiBanLan(int position) => new BondPositionOpenOp(position).Do(reply => Opened(position, reply), null);

    void Opened(int position, object reply)
    {
        if (IsDestroyed || position < 1 || position > Slots.Count) return;
        if (reply is not S2CBondPositionOpenAck { Code: S2CBondPositionOpenAck.ResultCode.Success })
        {
            Toast(OpenFailedText);
            return;
        }
        var slot = Slots[position - 1];
        if (slot.SlotLv == 0)
        {
            SetLocked(slot, false);
            ShowVacancy(slot, position);
            ShowLevel(slot, 1);
            return;
        }
        ShowLevel(slot, Math.Min(slot.SlotLv + 1, MaxLevel));
    }

    /// <summary>
    /// Sends the pending choice: the hero picked for <see cref="Me.SlotIndex"/>, or an empty position after the
    /// selector's unload entry. A return from the selector without either leaves the position as it is.
    /// </summary>
    public void Back()
    {
        var me = Me;
        var position = me.SlotIndex;
        var chosen = me.FetterId;
        var empty = EmptyChosen;
        me.FetterOnBack = false;
        EmptyChosen = false;
        if (position < 1 || position > Math.Min(Positions, Slots.Count) || (chosen is null && !empty)) return;
        var before = SlotsHerosIndex[position - 1];
        SlotsHerosIndex[position - 1] = chosen?.LocalID ?? 0;
        new BondPositionSetOp([.. SlotsHerosIndex], me.CrossType).Do(reply => Stored(position, chosen, before, reply), null);
    }

    void Stored(int position, Hero? chosen, int before, object reply)
    {
        if (IsDestroyed) return;
        if (reply is not S2CBondPositionSetAck { Code: S2CBondPositionSetAck.ResultCode.Success })
        {
            // The refused hero does not stand there: the next choice sends what the server holds.
            SlotsHerosIndex[position - 1] = before;
            Toast(SetFailedText);
            return;
        }
        var slot = Slots[position - 1];
        var held = slot.TradeSelector?.Card;
        var heroes = (Me.FerrerArrayHeroInfo ?? []).ToList();
        if (chosen is not null)
        {
            var replaced = false;
            for (var i = 0; i < heroes.Count; i++)
                if (held is not null && heroes[i]?.LocalID == held.LocalID)
                {
                    heroes[i] = chosen;
                    replaced = true;
                }
            if (!replaced) heroes.Add(chosen);
            ShowHero(slot, position, chosen);
        }
        else
        {
            if (held is not null) heroes.RemoveAll(h => h?.LocalID == held.LocalID);
            ShowVacancy(slot, position);
        }
        Me.FerrerArrayHeroInfo = [.. heroes];
        CardInfo()?.UpDateCouplingInfo();
        InitTable();
    }

    /// <summary>The level of the position the bond hero at that index stands in; 5 when it stands in none.</summary>
    public int GetCoplingLevel(int index)
    {
        if (Me.FerrerArrayHeroInfo is not { Length: > 0 } heroes || index < 0 || index >= heroes.Length || heroes[index] is not { } hero) return MaxLevel;
        return Slots.FirstOrDefault(s => s.TradeSelector?.Card?.LocalID == hero.LocalID)?.SlotLv ?? MaxLevel;
    }

    public static int GetstaticCoplingLevel(int index) => InsTabel.TryGetValue(index, out var level) ? level : MaxLevel;

    public void InitTable()
    {
        InsTabel.Clear();
        var heroes = Me.FerrerArrayHeroInfo ?? [];
        for (var k = 0; k < heroes.Length; k++)
            foreach (var slot in Slots)
                if (heroes[k] is { } hero && slot.TradeSelector?.Card?.LocalID == hero.LocalID) InsTabel.TryAdd(k, slot.SlotLv);
    }

    UIAeEmbededCardInfo? CardInfo() => Object.Parent?.GetComponentInChildren<UIAeEmbededCardInfo>();

    static void Toast(string text) => CommitArrayOp.Toast(text);

    /// <summary>The bonds picked in this session.</summary>
    sealed class Picks
    {
        public Action? BackFetter;
        public Dictionary<int, int> InsTabel = [];
        public bool EmptyChosen;
    }

    static Picks Picked => ClientSession.Current.Part<Picks>();
}
