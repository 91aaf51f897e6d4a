using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The popups that features open over their screens but no screen of this build opens yet, each shown over the home
/// screen of the logged-in guest the way its owner would show it: <c>--sample gainitem</c> the gained-thing popup of a
/// gear, <c>itempopup</c> the item popup of the guest's first gear, <c>skillpopup</c> the skill popup of its first
/// skill, <c>gearresult</c> the result of strengthening that gear by one level, <c>oldboard</c> the older
/// stand-alone board with OK and cancel, <c>monthcard</c> the month card's purchase board, <c>bagslot</c> the card bag's
/// own expansion offer; <c>geardetails</c> the item details board of that gear, which the luggage screen would open.
/// </summary>
static class PopupSample
{
    public const string GainItem = "gainitem", ItemPopup = "itempopup", SkillPopup = "skillpopup", GearResult = "gearresult", OldBoard = "oldboard", MonthCard = "monthcard", GearDetails = "geardetails",
        BagSlot = "bagslot";
    const string Category = "Client";

    public static readonly string[] Samples = [GainItem, ItemPopup, SkillPopup, GearResult, OldBoard, MonthCard, GearDetails, BagSlot];

    public static bool Handles(string? sample) => sample is not null && Samples.Contains(sample);

    /// <summary>Whether the popup has been shown; the screenshot's frames count from then.</summary>
    public static bool Shown { get; private set; }

    public static void Register(EngineHost host, string sample)
    {
        StartScene.Register(host, "guest");
        var driver = new SceneObject("PopupSampleDriver");
        driver.DontDestroyOnLoad();
        driver.AddComponent<Driver>().Sample = sample;
    }

    sealed class Driver : Component
    {
        public string Sample = "";
        bool _opened;

        protected override void OnUpdate()
        {
            if (_opened || GlobalManager.Instance?.FloatingBoardManager is not { } boards) return;
            if (IntentStack.GetIntentByType(typeof(MainSceneIntents)) is not { IsPresent: true } home || home.Panel<MainSceneManager>() is not { State: UIState.Onscreen }) return;
            _opened = true;
            var shown = Show(boards);
            Log.Info(Category, "sample: " + Sample + (shown ? " shown" : " not shown"));
            if (!shown) return;
            // The screenshot waits for the board to be up, where there is one.
            Defer.Seconds(0.8f, () => Shown = true);
        }

        bool Show(FloatingBoardManager boards)
        {
            var gear = Me.Ins.Luggage.Gears.OfType<GearHolding>().FirstOrDefault();
            switch (Sample)
            {
                case GainItem when Gear.Gears.FirstOrDefault(g => g.MajorBuf.AttrType == EAttrType.Attack) is { } gained:
                    return Host<UIGainItemPop>(boards, UIGainItemPop.TemplateName, p => p.SetData(new SimpleItem(2, gained.ID, 1)), p => p.OnActiveClick());
                case ItemPopup when gear is not null:
                    return Host<UIItemPopup>(boards, UIItemPopup.TemplateName, p => p.Holding = gear, null);
                case SkillPopup when Me.Ins.Luggage.Skills.OfType<SkillHolding>().FirstOrDefault() is { } skill:
                    return Host<UISkillPopup>(boards, UISkillPopup.TemplateName, p => p.SetData(skill, true), null);
                case GearResult when gear?.Gear is { } config:
                    GearHolding At(int level) => new(config, gear.LocalID, 1) { Level = level, MajorBufValue = config.GetMainPropertyCurrentValue(level) };
                    return Host<LuggageStrengthenEnsure>(boards, LuggageStrengthenEnsure.TemplateName, p => p.SetData(At(gear.Level), At(gear.Level + 1)), p => p.OnDisplayIcon());
                case OldBoard when SceneObject.Find(UIPaths.Anchor) is { } anchor && EngineHost.RequireCurrent().Templates.Instantiate(FloatingBoardTemplate.OldBoardPath, anchor)?.GetComponent<FloatingBoard>() is { } board:
                    // Drawn and touched on the interface layer of the anchor it sits under.
                    board.Object.SetLayerRecursively(anchor.Layer);
                    board.ShowOkCancelMessage("提示", "是否继续？", e => Log.Info(Category, "sample: old board closed with " + e), "", "");
                    return true;
                case GearDetails when gear is not null:
                    boards.ShowInfoScourcePopup(gear, null, null, null, true);
                    return true;
                case BagSlot:
                    return Host<UIPopupAddCardBagSlot>(boards, UIPopupAddCardBagSlot.TemplateName, _ => { }, p => p.SetData(), UIPopupBagFull.TemplateCategory);
                case MonthCard:
                    PopupManager.PopupChargeAward(1, false);
                    return boards.Queue.Count > 0;
                default:
                    Log.Error(Category, "sample: the guest has nothing to show in " + Sample);
                    return false;
            }
        }

        /// <summary>A popup on a frameless board, as its owner shows it; the step after entry runs once the board is up.</summary>
        static bool Host<T>(FloatingBoardManager boards, string template, Action<T> fill, Action<T>? entered, string category = "uicommon") where T : OrlinUIBase
        {
            if (UILoader.Load<T>(template, category, null) is not { } popup) return false;
            popup.Prepare();
            fill(popup);
            boards.ShowCustomPanel(popup.Object, entered is null ? null : () => entered(popup), 0, 0, null, true, FloatingBoardManager.SoundEffect.PopupNormal);
            return true;
        }
    }
}
