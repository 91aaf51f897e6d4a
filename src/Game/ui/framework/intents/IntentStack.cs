namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The one stack of the main scene's screens, bottom first, and the stack saved while another scene is shown. The
/// live stack may be used only while <see cref="IsActive"/>; the saved one only while it is not.
/// </summary>
public static partial class IntentStack
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;
    public const int DepthDelta = 10;
    const string NotActive = "The stack is not active. Call Restore() first";

    static readonly Logger logger = new("IntentStack");
    static List<Intent> intents => Stack.Intents;
    static List<Intent> backup => Stack.Backup;

    public static bool IsActive { get => Stack.IsActive; set => Stack.IsActive = value; }

    public static Intent? Peek()
    {
        if (!IsActive)
        {
            Assert.Fail(NotActive);
            return null;
        }
        return intents.Count > 0 ? intents[^1] : null;
    }

    public static void Push(Intent intent)
    {
        if (!IsActive)
        {
            Assert.Fail(NotActive);
            return;
        }
        intents.Add(intent);
        logger.Info("Intent pushed: " + intent.GetType().Name);
    }

    public static Intent? Pop()
    {
        if (Peek() is not { } top) return null;
        intents.RemoveAt(intents.Count - 1);
        logger.Info("Intent popped: " + top.GetType().Name);
        return top;
    }

    /// <summary>The topmost intent of exactly that class (a subclass does not match).</summary>
    public static Intent? PeekForSpecificIntent(Type type)
    {
        if (!IsActive)
        {
            Assert.Fail(NotActive);
            return null;
        }
        return GetIntentByType(type);
    }

    public static T? PeekForSpecificIntent<T>() where T : Intent => PeekForSpecificIntent(typeof(T)) as T;

    public static Intent? GetIntentByType(Type type) => intents.LastOrDefault(i => i.GetType() == type);

    public static Intent? GetBottomIntent() => intents.Count > 0 ? intents[0] : null;

    public static int GetIntentsCount() => intents.Count;

    public static void ForceRemove(Intent intent)
    {
        if (!intents.Remove(intent)) Assert.Fail("The stack dont contain intent:" + intent.GetType().Name);
    }

    /// <summary>The intents from the top down, leaving out <paramref name="skipTopCount"/> at the top and <paramref name="skipBottomCount"/> at the bottom.</summary>
    public static List<Intent> GetStackList(int skipTopCount, int skipBottomCount)
    {
        var list = new List<Intent>();
        for (var i = intents.Count - 1 - skipTopCount; i >= skipBottomCount; i--) list.Add(intents[i]);
        return list;
    }

    public static int CurrentPanelDepth => intents.Count > 0 ? intents[^1].PanelDepthSeaLevel : 0;

    public static string GetStackInfo() => "Current IntentStack: " + string.Concat(intents.Select(i => "\t" + i.GetType().Name));

    public static void ShowIntentStack() =>
        logger.Info("======>>>>   Current Intent Stack  <<<<======" + string.Concat(intents.Select(i => i.GetType().Name + ",")));

    /// <summary>Forgets both stacks and the saved boards, as at the start of a run.</summary>
    internal static void ResetForTests()
    {
        intents.Clear();
        backup.Clear();
        _backupFloatingboard.Clear();
        IsActive = false;
    }

    /// <summary>This session's stacks of intents, the boards saved beside them and whether the stack is active.</summary>
    sealed class Stacks
    {
        public readonly List<Intent> Intents = [];
        public readonly List<Intent> Backup = [];
        public readonly List<FloatingBoardContent> BackupFloatingboard = [];
        public bool IsActive;
    }

    static Stacks Stack => ClientSession.Current.Part<Stacks>();
}
