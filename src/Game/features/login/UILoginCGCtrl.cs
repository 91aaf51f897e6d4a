using System.Collections;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The opening film of the login scene: its sound on the music channel, the input blocker raised while it plays, and
/// a two-tap skip (the first tap plays the skip hint, a tap within 4 seconds of the hint ending stops the film).
/// </summary>
public sealed class UILoginCGCtrl : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public enum EState { PlayingCG = 0, EnterTag = 1, WaitingFinish = 2 }

    const float SkipWindowSeconds = 4f;

    /// <summary>Seconds the film plays before it stops by itself.</summary>
    public float length = 42f;
    public bool bAuto = true;
    public AudioClip? audioCG;
    public OrlinAnimatorTotalCommander? anim_in;
    public Vector2 vertice1, vertice2, vertice3, vertice4;

    public Action? E_OnStop { get; set; }
    public bool isPlaying { get; private set; }
    public EState state { get; private set; }

    Routine? _skipWindow;

    protected override void OnEnable()
    {
        if (bAuto) Play();
    }

    public void Play()
    {
        if (isPlaying) return;
        // Marked first: activating the object below would otherwise start the film a second time.
        isPlaying = true;
        if (audioCG is not null) Global?.AudioManager?.PlayBGMOnce(audioCG, 1f);
        Object.SetActive(true);
        StartRoutine(StopAfterLength());
        ScreenBlocker.Block();
    }

    IEnumerator StopAfterLength()
    {
        yield return Wait.Seconds(length);
        Stop();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        var input = EngineHost.RequireCurrent().Input;
        var tapped = input.TouchCount > 0 || input.AnyKeyDown;
        switch (state)
        {
            case EState.PlayingCG when tapped:
                state = EState.EnterTag;
                if (anim_in is null) EnterWaitingFinishState();
                else anim_in.PlayAll(EnterWaitingFinishState);
                break;
            case EState.WaitingFinish when tapped:
                Stop();
                break;
        }
    }

    public void EnterWaitingFinishState()
    {
        state = EState.WaitingFinish;
        StopRoutine(_skipWindow);
        _skipWindow = StartRoutine(CloseSkipWindow());
    }

    IEnumerator CloseSkipWindow()
    {
        yield return Wait.Seconds(SkipWindowSeconds);
        anim_in?.ResetAll();
        state = EState.PlayingCG;
    }

    public void Stop()
    {
        if (!CleanUp()) return;
        var stopped = E_OnStop;
        E_OnStop = null;
        stopped?.Invoke();
        SceneObject.Destroy(Object);
        ScreenBlocker.BlockForSeconds(1f);
    }

    /// <summary>A film destroyed while playing still gives the music and the blocker back.</summary>
    protected override void OnDestroy()
    {
        if (CleanUp()) E_OnStop = null;
    }

    bool CleanUp()
    {
        if (!isPlaying) return false;
        Global?.AudioManager?.StopBGM();
        isPlaying = false;
        StopAllRoutines();
        ScreenBlocker.Unblock();
        return true;
    }

    /// <summary>The film's quad at 3:2: the full width on screens less than twice as wide as high, else the full height.</summary>
    public void ratio(int width, int height)
    {
        float w = width, h = height;
        if (width / height < 2)
        {
            vertice1 = new Vector2(0, h / 2 + w / 3);
            vertice2 = new Vector2(w, h / 2 + w / 3);
            vertice3 = new Vector2(w, h / 2 - w / 3);
            vertice4 = new Vector2(0, h / 2 - w / 3);
        }
        else
        {
            vertice1 = new Vector2(w / 2 - 0.75f * h, h);
            vertice2 = new Vector2(w / 2 + 0.75f * h, h);
            vertice3 = new Vector2(w / 2 + 0.75f * h, 0);
            vertice4 = new Vector2(w / 2 - 0.75f * h, 0);
        }
    }

    /// <summary>The quad's corners in order with their texture coordinates, in screen pixels.</summary>
    public (Vector2 Position, Vector2 Uv)[] doPost() =>
        [(vertice1, new Vector2(0, 1)), (vertice2, new Vector2(1, 1)), (vertice3, new Vector2(1, 0)), (vertice4, new Vector2(0, 0))];
}
