using Orlin.ProjectMirel.Features.Formation.Controls;

namespace Orlin.ProjectMirel.Features.Formation.Slots;

/// <summary>One card slot: its drop collider, the card holder on it and the marks around it (cheer, vacancy, replace control, bond level).</summary>
public sealed class UIAeSlot : OrlinUIBase
{
    public const string BackGround = "Background";

    public SceneObject? Obj { get; set; }
    public UIAeCardDragger? Dragger { get; set; }
    public Sprite? CheerMark { get; set; }
    public SceneObject? Vacancy { get; set; }
    public UIAePotentialTradeSelector? TradeSelector { get; set; }
    public bool PVERedRarity { get; set; }
    public bool IsPVEBoss { get; set; }
    public SceneObject? FerrerLv { get; set; }
    public int SlotLv { get; set; }
    bool isCheer, hasVacancy;

    public Hero? Card
    {
        get => Dragger?.Card;
        set
        {
            Prepare();
            if (Dragger is null) return;
            Dragger.Card = value;
            if (PVERedRarity) Dragger.Portrait?.SetPVERedRarity(IsPVEBoss);
        }
    }

    public BoxCollider? SlotCollider => Object.GetComponent<BoxCollider>();

    public void DisableSlotCollider()
    {
        if (SlotCollider is { } collider) collider.Enabled = false;
    }

    /// <summary>Exchanges the two slots' card holders; each goes under its new slot where it stands.</summary>
    public void SwapDragger(UIAeSlot other)
    {
        (Dragger, other.Dragger) = (other.Dragger, Dragger);
        Dragger?.Transform.SetParent(Transform, true);
        other.Dragger?.Transform.SetParent(other.Transform, true);
    }

    public void ShowRestrainShip(Restrainship ship) => Dragger?.Portrait?.ShowRestrainShip(ship);
    public void ClearRestrainShip() => Dragger?.Portrait?.ClearRestrainShip();
    public void ShowIconSupportSkill(bool gray) => Dragger?.Portrait?.ShowIconSupportSkill(gray);
    public void ClearIconSupportSkill() => Dragger?.Portrait?.ClearIconSupportSkill();

    public bool IsCheer
    {
        get => isCheer;
        set
        {
            isCheer = value;
            CheerMark?.Object.SetActive(value);
        }
    }

    public bool HasVacancy
    {
        get => hasVacancy;
        set
        {
            hasVacancy = value;
            Vacancy?.SetActive(value);
        }
    }

    /// <summary>Marks the add control of the vacancy as one that fills a bond position.</summary>
    public void Isferrer()
    {
        if (Vacancy?.GetComponent<UIAeIncreaser>() is { } increaser) increaser.IsFetter = true;
    }

    /// <summary>The slot's background child, which rises with a selected card.</summary>
    public SceneObject? Background => Object.FindChild(BackGround);

    protected override void DoInit()
    {
        Assert.AssertNotNull(Obj);
        Assert.AssertNotNull(Dragger);
        Assert.AssertComponent<BoxCollider>(Object);
    }

    protected override void DoPrepare()
    {
        if (Dragger is not null) Dragger.Card = null;
    }

    protected override void DoDispose()
    {
        Dragger?.Dispose();
        TradeSelector?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        PVERedRarity = false;
        IsPVEBoss = false;
    }
}
