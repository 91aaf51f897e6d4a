using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Templates;
using Orlin.ProjectMirel.Features.Shop;
using Engine;

namespace Game.Tests.Features.Activities;

/// <summary>The activity screen opened as the home button does, then another activity's tab chosen, until its panel is ready.</summary>
static class ActivityTab
{
    public static T Open<T>(PanelSession panels, int id, Func<T, bool> ready) where T : OrlinUIBase
    {
        Assert.True(new OpActivityIntent().Perform(null, true, true, true, true));
        UIOpActivity? screen = null;
        Assert.True(panels.Until(() => (screen = (IntentStack.Peek() as OpActivityIntent)?.Panel<UIOpActivity>()) is { mCurOpActiId: OpActivityTemplates.WheelId }
            && ScreenBlocker.Counter == 0));
        screen!.LaunchOpActivity(id);
        T? panel = null;
        Assert.True(panels.Until(() => (panel = screen.goOpActivity?.GetComponent<T>()) is { } shown && ready(shown) && ScreenBlocker.Counter == 0));
        return panel!;
    }

    /// <summary>A payment that lifts the VIP level is announced over the screen; the player confirms it before pressing on.</summary>
    public static void ConfirmVipRise(PanelSession panels)
    {
        Assert.True(panels.Until(() => SceneObject.FindFirst<UIVipUpCtrller>() is { State: UIState.Onscreen }), "no VIP rise shown");
        Game.Tests.UI.PlayerPointer.Press(SceneObject.FindFirst<UIVipUpCtrller>()!.eventConfirm!);
        Assert.True(panels.Until(() => SceneObject.FindFirst<UIVipUpCtrller>() is not { State: UIState.Onscreen } && ScreenBlocker.Counter == 0), "the VIP rise did not close");
    }
}
