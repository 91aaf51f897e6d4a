namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// One offered opponent: his name and server, division, power, win rate and what a win brings. Its zoom opens his
/// details; the card itself starts the fight, through the purchase dialog when no challenge is left.
/// </summary>
public sealed class UIMakyouOpponent : OrlinUIBase
{
    public const string NameForm = "{0} ({1}区)", WinRateForm = "胜率：{0}%", DescForm = "胜利后积分+{0}";
    public const string InfoTemplate = "UIMakyouPlayerInfo", PortraitCategory = "cardimages";
    const string Category = "Makyou";

    public TextureWidget? PlayerImage;
    public Label? PlayerName, FightPower, WinRate, Desc;
    public Sprite? RankIcon;
    public Button? ButtonZoom, ButtonCard;
    public Action? E_NoChallengeCount;
    public CrossPersonTargetInfoProto? OpponentData;

    /// <summary>The card image the portrait shows, so that the same opponent's image is not loaded again.</summary>
    string? shownImage;

    protected override void DoPrepare()
    {
        foreach (var label in new[] { PlayerName, FightPower, WinRate, Desc }) MakyouTexts.Set(label, "");
        RankIcon?.Object.SetActive(false);
        if (ButtonZoom is not null) ButtonZoom.OnClickEvent = _ => Zoom();
        if (ButtonCard is not null) ButtonCard.OnClickEvent = _ => Fight();
    }

    public void SetData(CrossPersonTargetInfoProto? opponentData)
    {
        OpponentData = opponentData;
        if (opponentData is not { } t) return;
        var summary = t.SummaryInfo?.SummaryInfo ?? new PlayerSummaryInfoProto();
        MakyouTexts.Set(PlayerName, Utility.F(NameForm, summary.Name ?? "", t.SummaryInfo?.ReamNum ?? 0));
        // An opponent without a season record stands in the lowest division with no win rate.
        var score = t.SeasonInfo?.Score ?? 0;
        RankIcon?.Object.SetActive(true);
        if (RankIcon is not null) RankIcon.SpriteName = MakyouUtility.GetMakyouBadgeSmallIconName(MakyouUtility.GetLevelByScore(score));
        MakyouTexts.Set(FightPower, MakyouTexts.N(summary.CombatValue));
        MakyouTexts.Set(WinRate, Utility.F(WinRateForm, t.SeasonInfo?.Wins ?? 0));
        MakyouTexts.Set(Desc, Utility.F(DescForm, t.WinGetScore));
        LoadPortrait(summary.HeadIconId);
    }

    void LoadPortrait(int heroId)
    {
        if (PlayerImage is null || HeroConfig.Get(heroId) is not { } hero || hero.Image == shownImage) return;
        shownImage = hero.Image;
        GlobalManager.Instance?.BundleManager?.SetUITexture(PlayerImage, PortraitCategory, hero.Image, () => PlayerImage?.Object.SetActive(true));
    }

    /// <summary>The opponent as a player with the one formation the server offered him with.</summary>
    public Friend? CreateOpponent()
    {
        if (OpponentData?.SummaryInfo?.SummaryInfo is not { } summary) return null;
        var friend = Friend.CreateFromSummaryProto(summary);
        friend.ClearArray();
        if (OpponentData.ForamtionInfo is { } proto)
        {
            var formation = new BattleArray(friend);
            foreach (var hero in formation.ProtoToHeroes(proto))
            {
                hero.ModifyOwner(friend);
                friend.HeroList.AddHero(hero, own: false, purple: false);
            }
            friend.AddArray(formation);
        }
        return friend;
    }

    void Zoom()
    {
        if (OpponentData is { } t) MakyouTexts.Open<UIMakyouPlayerInfo>(InfoTemplate, MakyouTexts.ResCategory, Object.Parent, popup => popup.SetData(t));
    }

    void Fight()
    {
        if (OpponentData is not { } t) return;
        if ((MakyouData.CurrentInfo?.RemainBattleCount ?? 0) < 1)
        {
            DelegateX.InvokeSafely(E_NoChallengeCount);
            return;
        }
        if (CreateOpponent() is not { ActiveArray: not null } opponent) return;
        var me = Me.Ins;
        // The reply is rebuilt into the purple-card formation here; asking for it as the purple card keeps the
        // operation from appending one more copy to the normal formations on every press.
        new RequestRobberyArrayOp(me, true).Do(reply =>
        {
            if (reply is S2CGetFormationInfoAck { Formation: { } proto }) RebuildPurpleCardFormation(me, proto);
            new MakyouRegularFightIntent(me, opponent, t.Id ?? "").Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    /// <summary>The player's purple-card formation made anew from a formation reply, its heroes his own.</summary>
    public static void RebuildPurpleCardFormation(Me me, BattleFormationProto proto)
    {
        var formation = new BattleArray(me);
        var heroes = formation.ProtoToHeroes(proto);
        me.ClearPurpleCardArray();
        foreach (var hero in heroes)
        {
            DebugLog.Log(hero.Config?.Name ?? "", Category);
            hero.ModifyOwner(me);
            me.HeroList.AddHero(hero, own: true, purple: false);
        }
        me.PurchCardAddArray(formation);
    }

    public void ClearTexture()
    {
        if (PlayerImage is null) return;
        PlayerImage.MainTexture = KitTextures.Blank();
        PlayerImage.Object.SetActive(false);
        shownImage = null;
    }

    public void ClearData()
    {
        ClearTexture();
        OpponentData = null;
    }

    protected override void DoClearData()
    {
        if (ButtonZoom is not null) ButtonZoom.OnClickEvent = null;
        if (ButtonCard is not null) ButtonCard.OnClickEvent = null;
        E_NoChallengeCount = null;
        ClearData();
    }
}
