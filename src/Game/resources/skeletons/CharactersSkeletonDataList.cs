namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// The shared skeleton data of the eight body types, loaded once per run. The parse runs inline or, with
/// <see cref="UsingThread"/>, on a worker thread that sees only file bytes and plain strings; it writes the table, then
/// the completion flag, and the per-frame <see cref="PollLoad"/> on the main thread takes the completion over.
/// </summary>
public static class CharactersSkeletonDataList
{
    public const string Category = "SkeletonData";

    public static bool UsingThread = false;

    public static CharacterSkeletonInitType initType = CharacterSkeletonInitType.UsingProtobuf;
    public static string skeletonPath = "";

    /// <summary>The holder of the skeleton texts the text load reads; destroyed when the load completes.</summary>
    public static SceneObject? newGo;

    static readonly CharactersType[] LoadOrder =
    [
        CharactersType.FighterFemale, CharactersType.FighterMale, CharactersType.HeavySwordFemale, CharactersType.HeavySwordMale,
        CharactersType.LightSwordFemale, CharactersType.LightSwordMale, CharactersType.MageFemale, CharactersType.MageMale,
    ];

    static readonly Dictionary<CharactersType, SkeletonJsonData> _skeletonDataList = [];
    static bool _initialized;
    static bool _loading;
    static bool _threadCallback;

    public static bool Initialized => _initialized;

    /// <summary>The thread the last parse ran on.</summary>
    internal static int ParseThreadId { get; private set; }

    /// <summary>Starts the load; does nothing once the table is complete, and a call while loading joins that load.</summary>
    public static void InitAllSkeletonData()
    {
        DebugLog.Log("CharactersSkeletonDataList::InitAllSkeletonData", Category);
        if (_initialized || _loading) return;
        _loading = true;
        skeletonPath = DataPaths.StreamingAssets;
        if (initType == CharacterSkeletonInitType.UsingProtobuf) LoadBinary();
        else LoadTexts();
    }

    /// <summary>The bytes of the body-type file the load reads first, for warming its reader; none when it cannot be read.</summary>
    public static byte[]? FirstBodyTypeFile()
    {
        var path = Path.Combine(DataPaths.StreamingAssets, LoadOrder[0] + ".assetbundle");
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>The completion poll, once per frame on the main thread before the global manager drains its queue.</summary>
    public static void PollLoad()
    {
        if (!Volatile.Read(ref _threadCallback)) return;
        DebugLog.Log("========>   Thread callback  <<==========", Category);
        if (newGo is not null)
        {
            EngineObject.Destroy(newGo);
            newGo = null;
        }
        _initialized = true;
        _loading = false;
        DebugLog.Log("========>   _initialized = true  <<==========", Category);
        _threadCallback = false;
    }

    /// <summary>The type's shared data; none, logged, for a type that was not loaded.</summary>
    public static SkeletonJsonData? GetOrLoad(CharactersType type)
    {
        if (_initialized && _skeletonDataList.TryGetValue(type, out var data)) return data;
        DebugLog.LogError("Not load skeleton json data. CharacterType = " + type + ", Suggest using CharacterSkeletonDataList::InitAllSkeletonData to initialize.", Category);
        return null;
    }

    public static SkeletonJsonData ReloadCharacterPure(CharactersType type, string boneAndSlotJson, IEnumerable<string> animationJson)
    {
        var data = new SkeletonJsonData();
        NewSkeletonJson.ReadSkeletonData(data, boneAndSlotJson);
        foreach (var text in animationJson)
        {
            NewSkeletonJson.ReadSkeletonData(data, text);
            GC.Collect();
        }
        NewSkeletonJson.ReadSkeletonDataFinished(data);
        GC.Collect();
        return data;
    }

    public static SkeletonJsonData? ReloadCharacter(CharactersType type, JsonAsset? asset) =>
        asset is null ? null : ReloadCharacterPure(type, asset.LoadBoneSlotJson() ?? "", asset.LoadAllAnimationsJson());

    // The files are read where they are parsed: on the parse's thread, once its wait (the login panel) is over, not on
    // the main thread while the boot enters the login scene.
    static void LoadBinary()
    {
        DebugLog.Log("Thread Start!---------------------------------------------", Category);
        Run(() => AsyncLoadWithProtobuf(ReadFiles()));
    }

    static Dictionary<CharactersType, byte[]> ReadFiles()
    {
        var files = new Dictionary<CharactersType, byte[]>();
        foreach (var type in LoadOrder)
        {
            var path = skeletonPath + "/" + type + ".assetbundle";
            try
            {
                files[type] = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DebugLog.LogError("Cannot read skeleton data at " + path + ": " + e.Message, Category);
            }
        }
        return files;
    }

    static void AsyncLoadWithProtobuf(Dictionary<CharactersType, byte[]> files)
    {
        DebugLog.Log("AsyncLoadWithProtobuf--------------------------------->", Category);
        foreach (var (type, bytes) in files)
        {
            DebugLog.Log("pair------------------------------>" + type, Category);
            try
            {
                _skeletonDataList[type] = SkeletonFileCodec.ReadSkeletonData(bytes);
            }
            catch (Exception e)
            {
                DebugLog.LogError("Cannot decode skeleton data at " + skeletonPath + "/" + type + ".assetbundle: " + e.Message, Category);
            }
            // A full collection in the background: blocking, it would stop the main thread's frames as well.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    static void LoadTexts()
    {
        var holder = newGo?.GetComponent<CharacterSkeletonData>();
        var contents = new List<(CharactersType Type, string BoneAndSlot, List<string> Animations)>();
        if (holder is null)
        {
            DebugLog.LogError("CharactersSkeletonDataList: no CharacterSkeletonData to read skeleton texts from", Category);
        }
        else
        {
            foreach (var type in LoadOrder)
            {
                var json = holder.GetJsonAsset(type);
                if (json is not null) contents.Add((type, json.LoadBoneSlotJson() ?? "", json.LoadAllAnimationsJson()));
            }
        }
        DebugLog.Log("Thread Start!", Category);
        Run(() =>
        {
            foreach (var (type, boneAndSlot, animations) in contents)
            {
                try
                {
                    _skeletonDataList[type] = ReloadCharacterPure(type, boneAndSlot, animations);
                }
                catch (Exception e)
                {
                    DebugLog.LogError("Cannot read skeleton texts of " + type + ": " + e.Message, Category);
                }
            }
        });
    }

    /// <summary>Runs the parse inline or on a worker; either way the completion flag is set at the end, after the table.</summary>
    static void Run(Action parse)
    {
        void Body()
        {
            ParseThreadId = Environment.CurrentManagedThreadId;
            try
            {
                parse();
            }
            catch (Exception e)
            {
                DebugLog.LogError("Skeleton data load failed: " + e, Category);
            }
            Volatile.Write(ref _threadCallback, true);
        }

        if (!UsingThread) Body();
        else if (StartupPhase.AfterPanel is { IsCompleted: false } after) after.ContinueWith(_ => StartThread(), TaskScheduler.Default);
        else StartThread();

        void StartThread() => new Thread(Body) { IsBackground = true, Name = "CharactersSkeletonDataList" }.Start();
    }

    /// <summary>Forgets the table and the switches, so a second session in the process loads it afresh.</summary>
    internal static void Reset()
    {
        _skeletonDataList.Clear();
        _initialized = _loading = _threadCallback = false;
        newGo = null;
        UsingThread = false;
        initType = CharacterSkeletonInitType.UsingProtobuf;
    }
}
