using Engine;
using Game.Tests.Features.Home;
using Orlin.Client;
using Orlin.ProjectMirel.Features.Codex.Dict;
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests.Resources;

/// <summary>
/// A screen whose resource category the build-target table lacks: the press brings no screen, one error names the
/// category and the module that should declare it, and whoever waits for the screen stops at once.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class MissingResourceCategoryTests
{
    [Fact]
    public void The_codex_route_without_its_category_gives_up_at_once_with_one_error_naming_the_category_and_its_module()
    {
        using var home = new HomeSession();
        var targets = PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
        var kept = targets[UIIllustDict.TemplateCategory];
        targets.Remove(UIIllustDict.TemplateCategory);
        try
        {
            var driver = ScriptDriver.Start(CodexScripts.Dictionary);
            // The wait ends as the codex button's press finds the category missing; the driver stops on the next frame.
            home.Session.Until(() => driver.Ended || MissingResources.Current.First is not null, seconds: 60);
            home.Session.App.Host.Step(HeadlessHost.DefaultDelta);

            Assert.True(driver.GaveUp, "the route did not give up:\n" + home.Session.RecentTraffic);
            Assert.False(IntentStack.Peek() is IllustDictIntent);
            var told = home.Log.Lines.Where(l => l.Contains($"\"{UIIllustDict.TemplateCategory}\"", StringComparison.Ordinal) && l.Contains("[ERROR]", StringComparison.Ordinal)).ToList();
            // The category's own error, and the script's giving up that repeats it.
            Assert.Equal(2, told.Count);
            Assert.All(told, l => Assert.Contains(nameof(CodexFeature), l));
            Assert.Contains(told, l => l.Contains("gave up", StringComparison.Ordinal));
            // A test waiting on the screen stops too, rather than spending its deadline.
            Assert.False(home.Session.Until(() => IntentStack.Peek() is IllustDictIntent, seconds: 60));
        }
        finally
        {
            targets[UIIllustDict.TemplateCategory] = kept;
        }
    }
}
