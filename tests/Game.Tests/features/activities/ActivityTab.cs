using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Templates;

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
}
