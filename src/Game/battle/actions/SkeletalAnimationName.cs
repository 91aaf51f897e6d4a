using Skeletons;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Plays one animation on the skeleton of the graph's object (the first generation found that has an animation
/// state; the third plays by the game's action names) and waits for its first completion, also of a looping one:
/// then the fighter's animation-end listeners run, <c>onComplete</c> is sent and the action finishes. Left before
/// that, a first-generation skeleton still completes it; the listener never outlives the state. A figure still being
/// set up (no body yet, or a view without its animation state) is waited for: a frame, or up to a second for a figure
/// view not yet started. Without a skeleton, or without that
/// animation, the error is reported and the action completes at once, so its skill goes on.
/// A disabled action (the idle variant not in use) plays nothing and finishes.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class SkeletalAnimationName : BattleAction
{
    public Param<string> animationName = "";
    public bool loop = true;
    public MachineEvent onComplete;

    public const float SetUpWait = 1f;

    AnimationState? _state;
    SkeletonGeneration _generation;
    bool endEventHandled;
    bool _waiting;
    float _waited;

    public bool Enabled { get; set; } = true;

    public string AnimationName => animationName.Value ?? "";

    protected override void OnEnter()
    {
        endEventHandled = false;
        _state = null;
        _waited = 0;
        if (!Enabled)
        {
            Finish();
            return;
        }
        _waiting = true;
        TryPlay(entering: true);
    }

    protected override void OnUpdate()
    {
        if (!_waiting) return;
        _waited += Time.DeltaTime;
        TryPlay(entering: false);
    }

    /// <summary>A figure copied from its template may get its body after its graph starts, so entering waits a frame.</summary>
    void TryPlay(bool entering)
    {
        var view = Find(SkeletonGeneration.First) ?? Find(SkeletonGeneration.Second) ?? Find(SkeletonGeneration.Third);
        if (view is null)
        {
            if (entering || _waited < SetUpWait && Owner.GetComponentInChildren<SkeletonMeshView>() is not null) return;
            _waiting = false;
            LogError("Not exist skeleton animation.");
            Complete(send: true);
            return;
        }
        _waiting = false;
        _generation = view.Generation;
        var state = view.State!;
        var entry = _generation == SkeletonGeneration.Third
            ? state.PlayByActionName(0, AnimationName, loop, special: false)
            : state.SetAnimation(0, AnimationName, loop);
        if (entry is null)
        {
            LogError($"no animation '{AnimationName}' on '{view.Object.Path}'");
            Complete(send: true);
            return;
        }
        _state = state;
        _state.TrackFinished += OnTrackFinished;
    }

    SkeletonView? Find(SkeletonGeneration generation)
    {
        foreach (var view in Owner.GetComponentsInChildren<SkeletonView>())
        {
            if (view.Generation != generation) continue;
            // A plain view builds its state on demand; the game's figure views build theirs once they are started.
            if (view.State is not null || view is not SkeletonMeshView && view.Initialize()) return view;
        }
        return null;
    }

    void OnTrackFinished(TrackEntry entry)
    {
        if (entry.TrackIndex == 0) Complete(send: true);
    }

    void Complete(bool send)
    {
        Unlisten();
        if (endEventHandled) return;
        endEventHandled = true;
        HeroOf(Owner)?.DealAnimationEnd();
        if (send) SendEvent(onComplete);
        Finish();
    }

    void Unlisten()
    {
        if (_state is not null) _state.TrackFinished -= OnTrackFinished;
        _state = null;
    }

    protected override void OnExit()
    {
        _waiting = false;
        // A first-generation figure completes the animation on leaving; the others only stop listening.
        if (_state is not null && _generation == SkeletonGeneration.First && !endEventHandled) Complete(send: !onComplete.IsNone);
        Unlisten();
    }
}
