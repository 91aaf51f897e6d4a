using Engine;
using Skeletons;
using StateMachines;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// Plays one animation on the skeleton of the graph's object (the first generation found that has an animation
/// state; the third plays by the game's action names) and waits for its first completion, also of a looping one:
/// then the fighter's animation-end listeners run, <c>onComplete</c> is sent and the action finishes. Left before
/// that, a first-generation skeleton still completes it; the listener never outlives the state. Without a skeleton,
/// or without that animation, the error is reported and the action completes at once, so its skill goes on.
/// A disabled action (the idle variant not in use) plays nothing and finishes.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class SkeletalAnimationName : BattleAction
{
    public Param<string> animationName = "";
    public bool loop = true;
    public MachineEvent onComplete;

    AnimationState? _state;
    SkeletonGeneration _generation;
    bool endEventHandled;

    public bool Enabled { get; set; } = true;

    public string AnimationName => animationName.Value ?? "";

    protected override void OnEnter()
    {
        endEventHandled = false;
        _state = null;
        if (!Enabled)
        {
            Finish();
            return;
        }
        var view = Find(SkeletonGeneration.First) ?? Find(SkeletonGeneration.Second) ?? Find(SkeletonGeneration.Third);
        if (view is null)
        {
            LogError("Not exist skeleton animation.");
            Complete(send: true);
            return;
        }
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
            if (view.State is not null || view.Initialize()) return view;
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
        // A first-generation figure completes the animation on leaving; the others only stop listening.
        if (_state is not null && _generation == SkeletonGeneration.First && !endEventHandled) Complete(send: !onComplete.IsNone);
        Unlisten();
    }
}
