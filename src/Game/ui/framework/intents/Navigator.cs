namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>What a link leads to: the intents and actions to run, once, with the link's icon and name.</summary>
public sealed class Navigator
{
    readonly List<OrlinUIIntent> mItents = [];
    readonly List<Action> mActions = [];

    public string Icon { get; set; } = "";
    public string UIName { get; set; } = "";
    public DropLevelClient? DropLevel { get; set; }

    public IReadOnlyList<OrlinUIIntent> Intents => mItents;

    public void AddIntent(OrlinUIIntent? it)
    {
        if (it is null) return;
        mItents.Add(it);
        mActions.Add(() => it.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true));
    }

    public void AddIntentParam(OrlinUIIntent? it, Action? onComplete, bool hidePrivious, bool playerEnterEffect, bool playerExitEffect)
    {
        if (it is null) return;
        mItents.Add(it);
        mActions.Add(() => it.Perform(onComplete, hidePrivious, playerEnterEffect, playerExitEffect, true));
    }

    public void AddAction(Action action) => mActions.Add(action);

    public bool IsEmpty() => mActions.Count == 0;

    public OrlinUIIntent? LastInent => mItents.Count > 0 ? mItents[^1] : null;

    /// <summary>False when empty or when an intent refuses; only the first refusing intent shows its message.</summary>
    public bool IsAbleToPerform(bool showMessage) => !IsEmpty() && mItents.All(i => i.IsPerformable(showMessage));

    public void Perform()
    {
        foreach (var action in mActions) DelegateX.InvokeSafely(action);
        mActions.Clear();
        mItents.Clear();
    }
}
