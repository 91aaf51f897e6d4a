namespace Orlin.ProjectMirel.Root;

/// <summary>Enters the login scene once per run, as soon as the global manager is up and the client-version fetch has ended.</summary>
public sealed class GameStartup : Component
{
    const string Category = "GameStartup";

    public bool bStarted { get; private set; }

    protected override void OnCreate()
    {
        Log.Info(Category, "GameStartup created");
        FeatureModules.Door<IBattleDoor>()?.InTheGame();
        Common.Initiaize();
    }

    protected override void OnStart()
    {
        Log.Info(Category, "GameStartup first frame");
        SdkWrapper.Startup();
    }

    bool _sentAhead;
    // What the features make ahead one step a frame (the login scene's glyphs), door after door.
    readonly IReadOnlyList<Func<int, bool>> _framesAhead = [.. FeatureModules.Doors<WarmUpDoor>().Select(d => d.FramesAhead).OfType<Func<int, bool>>()];
    int _aheadDoor, _aheadStep;

    protected override void OnUpdate()
    {
        if (bStarted || GlobalManager.Instance?.Initialized != true) return;
        if (!_sentAhead)
        {
            // The login scene's first frames would make and upload these; the frames that wait for the version do it.
            _sentAhead = true;
            Orlin.ProjectMirel.UI.Kit.KitAtlas.Complex().Texture.UploadAhead();
        }
        else if (_aheadDoor < _framesAhead.Count && _framesAhead[_aheadDoor](_aheadStep++)) (_aheadDoor, _aheadStep) = (_aheadDoor + 1, 0);
        if (!Me.Ins.GotVersion) return;
        Log.Info(Category, "client version known, starting");
        Startup();
        bStarted = true;
        Me.Ins.GotVersion = false;
    }

    public void Startup()
    {
        Log.Info(Category, "Start");
        onLoadPolicyComplete();
    }

    public void onLoadPolicyComplete() => GlobalManager.Instance?.SceneManager?.EnterLoginScene();
}
