namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>The counted blocker with a loading animation, raised while a request waits for its reply.</summary>
public static class ScreenLoadingBlocker
{
    public const string TemplatePath = "UI/Common/ScreenLoadingBlocker";

    static SceneObject? blocker { get => Panels.blocker; set => Panels.blocker = value; }
    static OrlinAnimatorTotalCommander? animator { get => Panels.animator; set => Panels.animator = value; }
    static int counter { get => Panels.counter; set => Panels.counter = value; }

    /// <summary>Outstanding blocks, never below 0.</summary>
    public static int Count => counter;

    public static bool IsShown => blocker is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Shows the blocker and starts its animation on the first block only.</summary>
    public static void Block()
    {
        if (EngineObject.IsNullOrDestroyed(blocker))
        {
            var parent = SceneObject.Find(UIPaths.LoadingPanel) ?? SceneObject.Find(UIPaths.Anchor);
            if (!Assert.AssertNotNull(parent)) return;
            blocker = UIOverlay.Instantiate(TemplatePath, parent!);
            if (blocker is null) return;
            animator = blocker.GetComponentInChildren<OrlinAnimatorTotalCommander>(includeInactive: true);
        }
        if (counter == 0)
        {
            blocker!.SetActive(true);
            animator?.PlayAll(null);
        }
        counter++;
    }

    public static void Unblock()
    {
        counter = Math.Max(counter - 1, 0);
        if (counter != 0 || EngineObject.IsNullOrDestroyed(blocker)) return;
        OrlinAnimatorX.StopAllSafely(animator);
        blocker!.SetActive(false);
    }

    public static void Clean()
    {
        EngineObject.Destroy(blocker);
        blocker = null;
        animator = null;
        counter = 0;
    }

    /// <summary>The blocker this session shows and how many hold it.</summary>
    sealed class Shown
    {
        public SceneObject? blocker;
        public OrlinAnimatorTotalCommander? animator;
        public int counter;
    }

    static Shown Panels => ClientSession.Current.Part<Shown>();
}
