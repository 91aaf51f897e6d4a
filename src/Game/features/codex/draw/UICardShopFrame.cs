/*
 * Switches between the draw panel and the package shop under one tab bar, with mSelectedIndex and
 * mSubPanel recording what is loaded. An opener sets SubPanelToOpen before the screen is shown;
 * DoShowOffscreen loads that tab, and later switches arrive through OnChangeTab. Loading goes
 * through loadPanelByIndex, which disposes of the old sub-panel before it creates the next.
 * OnGotoForeground and OnGotoBackground keep IsInForeGround up to date, and the first also
 * restarts the draw tab's animations.
 */
using Orlin.ProjectMirel.Features.Shop;
using Orlin.ProjectMirel;

namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// The card shop: three tabs (the draw, the item packages, the gift packages), of which one sub-panel at a time is
/// loaded under <see cref="PanelPos"/>; the two package tabs share one loaded shop. Home and back act only while the
/// shop is the screen in front.
/// </summary>
public sealed class UICardShopFrame : OrlinUIBase
{
    public const int DrawTab = 0, ItemTab = 1, GiftTab = 2;

    public OrlinUIBtnGroup? TabButton;
    public SceneObject? PanelPos;
    public SceneObject? goNPC;
    public Button? EventMain, EventBack, EventCharge;
    public OrlinAnimatorTotalCommander? Animate;

    /// <summary>
    /// The starting value matches no tab, so the first load isn't taken for a repeat of the current
    /// one.
    /// </summary>
    int mSelectedIndex = -99;
    OrlinUIBase? mSubPanel;
    Action<int, int>? _onChangeTab;

    /// <summary>
    /// A one-time request: DoShowOffscreen uses a value from 0 to 2 and sets it back to -1, so a
    /// later showing keeps the tab that is loaded by then.
    /// </summary>
    public int SubPanelToOpen { get; set; } = -1;

    public bool IsInForeGround { get; private set; }

    public Action? E_OnMain { get; set; }

    public Action? E_OnBack { get; set; }

    public OrlinUIBase? SubPanel => mSubPanel;

    public int SelectedIndex => mSelectedIndex;

    protected override void DoInit()
    {
        TabButton?.Init();
        _onChangeTab = OnChangeTab;
        if (TabButton is not null) TabButton.OnButtonSelected_Index += _onChangeTab;
        if (EventMain is not null) EventMain.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnMain);
        if (EventBack is not null) EventBack.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnBack);
        if (EventCharge is not null) EventCharge.OnClickEvent = _ =>
        {
            var charge = new ChargeIntent();
            // If the check refuses, the shop simply stays open.
            if (charge.IsPerformable(true)) IntentStack.ReplaceCurrentIntent(charge, callback: null, playEnterEffects: true, playExitEffects: true);
        };
    }

    protected override void DoPrepare()
    {
        TabButton?.Prepare();
        TabButton?.SelectButton(mSelectedIndex, false);
    }

    protected override void DoShowOffscreen()
    {
        TabButton?.ShowOffscreen();
        if (SubPanelToOpen is >= DrawTab and <= GiftTab)
        {
            loadPanelByIndex(SubPanelToOpen);
            SubPanelToOpen = -1;
        }
        TabButton?.EnterScreen();
        // Selected again after DoPrepare because the load above may have changed mSelectedIndex.
        TabButton?.SelectButton(mSelectedIndex, false);
        // Starts at ItemTab, so the draw tab's button is left alone whatever the flag says.
        if (TabButton?.Buttons is { } buttons)
            for (var i = ItemTab; i < buttons.Length; i++) buttons[i].Button?.Object.SetActive(MirelConst.bEnableVIP_Function);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        base.PlayEnterEffects(onEnterScreen);
        Animate?.ResetAll();
    }

    protected override void DoDispose()
    {
        if (TabButton is not null) TabButton.OnButtonSelected_Index -= _onChangeTab;
        TabButton?.Dispose();
        DropSubPanel();
        if (EventMain is not null) EventMain.OnClickEvent = null;
        if (EventBack is not null) EventBack.OnClickEvent = null;
        if (EventCharge is not null) EventCharge.OnClickEvent = null;
    }

    public void OnGotoForeground()
    {
        IsInForeGround = true;
        if (mSelectedIndex == DrawTab && mSubPanel is UIDrawCardPanel draw)
        {
            // A draw leaves the animations played and the NPC hidden, so coming back rewinds them
            // before the tube starts again.
            draw.AnimateReset();
            draw.BeginTubeAnimation();
        }
        ScreenBlocker.BlockForSeconds(0.5f);
    }

    public void OnGotoBackground() => IsInForeGround = false;

    void OnChangeTab(int from, int to)
    {
        if (from == to) return;
        // Going from tab 1 to 2 or back only reopens the loaded shop with the other type. From 0
        // to 1, or with no shop loaded, control falls through to a full load.
        if (from is ItemTab or GiftTab && to is ItemTab or GiftTab && mSubPanel is UIPkgItemShop shop)
        {
            shop.OpenShopType = to == GiftTab ? UIPkgItemShop.ShopType.Gift : UIPkgItemShop.ShopType.Item;
            shop.OpenShop();
            mSelectedIndex = to;
            return;
        }
        loadPanelByIndex(to);
    }

    void loadPanelByIndex(int index)
    {
        if (index is < DrawTab or > GiftTab || index == mSelectedIndex || PanelPos is null) return;
        DropSubPanel();
        // Cleaned between dropping the old sub-panel and loading the next, when neither needs its
        // resources.
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        if (index == DrawTab)
        {
            if (UILoader.Load<UIDrawCardPanel>(UIDrawCardPanel.TemplateName, DrawCardIntent.Bundle, PanelPos) is { } draw)
            {
                draw.OutFrame = this;
                draw.Init();
                draw.Prepare();
                draw.EnterScreen();
                mSubPanel = draw;
            }
        }
        else if (UILoader.Load<UIPkgItemShop>(UIPkgItemShop.TemplateName, UIPkgItemShop.Bundle, PanelPos) is { } shop)
        {
            shop.Init();
            shop.Prepare();
            shop.EnterScreen();
            shop.OpenShopType = index == GiftTab ? UIPkgItemShop.ShopType.Gift : UIPkgItemShop.ShopType.Item;
            shop.OpenShop();
            mSubPanel = shop;
        }
        // The index moves only when a panel was loaded, so after a failed load another call with
        // the same index tries again.
        if (mSubPanel is not null) mSelectedIndex = index;
    }

    void DropSubPanel()
    {
        if (mSubPanel is null) return;
        mSubPanel.Dispose();
        mSubPanel.Destroy();
        mSubPanel = null;
    }
}
