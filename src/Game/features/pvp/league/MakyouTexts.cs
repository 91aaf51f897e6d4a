namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>The league screens' shared texts and the fills several of them make the same way.</summary>
public static class MakyouTexts
{
    public const string Server = "{0}区", ServerBracketed = "（{0}区）", Place = "{0}位", Rank = "第{0}名", Percent = "{0}%", Matches = "{0}场", Times = "{0}次";
    public const string Streak = "连胜{0}场", TimesLeft = "剩余挑战次数:{0}", Max = " MAX ", NoData = "暂无数据";
    public const string ScoreLoss = "[400b0b]积分[-][99000b]-{0}[-]", ScoreGain = "[400b0b]积分[-][007115]+{0}[-]";
    public const string ResCategory = "uimakyou";

    public static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    public static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A season's eight labels: score, place (in the given form), win rate, best streak and the four counts.</summary>
    public static void Season(CrossPersonSeasonInfoProto s, Label? point, Label? rank, Label? winRate, Label? combo,
        Label? attackWin, Label? attackLose, Label? defenseWin, Label? defenseLose, string rankForm, int? streak = null)
    {
        Set(point, N(s.Score));
        Set(rank, Utility.F(rankForm, s.Ranking));
        Set(winRate, Utility.F(Percent, s.Wins));
        Set(combo, Utility.F(Matches, streak ?? s.MaxContinuouWinCount));
        Set(attackWin, Utility.F(Times, s.AttackWinCount));
        Set(attackLose, Utility.F(Times, s.AttackFailCount));
        Set(defenseWin, Utility.F(Times, s.DefenseWinCount));
        Set(defenseLose, Utility.F(Times, s.DefenseFailCount));
    }

    /// <summary>The bar towards the next division: its share and "a / b", or full and " MAX " in the highest.</summary>
    public static void Progress(Sprite? bar, Label? text, int score, CrossPersonGroupTemplate current, CrossPersonGroupTemplate? next)
    {
        if (next is null)
        {
            if (bar is not null) bar.FillAmount = 1;
            Set(text, Max);
            return;
        }
        int done = score - current.Score, span = next.Score - current.Score;
        if (bar is not null) bar.FillAmount = span <= 0 ? 1 : Math.Clamp((float)done / span, 0, 1);
        Set(text, N(done) + " / " + N(span));
    }

    /// <summary>The score change of the last fight, red for a loss and green otherwise.</summary>
    public static string ScoreChange(int d) => d < 0 ? Utility.F(ScoreLoss, -d) : Utility.F(ScoreGain, d);

    /// <summary>A player's head: the icon of the hero his head names, cut as heads are.</summary>
    public static void Head(TextureWidget? head, int heroId)
    {
        if (head is null || HeroConfig.Get(heroId) is not { } hero) return;
        GlobalManager.Instance?.BundleManager?.SetUITexture(head, "icon_heroes", hero.Icon, null);
        head.UvRect = UIAeCardDisplayerRect;
    }

    static readonly Engine.RectF UIAeCardDisplayerRect = new(0, 0.36f, 1, 0.64f);

    /// <summary>A league popup loaded under the parent, prepared, filled, entered with its effects and put at the origin.</summary>
    public static T? Open<T>(string template, string category, Engine.SceneObject? parent, Action<T> fill) where T : OrlinUIBase
    {
        if (UILoader.Load<T>(template, category, parent) is not { } popup) return null;
        popup.Prepare();
        fill(popup);
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        popup.Transform.LocalPosition = default;
        return popup;
    }

    /// <summary>Closes a league popup at once and lets the resources it alone used go.</summary>
    public static void Close(OrlinUIBase popup) =>
        popup.Dispose(() =>
        {
            UILoader.Destroy(popup.Object);
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        }, playEffects: false, blockScreen: true);
}
