/*
 * Exercises the static CharactersSkeletonDataList inside a booted client. InitAllSkeletonData
 * starts a load, inline or on a worker thread, and a later frame step completes it, so a test must
 * step the host before it expects Initialized. The source is one file for each body type or, with
 * UsingJson, texts on a holder object. Tests choose the mode through static settings before
 * starting the load, and they count log lines to tell how often a load began and what it left out.
 */
using Engine;
using Game.Tests.Core.App;
using Assert = Xunit.Assert;

namespace Game.Tests.Resources.Skeletons;

/// <summary>The shared table loaded from body-type files in the client's streaming assets, completed by the global manager's frame step.</summary>
public sealed class CharactersSkeletonDataListTests : IDisposable
{
    /// <summary>
    /// Custom is left out, because the table is not expected to answer for it.
    /// </summary>
    static readonly CharactersType[] BodyTypes = Enum.GetValues<CharactersType>().Where(t => t != CharactersType.Custom).ToArray();

    readonly BootedClient _client = new();

    public CharactersSkeletonDataListTests()
    {
        // The reset follows the boot so that each test starts with an unloaded table, and the log
        // is cleared so that line counts cover only the test's own calls.
        _client.BootToLogin();
        _client.Host.Step(HeadlessHost.DefaultDelta);
        CharactersSkeletonDataList.Reset();
        _client.Log.Clear();
    }

    public void Dispose()
    {
        CharactersSkeletonDataList.Reset();
        // This static task would otherwise hold back a worker load in a later test.
        StartupPhase.AfterPanel = null;
        _client.Dispose();
    }

    string StreamingAssets => DataPaths.StreamingAssets;

    [Fact]
    public void An_inline_load_completes_on_the_next_frame_and_answers_every_body_type()
    {
        CharactersSkeletonDataList.InitAllSkeletonData();
        // Even an inline load is not finished when the call returns; only the poll in the next
        // frame sets the flag.
        Assert.False(CharactersSkeletonDataList.Initialized);
        Assert.Equal(CharactersSkeletonDataList.skeletonPath, StreamingAssets);

        _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.True(CharactersSkeletonDataList.Initialized);
        Assert.Single(_client.LinesWith("========>   _initialized = true  <<=========="));
        // The load order is the names' alphabetical order.
        Assert.Equal(BodyTypes.Select(t => t.ToString()).Order(StringComparer.Ordinal).Select(t => "pair------------------------------>" + t),
            _client.LinesWith("pair------------------------------>").Select(l => l[l.IndexOf("pair", StringComparison.Ordinal)..]));
        foreach (var type in BodyTypes)
        {
            var data = CharactersSkeletonDataList.GetOrLoad(type)!;
            Assert.Equal("root", data.bones[0].Name);
            Assert.Contains(data.animations, a => a.Name == "idle_a");
            Assert.Contains(data.events, e => e.Name == "hit");
        }

        // A call after completion still logs its own entry, hence two such lines, but starts no
        // new load, hence a single "Thread Start!". The inline load logs that line too.
        CharactersSkeletonDataList.InitAllSkeletonData();
        _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Single(_client.LinesWith("Thread Start!"));
        Assert.Equal(2, _client.LinesWith("CharactersSkeletonDataList::InitAllSkeletonData").Count());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    public void A_body_type_file_that_cannot_be_read_or_decoded_is_logged_and_left_out(string fault)
    {
        // The path is joined with a slash, just as the loader writes it, because the error line is
        // searched for this exact text.
        var path = StreamingAssets + "/MageMale.assetbundle";
        if (fault == "missing") File.Delete(path);
        else File.WriteAllBytes(path, [0xFF, 0xFF, 0xFF, 0x07, 0x01]);

        CharactersSkeletonDataList.InitAllSkeletonData();
        _client.Host.Step(HeadlessHost.DefaultDelta);

        Assert.True(CharactersSkeletonDataList.Initialized);
        // One bad file costs one error line and its own entry; the load still completes and the
        // other types stay available.
        Assert.Single(_client.LinesWith("[ERROR] [SkeletonData]"), l => l.Contains(path, StringComparison.Ordinal));
        Assert.NotNull(CharactersSkeletonDataList.GetOrLoad(CharactersType.MageFemale));
        Assert.Null(CharactersSkeletonDataList.GetOrLoad(CharactersType.MageMale));
        Assert.Single(_client.LinesWith("Not load skeleton json data. CharacterType = MageMale, Suggest using CharacterSkeletonDataList::InitAllSkeletonData to initialize."));
    }

    [Fact]
    public void A_load_on_a_worker_thread_completes_through_the_poll_and_later_calls_join_it()
    {
        // The mode has to be set before the load starts. The second call arrives while the first
        // load may still be running and must not start another worker.
        CharactersSkeletonDataList.UsingThread = true;
        CharactersSkeletonDataList.InitAllSkeletonData();
        CharactersSkeletonDataList.InitAllSkeletonData();

        // When the worker finishes is not fixed, so the test waits for the flag instead of
        // counting frames.
        _client.Until(() => CharactersSkeletonDataList.Initialized);

        Assert.NotEqual(Environment.CurrentManagedThreadId, CharactersSkeletonDataList.ParseThreadId);
        Assert.Single(_client.LinesWith("Thread Start!"));
        Assert.All(BodyTypes, t => Assert.NotNull(CharactersSkeletonDataList.GetOrLoad(t)));
    }

    [Fact]
    public void A_load_on_a_worker_that_is_to_wait_parses_nothing_until_what_it_waits_for_has_ended()
    {
        var panelShown = new TaskCompletionSource();
        CharactersSkeletonDataList.UsingThread = true;
        // The task is set before the load starts, since the worker waits for it before parsing.
        StartupPhase.AfterPanel = panelShown.Task;
        CharactersSkeletonDataList.InitAllSkeletonData();

        // Several frames pass with the task still open; neither the flag nor the parse log line
        // may appear in that time.
        for (var i = 0; i < 5; i++) _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.False(CharactersSkeletonDataList.Initialized);
        Assert.Empty(_client.LinesWith("AsyncLoadWithProtobuf"));

        panelShown.SetResult();
        _client.Until(() => CharactersSkeletonDataList.Initialized);
        Assert.All(BodyTypes, t => Assert.NotNull(CharactersSkeletonDataList.GetOrLoad(t)));
    }

    [Fact]
    public void The_text_load_reads_the_skeleton_texts_of_the_holder_object_and_destroys_it_at_completion()
    {
        var holder = new SceneObject("skeleton texts");
        var texts = holder.AddComponent<CharacterSkeletonData>();
        texts.JsonDataList =
        [
            new CharacterSkeletonDataContent
            {
                characterType = CharactersType.MageFemale,
                json = new JsonAsset
                {
                    BoneAndSlot = new TextAsset("mage_bones", """{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": "3" } ], "slots": [ { "name": "hand", "bone": "arm" } ] }"""),
                    Animations = [new TextAsset("mage_wave", """{ "animations": { "wave": { "bones": { "arm": { "rotate": [ { "time": "0", "angle": "0" }, { "time": "0.5", "angle": "30" } ] } } } } }""")],
                },
            },
        ];
        // Mode, thread use and holder are read by the load, so all three are set before it starts.
        CharactersSkeletonDataList.initType = CharacterSkeletonInitType.UsingJson;
        CharactersSkeletonDataList.UsingThread = true;
        CharactersSkeletonDataList.newGo = holder;

        CharactersSkeletonDataList.InitAllSkeletonData();
        _client.Until(() => CharactersSkeletonDataList.Initialized);

        // Completion destroys the holder object and also clears the static reference, so no
        // destroyed object stays reachable through it.
        Assert.True(holder.IsDestroyed);
        Assert.Null(CharactersSkeletonDataList.newGo);
        var data = CharactersSkeletonDataList.GetOrLoad(CharactersType.MageFemale)!;
        Assert.Equal(["root", "arm"], data.bones.Select(b => b.Name));
        // The text gives no duration, so it comes from the last key, at 0.5 s.
        Assert.Equal(0.5f, Assert.Single(data.animations).Duration);
        // Only MageFemale has texts; the seven other types are each reported once and have no
        // data.
        Assert.Equal(7, _client.LinesWith("Cannot find JsonAsset by Type : ").Count());
        Assert.Null(CharactersSkeletonDataList.GetOrLoad(CharactersType.MageMale));
    }
}
