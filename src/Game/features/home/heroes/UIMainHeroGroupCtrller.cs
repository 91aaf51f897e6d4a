/*
 * Keeps the home stage's hero figures in step with the player's showcase. ShowTeamHeros rebuilds
 * currentArrayList, destroys figures no longer listed and, if one is missing, lowers loaded;
 * OnUpdate then creates the missing ones when the skeleton data is ready. Both paths finish with
 * Reposition and RefreshInfos. The heroes live in heroDic by hero id, survive HideTeamHeros and go
 * with DestoryAll. Steal and Return track one lent figure at a time, so a loan should be returned
 * before the next.
 */
namespace Orlin.ProjectMirel.Features.Home.Heroes;

/// <summary>
/// The home stage's heroes: the first three of the player's showcase, placed centre, left and right. Figures load
/// once the character skeletons are ready; heroes still listed keep their figures across showings. One figure can
/// be lent to the arena's own display and given back.
/// </summary>
public sealed class UIMainHeroGroupCtrller : Component
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const int SHOW_HERO_NUM = 3;
    const string Category = "MainHero";

    /// <summary>
    /// Indexed by place: centre, left, right. Hero_Scales is read with the same index and needs at
    /// least as many entries as places used, as Reposition checks only this array's length.
    /// </summary>
    public Vector3[] Hero_Poss { get; set; } = [new(0, 0, -20), new(-240, 5, -10), new(240, 5, -10)];

    public Vector3[] Hero_Scales { get; set; } = [new(1.8f, 1.8f, 1), new(1.6f, 1.6f, 1), new(1.6f, 1.6f, 1)];

    /// <summary>No load is pending or wanted.</summary>
    public bool loaded { get; private set; } = true;

    public List<int> currentArrayList { get; } = [];

    public Dictionary<int, UIMainHeroCtrller> heroDic { get; } = [];

    /// <summary>No figure exists.</summary>
    public bool IsTricky => heroDic.Count == 0;

    /// <summary>
    /// The lent figure and the parent it had when lent; a null _lender means there is nothing to
    /// return.
    /// </summary>
    SceneObject? _lender;
    SceneObject? _holder;

    protected override void OnStart() => CharactersSkeletonDataList.InitAllSkeletonData();

    protected override void OnUpdate()
    {
        if (loaded || !CharactersSkeletonDataList.Initialized) return;
        // Raised before the work starts, so a missing template is logged once and not again on
        // every frame. The next ShowTeamHeros with a missing hero asks for the load anew.
        loaded = true;
        var template = Global?.BundleManager?.LoadSpecificResource<SceneObject>(UIMainHeroCtrller.TemplateName, MainSceneIntents.Bundle);
        if (template is null) DebugLog.LogError("no home hero template " + UIMainHeroCtrller.TemplateName, Category);
        else
            foreach (var id in currentArrayList.Where(id => !heroDic.ContainsKey(id)))
            {
                var copy = SceneObject.Instantiate(template, Object);
                copy.SetLayerRecursively(Object.Layer);
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Transform.LocalScale = Vector3.One;
                var hero = copy.GetComponent<UIMainHeroCtrller>();
                if (hero is null)
                {
                    DebugLog.LogError("the home hero template has no hero controller", Category);
                    EngineObject.Destroy(copy);
                    continue;
                }
                hero.CreateHero(id, null);
                heroDic[id] = hero;
            }
        Reposition();
        RefreshInfos();
    }

    public void ShowTeamHeros()
    {
        currentArrayList.Clear();
        // A hero without a config is listed under id 0.
        currentArrayList.AddRange(Me.MainSceneDemonstrateHeroes().Take(SHOW_HERO_NUM).Select(h => h.Config?.ID ?? 0));
        // The ids are copied to a list first because the loop removes entries from heroDic.
        foreach (var id in heroDic.Keys.Where(id => !currentArrayList.Contains(id)).ToList())
        {
            DebugLog.LogWarning("Destory hero " + id, Category);
            EngineObject.Destroy(heroDic[id].Object);
            heroDic.Remove(id);
        }
        // The flag is only ever lowered here. A load still pending from an earlier call stays
        // pending even if no figure is missing now, and OnUpdate then does just the placing and
        // the infos.
        if (currentArrayList.Any(id => !heroDic.ContainsKey(id))) loaded = false;
        Object.SetActive(true);
        if (!loaded) return;
        Reposition();
        RefreshInfos();
    }

    /// <summary>Each listed hero with a figure takes the next place; a fourth is refused.</summary>
    void Reposition()
    {
        var place = 0;
        foreach (var id in currentArrayList)
        {
            // A hero without a figure takes no place, so the rest move up: with 5, 7 and 9 listed
            // and 7 missing, 5 stands in the centre and 9 on the left.
            if (!heroDic.TryGetValue(id, out var hero))
            {
                DebugLog.LogError("Main scene hero dic not contains " + id, Category);
                continue;
            }
            if (place >= SHOW_HERO_NUM || place >= Hero_Poss.Length)
            {
                DebugLog.LogError("Too many heros!", Category);
                return;
            }
            hero.Transform.LocalPosition = Hero_Poss[place];
            hero.Transform.LocalScale = Hero_Scales[place];
            place++;
        }
    }

    void RefreshInfos()
    {
        var shown = Me.MainSceneDemonstrateHeroes();
        foreach (var (id, hero) in heroDic)
        {
            hero.Object.SetActive(true);
            // The record is looked up by id in the whole showcase; a hero without one keeps the
            // info it had.
            if (shown.FirstOrDefault(h => h.Config?.ID == id) is { } record) hero.SetInfo(record);
        }
    }

    public void HideTeamHeros()
    {
        // Cancels a pending load, so no figure is created for a stage that is hidden. The figures
        // themselves are only switched off and can be shown again without loading.
        loaded = true;
        foreach (var hero in heroDic.Values) hero.Object.SetActive(false);
        Object.SetActive(false);
    }

    public void DestoryAll()
    {
        currentArrayList.Clear();
        heroDic.Clear();
        // Works on a copy of the child list, since destroying children may change the list being
        // walked.
        foreach (var child in Object.Children.ToArray()) EngineObject.Destroy(child);
    }

    /// <summary>Lends the figure of a shown hero; false, with none, when that hero is not on the stage.</summary>
    public bool Steal(int heroId, out SceneObject? figure)
    {
        figure = null;
        if (!heroDic.TryGetValue(heroId, out var hero)) return false;
        // The figure can be null although the result is true, when the hero is listed but its load
        // has not finished or has failed; callers have to check it as well.
        figure = hero.heroObject;
        _lender = figure;
        // The parent is noted here, before the borrower can move the figure, because Return has no
        // other way to find it.
        _holder = figure?.Parent;
        return true;
    }

    public void Return()
    {
        if (_lender is not { } figure) return;
        // The local transform is reset after the move back, which undoes any position, scale or
        // turn the borrower gave the figure under its own parent.
        if (_holder is not null) figure.SetParent(_holder, worldPositionStays: false);
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.Transform.LocalScale = Vector3.One;
        figure.Transform.LocalRotation = Quaternion.Identity;
        figure.GetComponentInChildren<AnimatedSkeletonView>(true)?.SetMaterialFloat(Material.Value, 1f);
        // Makes a second Return without a new Steal do nothing.
        _lender = null;
    }
}
