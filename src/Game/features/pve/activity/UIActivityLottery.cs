/*
 * Runs the board from mGuess, an iterator that yields a cell and its prize per step, so that a tap
 * and the replay of earlier steps share one path. PlayEnterEffects either goes straight to the
 * start button or builds the cells, replays the waiting steps and then accepts taps.
 * OnGuessCellClick adds a step and lets ShowGuessInfoImmdedy drain the iterator; a step without a
 * prize is the boss and brings up the start button. StartBattle leads through the formation screen
 * to SendStart. The owner must set mCurLevel and mGuess before the screen enters.
 */
namespace Orlin.ProjectMirel.Features.Pve.Activity;

/// <summary>
/// The lottery board: sixteen covered cells; each tapped cell shows the server's next prize, which joins the strip,
/// until the boss appears and the battle can start. Cells turned earlier in the attempt show at once.
/// </summary>
public sealed class UIActivityLottery : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static EventNpcDialogTemplateManager? EventNpcDialogTemplates => EventNpcDialogTemplateManager.Instance;

    const string Category = "Activity";
    const string FailedText = "网络连接失败";

    public EventListener? eventHome, eventBack, evStartBattle;
    public SceneObject? gdGuessItems;
    public Grid? gdAwardItems;
    public Label? lbEnery, lbGreatAwardNPCText;
    public SceneObject? ArrowLeft, ArrowRight, goAwardNPC;
    public ScrollView? scrollAward;
    public Panel? clipPanelAward;
    public readonly List<ItemActivityGuess> mGuessCells = [];
    public OrlinAnimatorTotalCommander? AnimateAwardNPC, AnimaitonEnter, AnimationBattleStart;
    public ActivityLevel? mCurLevel;
    public GuessIterator? mGuess;

    protected override void DoInit()
    {
        goAwardNPC?.SetActive(false);
        if (evStartBattle is not null) evStartBattle.OnClickEvent = _ => StartBattle();
        // The arrows depend on the scroll position, so they are worked out again after each drag
        // as well as after each added award.
        if (scrollAward is not null) scrollAward.DragFinished += _ => showHideArrow();
    }

    protected override void DoShowOffscreen() => RefreshEnergy();

    void RefreshEnergy()
    {
        if (lbEnery is not null) lbEnery.Text = Me.PlayerInfo.EnergyFullDesc;
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        onEnterScreen();
        if (mGuess is not { } guess) return;
        // More steps than awards means the board need not be played again: the awards fill the
        // strip and the battle can start, with no cells built. For example, 4 awards in 5 steps
        // take this branch, while 4 in 4, or no awards at all, go on to the board.
        if (guess.AwardTotalCount > 0 && guess.AwardTotalCount < guess.StepSize)
        {
            AnimaitonEnter?.FinishAll();
            ShowStartButton();
            foreach (var award in guess.Awards) AddToAwardList(award);
            return;
        }
        evStartBattle?.Object.SetActive(false);
        BuildCells();
        OrlinAnimatorTotalCommander.Play(AnimaitonEnter, () =>
        {
            // Earlier steps are shown before the handlers are attached, so no tap can add a step
            // while the entry animation or the replay is running.
            ShowGuessInfoImmdedy(false);
            foreach (var cell in mGuessCells) cell.E_OnClick = OnGuessCellClick;
        });
    }

    void BuildCells()
    {
        if (gdGuessItems is null) return;
        for (var n = 0; n < GuessIterator.CellCount; n++)
        {
            // Cells sit four to a column object, and both names count from 1: n = 5 is child "6"
            // of "Col2", and n = 15 is child "16" of "Col4".
            var anchor = gdGuessItems.FindChild("Col" + (n / 4 + 1))?.FindChild((n + 1).ToString());
            if (anchor is null || UILoader.Load<ItemActivityGuess>(ItemActivityGuess.TemplateName, ActivityChooseIntent.Bundle, anchor) is not { } cell) continue;
            cell.mIndex = n;
            cell.Object.Name = n.ToString();
            cell.ShowSide(false);
            mGuessCells.Add(cell);
        }
    }

    public void OnGuessCellClick(int n)
    {
        // A tap counts only for a built cell whose mSideA is not yet set, and only with a level
        // and an iterator present; otherwise nothing is sent and no step is added.
        if (n is < 0 or >= GuessIterator.CellCount || n >= mGuessCells.Count || mGuessCells[n].mSideA || mGuess is null || mCurLevel is null) return;
        // The reply is not used: the prize comes from mGuess, so the cell turns without waiting
        // for the server.
        new ActivityOpenBoxServerNtf(mCurLevel.LevelID, n).Do(_ => { }, null);
        mGuess.AddNextStep(n);
        ShowGuessInfoImmdedy(true);
    }

    void ShowGuessInfoImmdedy(bool animate)
    {
        // Drains the waiting steps: normally one after a tap, possibly several when the screen
        // opens. The variables are declared inside the loop, so each callback keeps its own award
        // even if it runs after a later step.
        while (mGuess is { HasNextStep: true } guess && guess.StepNext(out var prize, out var cell))
        {
            RefreshEnergy();
            if (prize is { } award)
            {
                SetGuessCellInfoAndAnimate(cell, award, animate, () =>
                {
                    if (animate) ShowGreatAwardNPC(award);
                    AddToAwardList(award);
                });
                continue;
            }
            // No prize means the boss: the remaining cells stop reacting at once, before the
            // turning animation ends, and the start button waits for that animation.
            foreach (var c in mGuessCells) c.E_OnClick = null;
            SetGuessCellInfoAndAnimate(cell, null, animate, ShowStartButton);
        }
    }

    void SetGuessCellInfoAndAnimate(int c, ThingHolding? award, bool animate, Action done)
    {
        // The done callback runs only for a cell that was built.
        if (c < 0 || c >= mGuessCells.Count) return;
        var cell = mGuessCells[c];
        if (award is not null) cell.SetIcon(award);
        else
        {
            cell.Icon?.SetCustomIcon("icon_items", "icon_boss", ERarity.White, 1);
            cell.Icon?.ShowNum(false);
            Global?.AudioManager?.PlaySound(MirelConst.RESTYPE_SOUND_NOSTREAM, "ui_boss_appear", 1, 0);
        }
        if (animate)
        {
            cell.PlayTurnOverAnimation(award is null, done);
            return;
        }
        // Without animation the turn is brought to its end state and done runs before this method
        // returns, so replayed awards join the strip in step order.
        cell.TurnOverItemAnim?.FinishAll();
        cell.ShowSide(true);
        done();
    }

    void ShowStartButton()
    {
        evStartBattle?.Object.SetActive(true);
        AnimationBattleStart?.ResetAll();
        AnimationBattleStart?.PlayAll(null);
    }

    public void AddToAwardList(ThingHolding award)
    {
        if (gdAwardItems is null || UniIcon.Add(gdAwardItems.Object, award) is not { } icon) return;
        icon.Transform.LocalScale = new Vector3(0.65f, 0.65f, 1);
        icon.EnableTouchEvent(false);
        gdAwardItems.Reposition();
        showHideArrow();
    }

    public void showHideArrow()
    {
        ArrowLeft?.SetActive(false);
        ArrowRight?.SetActive(false);
        if (clipPanelAward is null || gdAwardItems is null) return;
        var w = clipPanelAward.FinalClipRegion.Z;
        // The strip has two rows, so the columns are half the icon count rounded up: 7 icons make
        // 4 columns, 400 wide at a cell width of 100.
        var g = gdAwardItems.CellWidth * ((gdAwardItems.Object.Children.Count + 1) / 2);
        if (w >= g) return;
        var x = clipPanelAward.Transform.LocalPosition.X;
        ArrowLeft?.SetActive(x < 0);
        // The panel's x falls below 0 as the strip scrolls. With a content width of 400 and a view
        // of 300, x = 0 leaves 100 on the right and shows only the right arrow; x = -100 leaves 0
        // and shows only the left one. A remainder of up to 5 counts as the end.
        ArrowRight?.SetActive(g + x - w > 5);
    }

    /// <summary>A hero, gear, skill or item prize of blue rarity or above makes the figure say the rarity's line for 2 s.</summary>
    void ShowGreatAwardNPC(ThingHolding award)
    {
        if (award.ThingItem is not AbstractItem { Rarity: ERarity.Blue or ERarity.Purple or ERarity.Golden or ERarity.Red } item) return;
        AnimateAwardNPC?.StopAll();
        goAwardNPC?.SetActive(false);
        // Red takes row 5, not 3, because the rows from 3 on also serve as the random lines of the
        // chapter screen. A table too short for the row gives an empty text.
        var row = item.Rarity switch { ERarity.Blue => 0, ERarity.Purple => 1, ERarity.Golden => 2, _ => 5 };
        var rows = EventNpcDialogTemplates?.Items ?? [];
        if (lbGreatAwardNPCText is not null) lbGreatAwardNPCText.Text = row < rows.Count ? rows[row]?.Dialog ?? "" : "";
        goAwardNPC?.SetActive(true);
        AnimateAwardNPC?.ResetAll();
        AnimateAwardNPC?.PlayAll(null);
        Defer.Seconds(2f, () =>
        {
            if (!IsDestroyed) goAwardNPC?.SetActive(false);
        });
    }

    /// <summary>The boss found: the formation check against the level's enemies, then the battle.</summary>
    void StartBattle()
    {
        if (mCurLevel is not { } level) return;
        // Nothing is sent to the server until the formation screen calls back, so leaving that
        // screen without confirming starts no battle.
        new FormationChangeBeforeBattleIntent(level.FormationID, _ => SendStart(level), null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    static void SendStart(ActivityLevel level)
    {
        // Static and given the level, so the request does not depend on this panel, which the
        // formation screen has hidden by now.
        new StartPVEOp(level.LevelID, (int)ChapterType.Activity, 0, -1).Do(reply =>
        {
            if (reply is not Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck { Code: Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck.ResultCode.Success }) return;
            Global?.AudioManager?.PlaySound(MirelConst.RESTYPE_SOUND_NOSTREAM, "ui_battlestart_voice", 1, 0);
            void Enter()
            {
                // The screens are taken off the stack first and the battle stage is entered a
                // frame later. This runs under the loading screen when there is one, and directly
                // otherwise.
                IntentStack.GoBack();
                IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
                Defer.Frames(1, () => Global?.SceneManager?.EnterBattleMainStage());
            }
            if (Global?.LoadingUI is { } loading) loading.ShowLoadingUI(Enter, LoadingUI.LoadingUIType.ShowPercentLoadingUI);
            else Enter();
        }, (_, code) => Global?.FloatingBoardManager?.ShowMessage(NetManager.TimeOutOr(code, FailedText), null, null));
    }

    protected override void DoDispose()
    {
        foreach (var cell in mGuessCells) cell.Clear();
        mGuessCells.Clear();
        if (evStartBattle is not null) evStartBattle.OnClickEvent = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}
