/*
 * Adds the short-lived banners and the fight's closing steps to the HUD. Entry cards are made
 * hidden, kept in IDCardInMapping by fighter id, then shown, turned and destroyed through that id.
 * Loot follows a similar path: AddLootToDic prepares hidden widgets per fighter and ThrowLoots
 * releases them on the fighter's death. Stories and teachings are recorded, then passed to
 * StoryCtrller, and their callbacks run even if there is no panel, so a caller waiting for one can
 * go on.
 */
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Manager;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>The HUD's banners: card into battle, boss warning, stories and teachings, loot, the KO and the result.</summary>
public sealed partial class UIBattle
{
    public void CreateIntoBattleCard(UIBtCardIntoBattleInfo info)
    {
        if (CardIntoBattleRoot is null || BattleGlobalData.MakeBattleObject(BattleHudTemplates.CardIntoBattle, BattleHudTemplates.ResourceType) is not { } obj) return;
        BattleGlobalData.InitPoolObject(obj, CardIntoBattleRoot);
        var hero = BattleManager.Instance.FindBattleHeroInfoByFighterId(info.fighterId);
        // Puts the card where the fighter stands; without a fighter object it keeps the position
        // it got from InitPoolObject.
        if (hero?.HeroObject is { } fighter) obj.Transform.LocalPosition = fighter.Transform.Position;
        var card = obj.GetComponent<UIBtCardIntoBattleCtrller>()!;
        card.SetCardInfo(info);
        card.SetDepths((hero?.Line ?? 0) * 10);
        // Stays hidden until ShowCardIntoBattle, so cards can be made ahead of their turn.
        obj.SetActive(false);
        if (IDCardInMapping.ContainsKey(info.fighterId)) DebugLog.LogWarning("Fighter " + info.fighterId + " already in IDCardInMapping!", Category);
        IDCardInMapping[info.fighterId] = card;
    }

    public void ShowCardIntoBattle(int fighterId)
    {
        if (Card(fighterId) is not { } card) return;
        // Activated before the animation is played, as the card was made inactive.
        card.Object.SetActive(true);
        if (card.cardIntoRoot is not null) BattleGlobalData.PlayOrlinAnimations(card.cardIntoRoot);
    }

    public void ShowCardTurnHero(int fighterId)
    {
        if (Card(fighterId)?.turnHeroRoot is { } turn) BattleGlobalData.PlayOrlinAnimations(turn);
    }

    public void DestroyIntoBattleCard(int fighterId)
    {
        if (Card(fighterId) is not { } card) return;
        IDCardInMapping.Remove(fighterId);
        BattleGlobalData.DestroyMirelObject(card.Object);
    }

    /// <summary>
    /// Looks up a prepared card; an unknown fighter gives a warning and null, on which the callers
    /// do nothing.
    /// </summary>
    UIBtCardIntoBattleCtrller? Card(int fighterId)
    {
        if (IDCardInMapping.TryGetValue(fighterId, out var card)) return card;
        DebugLog.LogWarning("IDCardInMapping not contains fighter: " + fighterId, Category);
        return null;
    }

    public void PlayBossWarningAnim()
    {
        // Set even without a boss module, so the flag tells that the warning was asked for, not
        // that something is visible.
        BossWarningPlaying = true;
        if (BossModule is not null)
        {
            BossModule.Object.SetActive(true);
            BossModule.PlayWarningAnim();
        }
        GlobalManager.Instance?.AudioManager?.PlaySound("sound_nostream", "sound_boss_warning", 1f, 2f);
    }

    public void StopBossWarningAnim()
    {
        BossWarningPlaying = false;
        BossModule?.StopWarningAnim();
    }

    /// <summary>Plays the story rows of the stage for the timing and column on the story panel, then calls back.</summary>
    public void PlayStory(int stageId, Action? callback, StoryTimingType timing, int column)
    {
        // Recorded before the panel check, so the list also holds stories that had no panel to
        // play on.
        Stories.Add((stageId, timing, column));
        BossModule?.Object.SetActive(false);
        if (StoryCtrller is null)
        {
            DebugLog.LogError("No story panel!", Category);
            // Deferred by a frame, so that the callback does not run inside the caller's own call
            // to PlayStory.
            Defer.Frames(1, () => DelegateX.InvokeSafely(callback));
            return;
        }
        // The story figures' lines are answers within the story: they end with it, not stay over the fight and
        // the result after it.
        StoryCtrller.StartPlayStory(stageId, () =>
        {
            // Bubbles are closed before the callback, which may already start the fight or another
            // story with new lines.
            CloseStoryLines();
            DelegateX.InvokeSafely(callback);
        }, timing, column);
    }

    void CloseStoryLines()
    {
        if (AttachmentsStory is null) return;
        foreach (var attachment in AttachmentsStory.GetComponentsInChildren<UIBtFighterAttachments>()) attachment.Bubble?.HideDialogs();
    }

    public void PlayTeaching(BattleTeachType type, Action? callback)
    {
        Teachings.Add(type);
        if (StoryCtrller is null)
        {
            DebugLog.LogError("No story panel!", Category);
            Defer.Frames(1, () => DelegateX.InvokeSafely(callback));
            return;
        }
        StoryCtrller.StartPlayTeaching(type, callback);
    }

    /// <summary>Makes one hidden loot widget per drop, "fighter{id}_loot{i}", for the fighters' deaths to throw.</summary>
    public void AddLootToDic(Dictionary<int, List<ThingHolding>>? table)
    {
        // Lists from an earlier table are dropped even when the new table is null.
        lootsDic.Clear();
        if (table is null || LootRoot is null) return;
        foreach (var (fighterId, drops) in table)
            for (var i = 0; i < drops.Count; i++)
            {
                // A widget that cannot be made is left out, so a fighter's list may be shorter
                // than its drops.
                if (BattleGlobalData.MakeBattleObject(BattleLootCtrller.TemplateName, BattleHudTemplates.ResourceType) is not { } loot) continue;
                BattleGlobalData.InitPoolObject(loot, LootRoot);
                loot.Name = "fighter" + fighterId + "_loot" + i;
                loot.SetActive(false);
                loot.GetComponent<BattleLootCtrller>()?.InitItem(drops[i]);
                if (!lootsDic.TryGetValue(fighterId, out var list)) lootsDic[fighterId] = list = [];
                list.Add(loot);
            }
    }

    /// <summary>The dying fighter's loot falls out of it, the n-th drifting n times as fast.</summary>
    public void ThrowLoots(SceneObject? fighterObject)
    {
        if (GlobalManager.Instance?.BattleReportManager?.HasLootChest != true) return;
        // Removing the list while reading it means that a fighter's loot can be thrown only once,
        // even if its death is reported again.
        if (fighterObject?.GetComponent<BattleHeroCtrller>() is not { } view || !lootsDic.Remove(view.FighterId, out var loots)) return;
        GlobalManager.Instance?.AudioManager?.PlaySound("sound_nostream", "battle_loot", 1f, 0f);
        for (var i = 0; i < loots.Count; i++)
        {
            // Made active before StartDrop, as AddLootToDic left it inactive.
            loots[i].SetActive(true);
            // Counted from 1, because an index of 0 would cancel the drift. Three chests drift at
            // 300, 600 and 900 units a second by default and land apart.
            loots[i].GetComponent<BattleLootCtrller>()?.StartDrop(fighterObject, i + 1);
        }
    }

    /// <summary>The win or lose banner, as my side sees the report's outcome.</summary>
    public void ShowKO(bool show, bool leftWin)
    {
        KOShown = show;
        if (WinLoseCtrller is null) return;
        WinLoseCtrller.Object.SetActive(show);
        // The report speaks of the left side; for a player on the right the result is turned
        // round, so leftWin true shows a defeat.
        if (show) WinLoseCtrller.ShowWinLoseResult(BattleGlobalData.MySideIsRight ? !leftWin : leftWin);
    }

    public void ShowKOSplashMask(bool show)
    {
        if (KOSplashMask is null) return;
        KOSplashMask.SetActive(show);
        if (show) BattleGlobalData.PlayOrlinAnimations(KOSplashMask);
    }

    /// <summary>Slides the HUD's widgets out and hands over to the result; the fighters' last words end with the fight.</summary>
    public void ShowBattleResult()
    {
        ResultCount++;
        KOShown = false;
        WidgetsOut(true);
        // Both attachment roots are searched, since story figures can have their own; a missing
        // root counts as having no bubbles.
        foreach (var root in new[] { AttachmentsRoot, AttachmentsStory })
            foreach (var bubble in root?.GetComponentsInChildren<BattleChatBubble>() ?? [])
            {
                bubble.HideDialogs();
                bubble.HideEmote();
            }
        WinLoseCtrller?.Object.SetActive(false);
        DebugLog.Log("Show battle result", Category);
        ResultCtrller.Object.SetActive(true);
        ResultCtrller.ShowBattleResult();
    }
}
