/*
 * Runs preload policies through the resources manager against two packaged bundles. The
 * constructor registers one policy of each tested kind, writes the bundles and starts the records;
 * the tests then load policies in order and compare object identity to see which bundles were
 * reloaded. Policy 901 has to run first, as it loads the shared bundle that the others must leave
 * alone or find ready.
 */
using Engine;
using Orlin.Client;

namespace Game.Tests.Resources;

public sealed class PreloadPolicyTests : IDisposable
{
    readonly ResourceWorld _w = new();

    public PreloadPolicyTests()
    {
        var policies = PreferenceConfigManager.Instance.PreloadPolicyDesc.PreloadPolicyList;
        policies[901] = Policy(901, PreloadPolicyContent.PreloadPolicyType.AlwaysInMemory, "UICommon");
        policies[902] = Policy(902, PreloadPolicyContent.PreloadPolicyType.Cleanup, "UIMain");
        policies[903] = Policy(903, PreloadPolicyContent.PreloadPolicyType.OnlyLoad, "UICommon");
        foreach (var name in new[] { "UICommon", "UIMain" }) _w.PutBundle(_w.Package, "ui", name);
        // Both bundles are listed as packaged and the remote list is empty.
        _w.StartRecords("1", [ResourceWorld.Listed("ui", "UICommon"), ResourceWorld.Listed("ui", "UIMain")], []);
    }

    static PreloadPolicyContent Policy(int id, PreloadPolicyContent.PreloadPolicyType type, string bundle)
    {
        var policy = new PreloadPolicyContent { PolicyId = id, PolicyType = type };
        policy.BundleList.Add(new PreloadPolicyContent.BundleContent { LoadResourceType = "ui", BundleName = bundle });
        return policy;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Steps frames until the policy's callback has come, so the next call starts from a finished
    /// load.
    /// </summary>
    void Load(int id)
    {
        var done = false;
        _w.Globals.ResourcesManager!.LoadPolicy(id, () => done = true);
        Assert.True(_w.Until(() => done));
    }

    [Fact]
    public void A_clean_up_policy_reloads_its_own_bundles_and_keeps_the_always_loaded_ones()
    {
        Load(901);
        Load(902);
        var first = _w.Bundles.LoadSpecificResource<SceneObject>("UIMain", "ui")!;
        var shared = _w.Bundles.LoadSpecificResource<SceneObject>("UICommon", "ui")!;

        // Running the same policy again must destroy UIMain's object and make a new one, while
        // UICommon, held by 901, keeps its instance.
        Load(902);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, _w.Bundles.LoadSpecificResource<SceneObject>("UIMain", "ui"));
        Assert.Same(shared, _w.Bundles.LoadSpecificResource<SceneObject>("UICommon", "ui"));
        Assert.Equal(902, _w.Globals.ResourcesManager!.CurPolicyId);
    }

    [Fact]
    public void A_load_only_policy_whose_bundles_are_loaded_calls_back_at_once()
    {
        Load(901);
        var called = false;

        _w.Globals.ResourcesManager!.LoadPolicy(903, () => called = true);

        // No frame is stepped since the call, so the callback must have run inside LoadPolicy.
        Assert.True(called);
    }
}
