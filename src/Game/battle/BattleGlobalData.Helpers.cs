namespace Orlin.ProjectMirel.Battle;

/// <summary>Object helpers of the battle scene, the hidden leave sequence and the way out after a result.</summary>
public static partial class BattleGlobalData
{
    public static string currentKvS { get => Run.CurrentKvS; set => Run.CurrentKvS = value; }

    /// <summary>A battle object made from its template: the engine's templates under "type/name" first, then the bundles.</summary>
    public static SceneObject? MakeBattleObject(string name, string resType)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var templates = EngineHost.RequireCurrent().Templates;
        var path = resType + "/" + name;
        if (templates.Has(path))
        {
            var made = templates.Instantiate(path);
            if (made is not null) made.Name = name;
            return made;
        }
        return GlobalManager.Instance?.ResourcesManager?.Instance(name, resType);
    }

    public static void DestroyMirelObject(EngineObject? obj)
    {
        if (GlobalManager.Instance?.ResourcesManager is { } resources) resources.DestroyMirelObject(obj);
        else EngineObject.Destroy(obj);
    }

    /// <summary>Puts a pooled object under the parent as the resources manager places its copies.</summary>
    public static void InitPoolObject(SceneObject obj, SceneObject parent) => ResourcesManager.PlaceUnder(obj, parent);

    /// <summary>Destroys every child through the resources manager, last to first.</summary>
    public static void DestoryMirelChildren(SceneObject obj)
    {
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyMirelObject(children[i]);
    }

    /// <summary>Destroys every child of the object, last to first.</summary>
    public static void SystemDestoryChildren(SceneObject obj) => UIUtil.DestroyChildren(obj);

    /// <summary>Removes every tween on the object at once, last to first.</summary>
    public static void DestroyTweenScript(SceneObject obj)
    {
        var tweens = obj.GetComponents<Tweener>();
        for (var i = tweens.Count - 1; i >= 0; i--) EngineObject.DestroyImmediate(tweens[i]);
    }

    /// <summary>Mirrors an effect for a right-side fighter by its children "R", "S" and "N".</summary>
    public static void FlipEffect(Transform effect, bool alreadyS)
    {
        var mirrored = new Vector3(-1, 1, 1);
        foreach (var child in effect.Object.Children)
        {
            switch (child.Name)
            {
                case "R":
                    child.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                    if (alreadyS) child.Transform.LocalScale = mirrored;
                    break;
                case "S" when !alreadyS:
                case "N" when alreadyS:
                    child.Transform.LocalScale = mirrored;
                    break;
            }
        }
    }

    public static string HashSetOutput(HashSet<int>? set) => set is null ? "" : string.Concat(set.Select(v => v + " "));

    /// <summary>The hidden digit pad: the exact sequence in a row leaves the battle; a wrong digit starts over.</summary>
    public static void HandleKvSkip(int digit)
    {
        if (KvSkipString.Length == 0)
        {
            DebugLog.LogError("No " + KvSkipSetting + " setting: the hidden keys do nothing", "Battle");
            currentKvS = "";
            return;
        }
        currentKvS += digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (currentKvS == KvSkipString)
        {
            currentKvS = "";
            GlobalManager.Instance?.SceneManager?.EnterMainStage(false);
        }
        else if (!KvSkipString.StartsWith(currentKvS, StringComparison.Ordinal)) currentKvS = "";
    }

    /// <summary>
    /// After a result: the mystery-shop announcement when there is one (either answer leaves), else straight to the
    /// main scene. A scene without an interface camera (the battle's) cannot show the board, so there the player
    /// leaves at once and the announcement waits for the main scene.
    /// </summary>
    public static void CheckActivateShop()
    {
        var boards = GlobalManager.Instance?.FloatingBoardManager;
        if (boards is not null && SceneObject.Find(Orlin.ProjectMirel.UI.Framework.UIPaths.Anchor) is null && GlobalManager.Instance?.SceneManager is { } scenes)
        {
            void Announce()
            {
                scenes.OnEnteredMainScene -= Announce;
                boards.ShowShopAppearPopup(null);
            }
            if (Orlin.ProjectMirel.UI.DataModel.Me.Ins.mGameShop.ShowMisteryPopup) scenes.OnEnteredMainScene += Announce;
            EnterMainScene();
            return;
        }
        if (boards is not null && boards.ShowShopAppearPopup(_ => EnterMainScene())) return;
        EnterMainScene();
    }

    static void EnterMainScene() => GlobalManager.Instance?.SceneManager?.EnterMainStage(false);
}
