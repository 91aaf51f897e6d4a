namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// The counted, invisible blocker over the whole screen: raised while panel effects play, while an intent opens
/// or closes, and for fixed times. It lives under the loading screen's panel, above every panel of the scene.
/// </summary>
public static class ScreenBlocker
{
    public const string ObjectName = "ScreenBlocker";
    public const int Depth = 150;
    public const int Size = 100000;

    static SceneObject? blocker { get => Panels.blocker; set => Panels.blocker = value; }
    static int counter { get => Panels.counter; set => Panels.counter = value; }

    /// <summary>Outstanding blocks, never below 0.</summary>
    public static int Counter => counter;

    /// <summary>
    /// Whether a tap or a key can land: no block holds the input and no loading veil covers the screen while a request
    /// waits for its reply (a tap on the veil is lost, and on a loaded machine a reply may lag a tap by many frames).
    /// </summary>
    public static bool InputFree => counter == 0 && ScreenLoadingBlocker.Count == 0;

    /// <summary>True while the blocker object is shown.</summary>
    public static bool IsShown => blocker is { IsDestroyed: false, ActiveSelf: true };

    public static void Block()
    {
        if (EngineObject.IsNullOrDestroyed(blocker))
        {
            var panel = SceneObject.Find(UIPaths.LoadingPanel);
            if (!Assert.AssertNotNull(panel)) return;
            blocker = Create(panel!);
        }
        blocker!.SetActive(true);
        counter++;
    }

    public static void Unblock()
    {
        counter--;
        if (counter < 0)
        {
            counter = 0;
            DebugLog.LogError("Blocker::UnBlock counter is less than zero.", "UI");
        }
        if (counter == 0 && !EngineObject.IsNullOrDestroyed(blocker)) blocker!.SetActive(false);
    }

    /// <summary>Blocks now and lowers this one block after <paramref name="seconds"/> of game time.</summary>
    public static void BlockForSeconds(float seconds)
    {
        Block();
        Defer.Seconds(seconds, Unblock);
    }

    /// <summary>Blocks now and lowers this one block after <paramref name="frames"/> frames; 0 lowers it inside the call.</summary>
    public static void BlockForFrames(int frames)
    {
        Block();
        Defer.Frames(frames, Unblock);
    }

    /// <summary>Destroys the blocker and forgets every block; an unblock still pending from before is absorbed at 0.</summary>
    public static void Clean()
    {
        EngineObject.Destroy(blocker);
        blocker = null;
        counter = 0;
    }

    // An imageless sprite sized past any screen, with a collider of its own size: nothing is drawn, every touch
    // stops here.
    static SceneObject Create(SceneObject panel)
    {
        var o = new SceneObject(ObjectName, panel);
        o.Transform.Reset();
        var sprite = o.AddComponent<Sprite>();
        sprite.ClickAreaFollowsSize = false;
        sprite.Depth = Depth;
        sprite.Width = Size;
        sprite.Height = Size;
        o.AddComponent<BoxCollider>().Size = new Vector2(Size, Size);
        return o;
    }

    /// <summary>The blocker this session shows and how many hold it.</summary>
    sealed class Shown
    {
        public SceneObject? blocker;
        public int counter;
    }

    static Shown Panels => ClientSession.Current.Part<Shown>();
}
