/*
 * Hands out copies of templates and takes them back, using two packages that share one key format.
 * Spawn fills the first package ahead of need, and Instance draws on it before trying the recycled
 * one or making a new copy. CreateToScene records the key of each copy it makes, which is how
 * Destroy later knows where a returned object belongs. CleanPoolManager empties both packages and
 * forgets those keys.
 */
using Orlin.Client;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// Parks objects made from templates under "__PoolManager" far outside the view: made in advance under "Resources",
/// given back under "RecycleBin". Only object templates are pooled; given-back ones are reused only when the type allows.
/// </summary>
public sealed class PoolManager
{
    static BundleManager? Bundles => BundleManager.Current;

    public const string RootName = "__PoolManager";
    const string Category = "ResourcesManager";

    /// <summary>Objects parked by key, in the order they were parked.</summary>
    public sealed class ObjectPackage
    {
        readonly Dictionary<string, List<SceneObject>> _objectPackage = new(StringComparer.Ordinal);

        public void Spawn(string key, SceneObject obj) => Push(key, obj);

        public void Push(string key, SceneObject obj)
        {
            if (!_objectPackage.TryGetValue(key, out var list)) _objectPackage[key] = list = [];
            list.Add(obj);
        }

        /// <summary>Takes the first parked object; a destroyed one is taken out and the pop fails.</summary>
        public bool TryPop(string key, out SceneObject? obj)
        {
            // A false result doesn't prove the list is empty: with a destroyed A ahead of a live
            // B, the first call drops A and fails, and the next returns B. Instance treats either
            // failure alike and moves on to its next source.
            obj = null;
            if (!_objectPackage.TryGetValue(key, out var list) || list.Count == 0) return false;
            var first = list[0];
            list.RemoveAt(0);
            if (first.IsDestroyed) return false;
            obj = first;
            return true;
        }

        public void ClearAll()
        {
            foreach (var obj in GetAllObjects()) EngineObject.DestroyImmediate(obj);
            _objectPackage.Clear();
        }

        /// <summary>
        /// Counts list entries, so an object destroyed while parked is included until a pop or a
        /// clear removes it.
        /// </summary>
        public int Count => _objectPackage.Values.Sum(l => l.Count);

        public List<SceneObject> GetAllObjects() => _objectPackage.Values.SelectMany(l => l).ToList();
    }

    readonly Vector3 _initPosition = new(100000, 100000, 100000);
    /// <summary>
    /// Numbers the copies made in advance across all keys; cleaning the pool doesn't reset it.
    /// </summary>
    int _increment;
    SceneObject? _resourcesRoot;
    SceneObject? _recycleRoot;
    ObjectPackage _resourcesPackage = new();
    ObjectPackage _recyclePackage = new();
    /// <summary>
    /// Maps each copy to its pool key by object identity, so renaming a copy, as Spawn does,
    /// doesn't lose its key.
    /// </summary>
    readonly Dictionary<SceneObject, string> _instanceId2KeyDic = new(ReferenceEqualityComparer.Instance);

    public static string GetKey(string loadResourceType, string bundleName) => loadResourceType + "_" + bundleName;

    public SceneObject GetPoolRoot()
    {
        // The root is looked up by name on each call rather than held in a field, so one already
        // in the scene is reused.
        var root = SceneObject.FindByName(RootName);
        if (root is not null) return root;
        root = new SceneObject(RootName);
        root.Transform.Position = _initPosition;
        return root;
    }

    public Transform GetResourceRootEntrance() => (_resourcesRoot = Child(_resourcesRoot, "Resources")).Transform;

    public Transform GetRecycleRootEntrance() => (_recycleRoot = Child(_recycleRoot, "RecycleBin")).Transform;

    SceneObject Child(SceneObject? known, string name)
    {
        // A root destroyed from elsewhere is made again on the next request, so callers should ask
        // for the entrance each time instead of keeping the transform.
        if (known is not null && !known.IsDestroyed) return known;
        var child = new SceneObject(name, GetPoolRoot());
        child.Transform.Position = _initPosition;
        return child;
    }

    public void Spawn(string loadResourceType, string bundleName, int count)
    {
        var config = Common.BuildConfig(loadResourceType);
        if (config is null)
        {
            DebugLog.LogError(Utility.F("PoolManager::Spawn cannot find build config. LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundleName), Category);
            return;
        }
        if (config.ResourceType != BuildTargetContent.ResourceEnum.Prefab) return;
        var key = GetKey(loadResourceType, bundleName);
        for (var i = 0; i < count; i++)
        {
            var copy = CreateToScene(loadResourceType, bundleName);
            // A missing template ends the whole batch, as further tries would ask for the same
            // one.
            if (copy is null) return;
            copy.SetActive(false);
            copy.SetParent(GetResourceRootEntrance().Object);
            // The counter is padded to three digits, so the first copy of a template gets the
            // prefix "_000_" and the thousand-and-first "_1000_".
            copy.Name = "_" + _increment.ToString("000") + "_" + copy.Name;
            _increment++;
            _resourcesPackage.Spawn(key, copy);
        }
    }

    /// <summary>A parked object, else (when the type allows reuse) a given-back one, else a new copy; null (logged) without a template.</summary>
    public SceneObject? Instance(string loadResourceType, string bundleName, Vector3 position, Quaternion rotation)
    {
        var config = Common.BuildConfig(loadResourceType);
        // A missing config is only logged: advance copies and new ones can still be served, but
        // the null config rules out the recycled package below.
        if (config is null) Log.Error("Engine", "buildCfg is null, res type: " + loadResourceType);
        var key = GetKey(loadResourceType, bundleName);
        if (!_resourcesPackage.TryPop(key, out var obj))
        {
            if (config?.PoolManagerReuse == true && _recyclePackage.TryPop(key, out obj))
                DebugLog.Log(Utility.F("PoolManager::Instance take object from recycle package. LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundleName), Category);
            else
            {
                DebugLog.Log(Utility.F("Instantiate object from memory. LoadResourceType = {0}, BundleName = {1}", loadResourceType, bundleName), Category);
                obj = CreateToScene(loadResourceType, bundleName);
            }
        }
        if (obj is null) return null;
        // Only pose and active state are set, so an object taken from a package stays under its
        // pool root until the caller gives it another parent.
        ActivePoolMember(obj, position, rotation);
        return obj;
    }

    public void Destroy(SceneObject? go)
    {
        if (go is null) return;
        // Nothing is destroyed here. An object this pool didn't make has no key, so it is hidden
        // under the bin but can't be handed out again. The push happens whether or not the type
        // allows reuse, since Instance makes that check.
        if (_instanceId2KeyDic.TryGetValue(go, out var key)) _recyclePackage.Push(key, go);
        DeactivePoolMember(go);
    }

    public void DestroyImmediately(SceneObject? go) => EngineObject.DestroyImmediate(go);

    public void CleanPoolManager()
    {
        EngineObject.DestroyImmediate(_recycleRoot);
        _recycleRoot = null;
        _recyclePackage.ClearAll();
        _recyclePackage = new ObjectPackage();
        EngineObject.DestroyImmediate(_resourcesRoot);
        _resourcesRoot = null;
        _resourcesPackage.ClearAll();
        _resourcesPackage = new ObjectPackage();
        // Copies still in use lose their keys here, so giving one back afterwards parks it without
        // making it available to Instance.
        _instanceId2KeyDic.Clear();
    }

    public void ActivePoolMember(SceneObject go, Vector3 position, Quaternion rotation)
    {
        // The pose is set before activation, so code run on enabling already sees the new place.
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.SetActive(true);
    }

    public void DeactivePoolMember(SceneObject go)
    {
        go.SetActive(false);
        go.SetParent(GetRecycleRootEntrance().Object);
        // Zero relative to the bin puts the object at the bin's own far position, whatever place
        // it held before.
        go.Transform.LocalPosition = Vector3.Zero;
    }

    public int ParkedCount => _resourcesPackage.Count;

    public int RecycledCount => _recyclePackage.Count;

    SceneObject? CreateToScene(string loadResourceType, string bundleName)
    {
        var template = Bundles?.LoadSpecificResource<SceneObject>(bundleName, loadResourceType);
        if (template is null)
        {
            DebugLog.LogError("Resource not found: " + bundleName + "@" + loadResourceType, Category);
            return null;
        }
        var copy = SceneObject.Instantiate(template);
        copy.Transform.Position = _initPosition;
        copy.Transform.Rotation = Quaternion.Identity;
        // Recorded for advance copies and direct ones alike, so Destroy can return both to the
        // recycled package.
        _instanceId2KeyDic[copy] = GetKey(loadResourceType, bundleName);
        return copy;
    }
}
