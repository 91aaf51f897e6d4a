/*
 * Takes the player back through the live stack and carries that stack across a change of scene.
 * The revoke methods close intents from the top down and go on in callbacks, so their work may end
 * after they return. SaveAndRelease copies the live stack into the backup, empties it and turns
 * IsActive off; Restore turns it on and rebuilds the stack from the bottom up. In between, the
 * Backup methods may edit what will be restored.
 */
namespace Orlin.ProjectMirel.UI.Intents;

public static partial class IntentStack
{
    public enum FloatingEnum
    {
        ConfirmDialog = 0,
        OkCancelDialog = 1,
        CustomDialog = 2,
    }

    /// <summary>A message board saved with the stack, shown again after the restore.</summary>
    public sealed class FloatingBoardContent
    {
        public FloatingEnum type;
        public string Title = "";
        public string Message = "";
        public SceneObject? subPanel;
        public int height;
        public int width;
        public bool bContainCollider;
        /// <summary>
        /// For a ConfirmDialog this holds the confirm handler.
        /// </summary>
        public Action? onEntered;
        public Action? onClosed;
    }

    const string BackupWhileActive = "Cannot revoke to bottom when intentstack is not activate. Please use this method when intent stack is not activate.";
    const string UnloadUnused = "==========> Resources.UnloadUnusedAssets <========";

    static List<FloatingBoardContent> _backupFloatingboard => Stack.BackupFloatingboard;

    public static IReadOnlyList<Intent> Backup => backup;

    /// <summary>The ordinary back step: the top intent leaves with its effects, the one below comes back and memory is cleaned.</summary>
    public static void GoBack() => RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);

    /// <summary>The ordinary home step: every intent above the bottom one leaves, with the effects.</summary>
    public static void GoHome() => RevokeToBottomIntent(callback: null, playEnterEffects: true, playExitEffects: true);

    /// <summary>
    /// Closes the top intent; a stack of fewer than two is left alone and the callback is not run.
    /// Otherwise the callback waits until Intent.Revoke is through, including the entry of the
    /// screen below when that is restored.
    /// </summary>
    public static void RevokeCurrentIntent(Action? callback, bool restorePreviousPanel, bool playEnterEffects, bool playExitEffects, bool releaseMemory)
    {
        if (intents.Count < 2) return;
        ShowIntentStack();
        ScreenBlocker.Block();
        if (Peek() is not { } top)
        {
            DelegateX.InvokeSafely(callback);
            ScreenBlocker.Unblock();
            return;
        }
        top.Revoke(() =>
        {
            if (releaseMemory) CleanMemory();
            DelegateX.InvokeSafely(callback);
            ScreenBlocker.Unblock();
        }, restorePreviousPanel, playEnterEffects, playExitEffects);
    }

    /// <summary>
    /// Works on a stack of one too, unlike RevokeCurrentIntent. With full screens A, B and a new C:
    /// B leaves, A is entered without effects, then A is hidden again and C enters, leaving A, C.
    /// </summary>
    public static void ReplaceCurrentIntent(Intent newIntent, Action? callback, bool playEnterEffects, bool playExitEffects)
    {
        if (intents.Count == 0 || Peek() is not { } top)
        {
            Assert.Fail("There's no intent in the stack. This implies programming error.");
            newIntent.Perform(callback, hidePreviousPanel: false, playEnterEffects, playExitEffects: false, releaseMemory: true);
            return;
        }
        top.Revoke(() => newIntent.Perform(callback, hidePreviousPanel: true, playEnterEffects, playExitEffects: false, releaseMemory: true), restorePreviousPanel: true, playEnterEffects: false, playExitEffects);
    }

    /// <summary>
    /// Exit effects are for the top intent alone; those between it and the bottom go silently in
    /// its callback. From A, B, C, D: D leaves, then C and B, and A is entered again.
    /// </summary>
    public static void RevokeToBottomIntent(Action? callback, bool playEnterEffects, bool playExitEffects)
    {
        logger.Info("Revoke to bottom intent");
        ScreenBlocker.Block();
        if (intents.Count <= 1)
        {
            logger.Warn(Utility.F("There's {0} intent in the stack, RevokeToBottomIntent has no effects. This implies programming error", intents.Count));
            DelegateX.InvokeSafely(callback);
            ScreenBlocker.Unblock();
            return;
        }
        intents[^1].ForceRevokeUnsafe(() =>
        {
            logger.Info("======>>>>RevokeToBottomIntent<<<======\n" + GetStackInfo());
            // GetStackList returns a new list, so intents can take themselves off the live stack
            // during the loop. The count check below holds only if DisposeScreen with effects off
            // runs its callback before it returns.
            foreach (var intent in GetStackList(0, 1)) intent.ForceRevokeUnsafe(callback: null, playExitEffects: false, bCallGetBackground: false);
            logger.Info(UnloadUnused);
            SharedResources.Cleaner.CleanResources(GLResource.UnloadResourceType.UnloadExceptSelfArray);
            Assert.AssertTrue(intents.Count == 1);
            if (GetBottomIntent() is not { } bottom)
            {
                DelegateX.InvokeSafely(callback);
                ScreenBlocker.Unblock();
                return;
            }
            // EnterScreenUnsafe refuses a locked intent, so the lock is lifted for this call and
            // set again once the screen has entered.
            bottom.Locked = false;
            bottom.EnterScreenUnsafe(() =>
            {
                bottom.Locked = true;
                DelegateX.InvokeSafely(callback);
                ScreenBlocker.Unblock();
            });
        }, playExitEffects, true);
    }

    /// <summary>
    /// Closes one intent, then calls itself from the callback until the top is exactly intentType
    /// or only the bottom is left. From A, B, C, D with target B, D and C go; with a type not in
    /// the stack it stops at A and still runs the callback.
    /// </summary>
    public static void RevokeToTargetIntent(Type intentType, Action? callback, bool restorePreviousPanel, bool playEnterEffects, bool playExitEffects)
    {
        if (intents.Count > 1 && intents[^1].GetType() != intentType)
        {
            RevokeCurrentIntent(() => RevokeToTargetIntent(intentType, callback, restorePreviousPanel, playEnterEffects, playExitEffects),
                restorePreviousPanel, playEnterEffects, playExitEffects, true);
            return;
        }
        DelegateX.InvokeSafely(callback);
    }

    /// <summary>Saves the live stack when the main scene is left; every saved intent's <see cref="Intent.IsPresent"/> tells whether it was on screen.</summary>
    public static void SaveAndRelease(Action? callback, bool playEffects)
    {
        if (!IsActive)
        {
            Assert.Fail("The stack is released already.");
            return;
        }
        logger.Info("Releasing intent stack. Intents: <stack bottom>" + string.Concat(intents.Select(i => i.GetType().Name + ", ")) + "<stack top>");
        if (intents.Count == 0)
        {
            IsActive = false;
            DelegateX.InvokeSafely(callback);
            logger.Info("Empty intent stack. Nothing to do.");
            return;
        }
        // The copy is taken first because Revoke pops what it closes.
        backup.AddRange(intents);
        intents[^1].Revoke(() =>
        {
            // Revoke has just cleared this flag; setting it again records that the intent was on
            // screen.
            backup[^1].IsPresent = true;
            ReleaseRest();
            IsActive = false;
            DelegateX.InvokeSafely(callback);
            logger.Info("Intent stack released");
        }, restorePreviousPanel: false, playEnterEffects: false, playEffects);
    }

    /// <summary>
    /// Empties what is left below the closed top. Intents still showing under a popup are revoked;
    /// hidden ones, whose panel data went when they were covered, are only popped and disposed.
    /// With A hidden, B full and C a popup on B: C is already gone, B is revoked and flagged
    /// present again, and A is popped with its flag false.
    /// </summary>
    static void ReleaseRest()
    {
        var poppedHidden = false;
        while (intents.Count > 0)
        {
            var top = intents[^1];
            if (!top.IsPresent)
            {
                Pop();
                top.DoDispose();
                poppedHidden = true;
                continue;
            }
            // Shown intents lie together above the hidden ones, so a shown one met after a hidden
            // one means the flags are wrong.
            if (poppedHidden)
            {
                Assert.Fail("Failed to pop intent when releasing. This intent should be already not presented.");
                return;
            }
            logger.Info("Revoking " + top.GetType().Name);
            var count = intents.Count;
            top.Revoke(callback: null, restorePreviousPanel: false, playEnterEffects: false, playExitEffects: false);
            // Revoke must pop before it returns, which needs DisposeScreen to call back at once
            // when effects are off; otherwise the same top would come round without end.
            if (intents.Count != count - 1)
            {
                Assert.Fail("Failed to pop intent when releasing.This must be result from bad implementation if Intent.Revoke().Break to avoid dead loop. Probably you will suffer resource leak.");
                return;
            }
            top.IsPresent = true;
        }
    }

    /// <summary>Rebuilds the saved stack when the main scene has loaded: the callback runs before the top screen opens.</summary>
    public static void Restore(Action? callback, bool playEffects)
    {
        if (IsActive)
        {
            Assert.Fail("The stack is active already");
            return;
        }
        logger.Info("Restoring intent stack. Intents: <stack bottom>"
            + string.Concat(backup.Select(i => i.GetType().Name + ", " + (i.HidePreviousPanelWhenPerforming ? "True" : "False") + "____")) + "<stack top>");
        // Set before the rebuild because Push and Peek refuse an inactive stack; from here on
        // BackupEditable refuses edits too.
        IsActive = true;
        if (backup.Count == 0)
        {
            DelegateX.InvokeSafely(callback);
            logger.Info("Empty intent stack. Nothing to do.");
            return;
        }
        _restoreBackup(0, () =>
        {
            DelegateX.InvokeSafely(callback);
            // The last saved intent is opened whatever its IsPresent says, so one added by
            // BackupAppendIntent opens as well.
            var last = backup[^1];
            backup.Clear();
            var performed = last.Perform(() =>
            {
                RestoreBackupFloatingboard();
                logger.Info("Intent stack restored");
            }, last.HidePreviousPanelWhenPerforming, playEffects, playExitEffects: false, releaseMemory: true);
            if (performed) return;
            // A saved screen that may not open any more is dropped; the saved boards still come.
            logger.Warn("Restored intent may not open any more and is dropped: " + last.GetType().Name);
            RestoreBackupFloatingboard();
            logger.Info("Intent stack restored");
        });
    }

    /// <summary>
    /// Rebuilds the saved intents except the last, then runs the continuation. A hidden one is only
    /// pushed; a shown one is performed, and its entry callback resumes at the next index. For A
    /// hidden, B shown and C last: A is pushed, B opens, the call with index 2 finds nothing left
    /// and the continuation opens C.
    /// </summary>
    static void _restoreBackup(int curIndex, Action continuation)
    {
        for (var i = curIndex; i < backup.Count - 1; i++)
        {
            var saved = backup[i];
            if (!saved.IsPresent)
            {
                Push(saved);
                continue;
            }
            var next = i + 1;
            // A saved screen that may not open any more is dropped with a warning and the rebuild goes on.
            if (saved.Perform(() => _restoreBackup(next, continuation), saved.HidePreviousPanelWhenPerforming, playEnterEffects: false, playExitEffects: false, releaseMemory: true)) return;
            logger.Warn("Restored intent may not open any more and is dropped: " + saved.GetType().Name);
        }
        continuation();
    }

    /// <summary>
    /// Drops the saved intents only; saved boards stay in their own list.
    /// </summary>
    public static void ClearRestore() => backup.Clear();

    static bool BackupEditable()
    {
        if (!IsActive) return true;
        logger.Error(BackupWhileActive);
        return false;
    }

    /// <summary>
    /// Keeps only the bottom saved intent, so A, B, C becomes A. With one or none it just warns.
    /// </summary>
    public static void BackupRevokeToBottom()
    {
        if (!BackupEditable()) return;
        if (backup.Count < 2)
        {
            logger.Warn("Revoke backup intent stack to bottom failed. Backup intent stack is empty");
            return;
        }
        backup.RemoveRange(1, backup.Count - 1);
    }

    /// <summary>
    /// The former last intent is marked hidden, so Restore only pushes it and opens the new one,
    /// which is now last.
    /// </summary>
    public static void BackupAppendIntent(Intent intent)
    {
        if (!BackupEditable()) return;
        if (backup.Count > 0) backup[^1].IsInited = backup[^1].IsPresent = false;
        backup.Add(intent);
    }

    public static void BackupAppendFloatingboardCustom(SceneObject? subPanel, Action? onEntered, Action? onClosed, int height, int width, bool bContainCollider)
    {
        if (!BackupEditable()) return;
        _backupFloatingboard.Add(new FloatingBoardContent
        {
            type = FloatingEnum.CustomDialog, subPanel = subPanel, onEntered = onEntered, onClosed = onClosed,
            height = height, width = width, bContainCollider = bContainCollider,
        });
    }

    public static void BackupAppendFloatingboardMessage(string title, string message, Action? onConfirmed, Action? onClosed, bool bContainCollider)
    {
        if (!BackupEditable()) return;
        _backupFloatingboard.Add(new FloatingBoardContent
        {
            type = FloatingEnum.ConfirmDialog, Title = title, Message = message, onEntered = onConfirmed, onClosed = onClosed, bContainCollider = bContainCollider,
        });
    }

    /// <summary>
    /// Goes through the boards in the order they were added and then empties the list, so a second
    /// call shows nothing. Without a board manager the list is emptied all the same.
    /// </summary>
    public static void RestoreBackupFloatingboard()
    {
        var boards = Boards;
        foreach (var board in _backupFloatingboard)
        {
            switch (board.type)
            {
                case FloatingEnum.ConfirmDialog:
                    boards?.ShowMessage(board.Title, board.Message, board.onEntered, board.onClosed, board.bContainCollider);
                    break;
                case FloatingEnum.CustomDialog:
                    boards?.ShowCustomPanel(board.subPanel, board.onEntered, board.height, board.width, board.onClosed, board.bContainCollider, FloatingBoardManager.SoundEffect.PopupNormal);
                    break;
                default:
                    logger.Error("IntentStack::RestoreBackupFloatingboard unknown floatingboard type: " + board.type);
                    break;
            }
        }
        _backupFloatingboard.Clear();
    }

    static void CleanMemory()
    {
        SharedResources.Cleaner.CleanResources(GLResource.UnloadResourceType.UnloadExceptSelfArray);
        logger.Info(UnloadUnused);
    }
}
