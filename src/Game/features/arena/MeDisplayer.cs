using Orlin.ProjectMirel.Features.Formation.Cards;
using Skeletons;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// The player's own arena record beside the tower: place, level, power, reputation, the next hour reputation is paid
/// and what the place pays, with the captain's figure lent from the home stage (or loaded). It reacts to no touch.
/// </summary>
public sealed class MeDisplayer : PlayerDisplayer
{
    static Me Me => Me.Ins;
    static ReputationTemplateManager? ReputationTemplates => ReputationTemplateManager.Instance;

    const string Category = "Arena";

    public static MeDisplayer? Self { get => Summary.Self; private set => Summary.Self = value; }

    public Label? RankingText, nextRefreshTime, NextReputation;

    /// <summary>The placeholder's scale for the figure lent by the home stage, and for one loaded here.</summary>
    const float LentScale = 0.6f, LoadedScale = 1.25f;

    PVPPlayer? mePlayer;
    UIHeroLoader? uiHeroLoader;
    SceneObject? lent;
    int lentLayer;

    /// <summary>The hour the server's local clock is at; a test sets its own.</summary>
    public static Func<int> ServerHour { get; set; } = () =>
        int.Parse(Utility.ToLocalServerDateTime(Utility.CurDateTime).ToString("HH", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    public override PVPPlayer? Player
    {
        get => mePlayer;
        set
        {
            mePlayer = value;
            if (value is null) return;
            Write(RankingText, value.Ranking);
            Write(LevelText, value.Level);
            Write(ReputationText, value.Reputation);
            Write(PowerText, Me.ActiveArray?.Power ?? 0);
            SetBadge(value.Ranking);
            if (FunnyRendererPlaceHolder is { Children.Count: 0 }) CreateFigure(value);
        }
    }

    static void Write(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void DoInit() => Self = this;

    protected override void DoPrepare()
    {
        Self = this;
        ShowTimeCycle();
    }

    /// <summary>The next hour of the day reputation is paid, and what the own place pays.</summary>
    void ShowTimeCycle()
    {
        var hours = ModelConfig.Global.ChallengeReputationRefreshs ?? [];
        var hour = ServerHour();
        if (nextRefreshTime is not null) nextRefreshTime.Text = NextRefreshHour(hours, hour).ToString(CultureInfo.InvariantCulture);
        if (NextReputation is not null && mePlayer is { } me)
            NextReputation.Text = (ReputationTemplates?.GetReputaionByRank(me.Ranking) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first hour after <paramref name="hour"/> while the day has one left, else the day's first (0 with none).</summary>
    public static int NextRefreshHour(IReadOnlyList<int> hours, int hour)
    {
        if (hours.Count == 0) return 0;
        if (hour < hours[^1]) return hours.First(h => h > hour);
        return hours[0];
    }

    /// <summary>Adds reputation won elsewhere (a red packet) to the record shown.</summary>
    public void RefreshReputation(int delta)
    {
        if (delta <= 0 || mePlayer is null) return;
        mePlayer.Reputation += delta;
        Write(ReputationText, mePlayer.Reputation);
    }

    static IHomeStageFigures? HomeStage => FeatureModules.Doors<IHomeStageFigures>().FirstOrDefault();

    void CreateFigure(PVPPlayer record)
    {
        if (FunnyRendererPlaceHolder is not { } holder || record.ActiveArray?.Captain?.Config?.ID is not int heroId) return;
        if (HomeStage is { } stage && stage.Lend(heroId, out var figure) && figure is not null)
        {
            lent = figure;
            lentLayer = figure.Layer;
            figure.SetParent(holder, false);
            figure.Transform.LocalPosition = Vector3.Zero;
            ShowOnInterface(figure, holder);
            holder.Transform.LocalScale = new Vector3(-LentScale, LentScale, 1);
            if (figure.GetComponentInChildren<AnimatedSkeletonView>(true) is { } view)
            {
                if (view.Data?.FindAnimation("idle_a") is not null) view.Play(0, "idle_a", true);
                view.SetMaterialFloat(Material.Value, 1f);
            }
            return;
        }
        DebugLog.LogWarning("the home stage lends no figure of hero " + heroId + ": loading it", Category);
        var loaderObject = new SceneObject(Object.Name, Object);
        var loader = uiHeroLoader = loaderObject.AddComponent<UIHeroLoader>();
        loader.E_OnInitialized = ok =>
        {
            loader.E_OnInitialized = null;
            if (ok && !IsDestroyed && loader.Figure is { } shown)
            {
                var skeleton = shown.Object;
                skeleton.SetParent(holder, false);
                skeleton.Transform.LocalPosition = Vector3.Zero;
                ShowOnInterface(skeleton, holder);
                // A loaded template and the home stage's figure are drawn at one size in the interface's units, so
                // the figure is shrunk by what the larger placeholder adds: the player meets his captain at one size
                // whether he came from home or back from a battle.
                skeleton.Transform.LocalScale *= LentScale / LoadedScale;
                if (loaderObject.FindChild("shadow") is { } shadow)
                {
                    shadow.SetParent(holder, false);
                    shadow.SetLayerRecursively(holder.Layer);
                    shadow.Transform.LocalScale *= LentScale / LoadedScale;
                }
                holder.Transform.LocalScale = new Vector3(-LoadedScale, LoadedScale, 1);
                holder.Transform.LocalRotation = UIArena.GuidanceActivate ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            }
            EngineObject.Destroy(loaderObject);
            uiHeroLoader = null;
        };
        loader.SetHero(heroId, displayShadow: true, 10, UIArrayUtilities.HSVTopShader, blocker: true);
    }

    /// <summary>A figure drawn by the interface's camera, just above the panel it stands in.</summary>
    static void ShowOnInterface(SceneObject figure, SceneObject holder)
    {
        figure.SetLayerRecursively(holder.Layer);
        if (holder.GetComponentInParent<Panel>() is not { } panel) return;
        foreach (var view in figure.GetComponentsInChildren<SkeletonView>(true)) view.Renderer.SortingOrder = panel.SortingOrder + 1;
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        if (lent is { IsDestroyed: false } figure)
        {
            // The home stage draws it again with its own camera.
            figure.SetLayerRecursively(lentLayer);
            HomeStage?.TakeBack();
        }
        lent = null;
        if (FunnyRendererPlaceHolder is { } holder)
            foreach (var child in holder.Children.ToList()) EngineObject.Destroy(child);
        if (Self == this) Self = null;
        mePlayer = null;
        if (NextReputation is not null) NextReputation.Text = "";
        if (uiHeroLoader is not null) EngineObject.Destroy(uiHeroLoader.Object);
        uiHeroLoader = null;
    }

    /// <summary>The player summary this session shows and the clock it reads.</summary>
    sealed class Shown
    {
        public MeDisplayer? Self;
    }

    static Shown Summary => ClientSession.Current.Part<Shown>();
}
