using Orlin.ProjectMirel.Features.Cultivation.Bags;
using Orlin.ProjectMirel.Features.Cultivation.Lianhua;
using Orlin.ProjectMirel.Features.Cultivation.Selector;

namespace Orlin.ProjectMirel.Features.Cultivation;

/// <summary>The refining screen ("LianHua"), open from its function level; re-entered from the stack it keeps the places chosen.</summary>
public sealed class LianHuaIntent : OrlinUIIntent
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string PanelName = "LianHua", TemplateName = "UILianHua", Bundle = "uilianhua";

    public LianHuaIntent(int chooseType)
    {
        ChooseLianHuaType = chooseType;
    }

    /// <summary>The preselected kind, -1 for none; kept for the links that name one.</summary>
    public int ChooseLianHuaType { get; set; }

    /// <summary>The places when the screen last left.</summary>
    public List<ThingHolding?> AfterSelectData { get; } = [];

    UILianHua? Screen => Panel<UILianHua>();

    /// <summary>While refining: whether the hero is held by it (the second formation or a bond position).</summary>
    public static bool HoldsHero(Hero? hero) => UILianHua.IsInArray(hero);

    /// <summary>No refining goes on any more (the home screen is back): no card shows as held by it.</summary>
    public static void EndRefining() => UILianHua.IsLianhua = false;

    public override bool IsPerformable(bool showMessage)
    {
        var levels = PlayerLevelTemplates;
        if (levels is null || levels.FunctionOpened((int)FunctionType.LianHua)) return true;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage(Utility.F("物品炼化在{0}级开放", levels.GetFunctionOpenLevel((int)FunctionType.LianHua)), null, null);
        return false;
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void SetPanelData()
    {
        if (Screen is not { } screen) return;
        screen.Init();
        screen.OnReturn = IntentStack.GoBack;
        screen.OnHomePage = IntentStack.GoHome;
        screen.OnPickSlot = slot => Pick(screen, slot);
        screen.Prepare();
        screen.SetSelectData(AfterSelectData);
        Notices.NotifyStatusOff(NotifyType.NewFunction_LianHua);
        ITutorialController.I?.TutorialTest(MirelConst.TutorialLianhua);
    }

    /// <summary>The picker on the kind's tab with the places' things in its cart; either way back the places are merged.</summary>
    static void Pick(UILianHua screen, int slot)
    {
        var cart = new MyCart(UILianHua.SlotCount);
        cart.AddRange(screen.mSelected.OfType<ItemHolding>());
        var picker = new MultiSelectIntent
        {
            OnItemCart = picks => screen.AfterSelection(picks, slot),
            OnCancel = () => screen.AfterSelection(screen.mSelected.OfType<ThingHolding>().ToList(), slot),
        };
        picker.SetCart((int)screen.Kind - 1, cart);
        picker.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void ClearPanelData()
    {
        if (Screen is { } screen)
        {
            AfterSelectData.Clear();
            AfterSelectData.AddRange(screen.mSelected);
            screen.OnReturn = screen.OnHomePage = null;
            screen.OnPickSlot = null;
        }
        GetPanelCollector()?.UnregistPanel(PanelName);
        base.ClearPanelData();
    }
}
