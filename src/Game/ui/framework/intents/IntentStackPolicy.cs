/*
 * Opens a list of screens, bottom first, on top of the live stack or, through ReplaceStackList, on
 * its bottom intent alone. AppendStack makes each intent through the StackDoor of its type and
 * performs it.
 */
namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>Builds a standard stack of screens from a short description.</summary>
public static class IntentStackPolicy
{
    /// <summary>
    /// RevokeToBottomIntent also runs its callback when at most one intent is open, so the list is
    /// appended then too.
    /// </summary>
    public static void ReplaceStackList(List<IntentStackPolicyContent> list, Action? callback) =>
        IntentStack.RevokeToBottomIntent(() => AppendStackList(list, callback), playEnterEffects: false, playExitEffects: false);

    /// <summary>Opens the screens one after the other without waiting; only the last plays effects and calls back.</summary>
    public static void AppendStackList(List<IntentStackPolicyContent> list, Action? callback)
    {
        if (list.Count == 0)
        {
            DelegateX.InvokeSafely(callback);
            return;
        }
        for (var i = 0; i < list.Count - 1; i++) AppendStack(list[i], callback: null, playEnterEffect: false, playExitEffect: false, parentIntent: null);
        AppendStack(list[^1], callback, playEnterEffect: true, playExitEffect: true, parentIntent: null);
    }

    /// <summary>
    /// Returns null, without running the callback, when no door matches or the door makes nothing.
    /// Perform may still refuse, so a non-null result does not prove that the screen opened.
    /// </summary>
    public static Intent? AppendStack(IntentStackPolicyContent content, Action? callback, bool playEnterEffect, bool playExitEffect, Intent? parentIntent)
    {
        var intent = FeatureModules.Doors<StackDoor>().FirstOrDefault(d => d.Type == content.type)?.Make(content);
        if (intent is null)
        {
            DebugLog.Log("Unknown intent stack policy type: " + content.type, DebugLog.defaultLogType);
            return null;
        }
        intent.Perform(callback, content.bHidePreviousPanel, playEnterEffect, playExitEffect, true);
        return intent;
    }

    public static void OnOpenDuplication(int duplicationId) => CommonPopupManager.Shared.OnCallPVEDuplication(duplicationId);
}
