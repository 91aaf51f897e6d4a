/*
 * Shows one chapter at a time, with SetData as the entry point: it writes the texts, sets the
 * locks and level marks, selects a tab and shows a level. Later tab presses arrive through OnTab.
 * Both ways end in SetLevelByIndex, which keeps the level in mLevel and refreshes its awards and
 * combat value. Tabs and the Levels list count from 0, while a level's Index counts from 1, so
 * every crossing between them adds or subtracts one. The buttons only pass on to the E_ callbacks
 * that the owner sets.
 */
namespace Orlin.ProjectMirel.Features.Pve.Activity;

/// <summary>
/// A chapter's popup: attempts left, energy and experience, four difficulty tabs with their open levels, locks and
/// level marks, the award preview and the enemy's combat value of the level shown.
/// </summary>
public sealed class UIActivityPopup : OrlinUIBase
{
    static Me Me => Me.Ins;
    static FormationTemplateManager? FormationTemplates => FormationTemplateManager.Instance;

    public EventListener? eventChallage, eventBuy, eventClose;
    public Action? E_Buy, E_Close;
    public Action<ActivityLevel, int>? E_Challage;
    public Label? lbName, lbBattleValue, lbExpAward, lbRestTime, lbEneryCost;
    public SceneObject? NormalLcok, NormalLevel, HardLcok, HardLevel, AcheronLock, AcheronLevel;
    public Grid? gdAward;
    public OrlinUIBtnGroup? TabDifficty;
    public Label?[] lbOpenLv = new Label?[4], lbOpenLv_2 = new Label?[4];

    ActivityChapter? mData;
    /// <summary>
    /// The Index, from 1, of the last level that was found and shown; -1 before the first.
    /// </summary>
    int mCurLevelIndex = -1;
    ActivityLevel? mLevel;

    static int PlayerLevel => Me.PlayerInfo.Level;

    protected override void DoInit()
    {
        TabDifficty?.Init();
        if (eventChallage is not null)
            eventChallage.OnClickEvent = _ =>
            {
                // Without a chapter or a level found for the tab the press does nothing. The
                // callback gets the tab counted from 0, not the level's Index.
                if (mData is not null && mLevel is not null) DelegateX.InvokeSafely(E_Challage, mLevel, TabDifficty?.SelectedButtonIndex ?? 0);
            };
        if (eventBuy is not null) eventBuy.OnClickEvent = _ => DelegateX.InvokeSafely(E_Buy);
        if (eventClose is not null) eventClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_Close);
        if (TabDifficty is not null) TabDifficty.OnButtonSelected_Index += OnTab;
    }

    protected override void DoPrepare() => TabDifficty?.Prepare();

    protected override void DoShowOffscreen() => TabDifficty?.ShowOffscreen();

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        TabDifficty?.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        onEnterScreen();
    }

    public void SetData(ActivityChapter chapter)
    {
        mData = chapter;
        var levels = chapter.Levels ?? [];
        Text(lbName, chapter.Name);
        Text(lbBattleValue, "");
        Text(lbExpAward, chapter.ExpAward.ToString());
        // The bracketed codes are label colour tags, each closed by [-]. With a limit of 5 and 2
        // used, the label reads 3/5, the 3 in one colour and the /5 in another.
        Text(lbRestTime, "[8d2700]" + (chapter.LimitChallageTimes - chapter.UsedChallageTimes) + "[-][565656]/" + chapter.LimitChallageTimes + "[-]");
        Text(lbEneryCost, "-" + chapter.EnergyCost);
        // A chapter with fewer levels shows the missing places locked with empty labels.
        for (var i = 0; i < 3; i++)
        {
            Text(lbOpenLv[i], i < levels.Count ? levels[i].OpenLevel.ToString() : "");
            Text(lbOpenLv_2[i], i < levels.Count ? "Lv." + levels[i].OpenLevel : "");
        }
        var fourth = TabDifficty?.Buttons is { Length: >= 4 } tabs ? tabs[3].Button : null;
        if (levels.Count < 4)
        {
            // The fourth difficulty is optional: without it the tab is disabled and its lock and
            // level mark are hidden, whereas a missing second or third level shows its mark.
            if (fourth is not null) fourth.ButtonState = OrlinUIToggleButton.EState.Disabled;
            lbOpenLv[3]?.Object.SetActive(false);
            AcheronLock?.SetActive(false);
            AcheronLevel?.SetActive(false);
        }
        else
        {
            if (fourth is not null) fourth.ButtonState = OrlinUIToggleButton.EState.Normal;
            lbOpenLv[3]?.Object.SetActive(true);
            Text(lbOpenLv[3], levels[3].OpenLevel.ToString());
            Text(lbOpenLv_2[3], "Lv." + levels[3].OpenLevel);
            // The lock follows the chapter's own unlock state and the level mark the player's
            // level, so either can show without the other.
            AcheronLock?.SetActive(!chapter.IsAcheronLevelEnable());
            AcheronLevel?.SetActive(PlayerLevel < levels[3].OpenLevel);
        }
        NormalLcok?.SetActive(!chapter.IsNormalLevelEnable());
        NormalLevel?.SetActive(levels.Count < 2 || PlayerLevel < levels[1].OpenLevel);
        HardLcok?.SetActive(!chapter.IsHardLevelEnable());
        HardLevel?.SetActive(levels.Count < 3 || PlayerLevel < levels[2].OpenLevel);

        TabDifficty?.SelectButton(TabFor(chapter), false);
        ScreenBlocker.BlockForSeconds(0.2f);
        // The first locked difficulty decides: Normal locked gives 1, Hard locked gives 2. With
        // both open it is 4 if a fourth level exists and is unlocked, otherwise 3.
        var shown = !chapter.IsNormalLevelEnable() ? 1 : !chapter.IsHardLevelEnable() ? 2 : levels.Count >= 4 && chapter.IsAcheronLevelEnable() ? 4 : 3;
        SetLevelByIndex(shown);
    }

    /// <summary>The tab the popup opens on: the highest unlocked one, one lower while the player's level is below it; -1 selects none.</summary>
    public static int TabFor(ActivityChapter chapter)
    {
        var levels = chapter.Levels ?? [];
        // CurLevelIndex counts from 1 and is capped by the list: 3 with four levels gives tab 2, 5
        // gives tab 3, and 0 gives -1.
        var tab = Math.Min(chapter.CurLevelIndex - 1, levels.Count - 1);
        // Steps down once at most: if tab 2 opens at level 40, a player at 35 gets tab 1 and one
        // at 40 gets tab 2. Tab 0 below its level becomes -1.
        return tab >= 0 && PlayerLevel < levels[tab].OpenLevel ? tab - 1 : tab;
    }

    void OnTab(int old, int index)
    {
        ScreenBlocker.BlockForSeconds(0.2f);
        SetLevelByIndex(index + 1);
    }

    public void SetLevelByIndex(int index)
    {
        if (index == mCurLevelIndex) return;
        // Searched by Index, not by list position; when no level matches, mLevel becomes null and
        // the challenge button does nothing.
        mLevel = mData?.Levels?.Find(l => l.Index == index);
        if (mLevel is { } level)
        {
            AddIcons(level.DropThings);
            mCurLevelIndex = index;
            var formation = FormationTemplates?.TryGetItemTemplate(level.FormationID);
            // The cast drops any fraction, so the label shows a whole number.
            Text(lbBattleValue, formation is null ? "" : ((long)formation.CombatValue).ToString());
        }
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    public ActivityLevel? ShownLevel => mLevel;

    public void AddIcons(IReadOnlyList<ThingHolding> holdings)
    {
        if (gdAward is null) return;
        // A copy of the children, because destroying icons during the loop would change the list
        // being walked.
        var children = gdAward.Object.Children.ToList();
        for (var k = 0; k < Math.Max(children.Count, holdings.Count); k++)
        {
            // Existing icons are reused, surplus ones destroyed and missing ones added: 3 icons
            // and 5 awards set 0 to 2 and add 3 and 4; 5 icons and 2 awards set 0 and 1 and remove
            // 2 to 4. An icon gets its tip trigger only when it is added here.
            if (k < children.Count && k < holdings.Count) children[k].GetComponent<UniIcon>()?.Set(holdings[k]);
            else if (k < children.Count)
            {
                children[k].GetComponent<UniIcon>()?.Clear();
                SceneObject.Destroy(children[k]);
            }
            else if (UniIcon.Add(gdAward.Object, holdings[k]) is { } icon) icon.BindAutoTipTriger();
        }
        gdAward.Reposition();
    }

    static void Text(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void DoClearData()
    {
        E_Buy = null;
        E_Challage = null;
        if (eventChallage is not null) eventChallage.OnClickEvent = null;
        if (eventBuy is not null) eventBuy.OnClickEvent = null;
        // Undoes the subscription made in DoInit; if it stayed, initialising again would make one
        // tab press call OnTab twice.
        if (TabDifficty is not null) TabDifficty.OnButtonSelected_Index -= OnTab;
    }
}
