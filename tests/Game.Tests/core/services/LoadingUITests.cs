/*
 * Drives the loading screen through showing, progress and hiding, and reads back the percentage,
 * picture, tip and log lines. Show and Hide step frames until the animations have ended, because
 * the callback and the switching off of the root come later than the calls. The progress tests set
 * their values after Show and step one frame before reading, since the shown number is refreshed
 * by the frame. The picture comes from the build targets that AppServicesClient installs.
 */
using Engine;
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Core.Services;

using static LoadingUI;
using Assert = Xunit.Assert;

public sealed class LoadingUITests : IDisposable
{
    readonly AppServicesClient _client = new();

    public void Dispose() => _client.Dispose();

    LoadingUI Loading => _client.Globals.LoadingUI!;

    /// <summary>
    /// The label sits inside the picture, so this is null while no picture is loaded.
    /// </summary>
    string? PercentText => Loading.npc_animation?.GetComponentInChildren<UILoadingStage>(true)?.lbPercent?.Text;

    int Shows => _client.App.LinesWith("============ Show Loading UI").Count();

    // Shows the screen and lets its enter animation end, which calls back once.
    void Show(LoadingUIType type)
    {
        var called = 0;
        Loading.ShowLoadingUI(() => called++, type);
        Assert.True(_client.Host.StepUntil(() => called > 0));
        // One more frame after the callback would expose a second call, which the check for
        // exactly 1 then catches.
        _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Equal(1, called);
    }

    void Hide()
    {
        Loading.HideLoadingUI();
        Assert.True(_client.Host.StepUntil(() => !Loading.loadingUIRoot!.ActiveSelf));
    }

    /// <summary>
    /// The weights are 70 for the scene, 10 for resources and 20 for building: a scene at 0.5 alone
    /// gives 35, and building at 0.5 adds 10. A null progress is not reported at all, and a null
    /// result means the screen type shows no number and an empty text.
    /// </summary>
    public static TheoryData<LoadingUIType, float?, bool, float?, int?> Weights => new()
    {
        // Scene done, resources registered but not started, building at half: 70 + 0 + 10.
        { LoadingUIType.ShowPercentLoadingUI, 1f, true, 0.5f, 80 },
        { LoadingUIType.ShowPercentLoadingUI, 0.5f, false, null, 35 },
        { LoadingUIType.FlashLoadingUI, 1f, true, 0.5f, null },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void The_percentage_weighs_scene_resources_and_building(LoadingUIType type, float? scene, bool resources, float? building, int? shown)
    {
        Show(type);
        if (scene is { } s) Loading.SetLoadingSceneProgress(s);
        // Nothing starts loading these bundles, so the resource share stays at 0.
        if (resources) Loading.RegistResourcesLoadList(new() { ["ui"] = ["UIMain"] }, new() { ["ui"] = ["UICommon"] });
        if (building is { } b) Loading.SetBuildingSceneProgress(b);
        _client.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal(shown, Loading.ShownPercent);
        Assert.Equal(shown is { } p ? p + "%" : "", PercentText);
    }

    [Fact]
    public void Resource_lists_without_bundles_count_0_and_once_loaded_keep_1()
    {
        Show(LoadingUIType.ShowPercentLoadingUI);
        // Empty lists must not count as finished: the stage becomes current with progress 0.
        Loading.RegistResourcesLoadList([], []);
        _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Equal((LoadingUIProgressType.LoadingResources, 0f), (Loading.CurProgressType, Loading.GetProgress(LoadingUIProgressType.LoadingResources)));

        // Unregistering ends the stage but keeps its progress at 1, which alone gives the 10
        // percent asserted below.
        Loading.UnRegistResourcesLoadList();
        _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Equal((LoadingUIProgressType.None, 1f), (Loading.CurProgressType, Loading.GetProgress(LoadingUIProgressType.LoadingResources)));
        Assert.Equal(10, Loading.ShownPercent);
    }

    [Fact]
    public void A_second_show_calls_back_at_once_and_keeps_picture_and_tip_and_a_hide_takes_everything_down()
    {
        Show(LoadingUIType.FlashLoadingUI);
        var picture = Loading.npc_animation!;
        var tip = Loading.lbTips!.Text;
        Assert.Matches("^load_image_[234]\\(Clone\\)$", picture.Name);
        Assert.Same(Loading.npc_root, picture.Parent);
        Assert.Contains(tip, TipsTemplateManager.Instance!.Items.Select(t => t.Description));
        Assert.True(Loading.loadingUIRoot!.ActiveSelf);

        // No frame is stepped between this show and the check, so the callback must come from
        // within the call itself. The other screen type asked for here is ignored too: the type is
        // still the flash one at the end.
        var again = 0;
        Loading.ShowLoadingUI(() => again++, LoadingUIType.ShowPercentLoadingUI);
        Assert.Equal(1, again);
        Assert.Same(picture, Loading.npc_animation);
        Assert.Equal(tip, Loading.lbTips.Text);
        Assert.Equal(1, Shows);

        // Lowers the loading flag at once, before any frame. Hide then asks a second time, and the
        // log must still hold a single hide line.
        Loading.HideLoadingUI();
        Assert.False(Loading.bStartLoading);
        Hide();
        Assert.True(picture.IsDestroyed);
        Assert.Null(Loading.npc_animation);
        Assert.Equal("", Loading.lbTips.Text);
        Assert.False(Loading.loadingUIRoot.ActiveSelf);
        Assert.Equal(LoadingUIType.FlashLoadingUI, Loading.CurLoadingType);
        Assert.Single(_client.App.LinesWith("============ Hide Loading UI"));
        Assert.Empty(_client.App.LinesWith("Cannot find criticle OrlinAnimator"));
    }

    [Fact]
    public void Without_a_picture_template_the_screen_still_shows_and_hides()
    {
        // Takes away the entry the picture is loaded from; the client's Dispose puts the table
        // back for later tests.
        AppServicesClient.Targets.Remove(PictureResourceType);

        Show(LoadingUIType.ShowPercentLoadingUI);
        Assert.True(Loading.bStartLoading && Loading.loadingUIRoot!.ActiveSelf);
        Assert.Null(Loading.npc_animation);
        Assert.Contains(_client.App.Log.Lines, l => l.Contains("[  Error] Assert: The engine object is null", StringComparison.Ordinal));
        // Progress set without a picture has no label to write to, and the frame after it must
        // still run through.
        Loading.SetLoadingSceneProgress(1);
        _client.Host.Step(HeadlessHost.DefaultDelta);

        Hide();
    }
}
