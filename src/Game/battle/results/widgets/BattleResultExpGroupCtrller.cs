/*
 * Plays the experience gain of a DuplicateSettlement. PlayExpAnimation stores the settlement, puts
 * the bar at its before values and sets filling; OnUpdate then moves currentPer on each frame,
 * going through SetCurrentLv for a level passed and SetExpBar for the drawing, until afterLv and
 * afterExpPer are reached. ShowImmediately draws the after values directly and fires neither
 * event. SetExpBar multiplies by currentMax, so SetCurrentLv has to run before it.
 */
using Orlin.ProjectMirel.Battle.Settlements;

namespace Orlin.ProjectMirel.Battle.Results.Widgets;

/// <summary>
/// The experience bar of a result: it fills a whole bar a second from the level and fraction before the battle to
/// those after it, starting a new level each time it passes the end.
/// </summary>
public sealed class BattleResultExpGroupCtrller : Component
{
    public const float FILL_SPEED = 1.0f;

    public SceneObject? ExpRoot;
    public Sprite? Foreground;
    public Sprite? ForeColorAdd;
    public Label? LvLabel;
    public Label? ExpLabel;
    public Label? ExpCurrentLabel;
    public Label? ExpMaxLabel;
    public SceneObject? FillOverAnim;
    /// <summary>Called at each level passed; stays subscribed.</summary>
    public Action? LevelupCallBack;
    /// <summary>Fires once when the bar reaches the fraction after the battle; cleared before it is called.</summary>
    public Action? OnFinish;
    public DuplicateSettlement? settlement;
    public bool showOver;
    public bool filling;
    public int currentLv = 1;
    public float currentPer;
    public int currentMax = 1000;

    public void SetCurrentLv(int lv)
    {
        currentLv = lv;
        if (LvLabel is not null) LvLabel.Text = lv.ToString();
        currentMax = PlayerLevelTemplateManager.Instance?.GetLvUpNeedExp(lv) ?? 0;
        if (ExpMaxLabel is not null) ExpMaxLabel.Text = currentMax.ToString();
    }

    public void SetExpBar(float f)
    {
        if (Foreground is not null) Foreground.FillAmount = f;
        if (ForeColorAdd is not null) ForeColorAdd.FillAmount = f;
        // Half points round to the even number: a currentMax of 25 at 0.5 gives 12.5, shown as 12.
        if (ExpCurrentLabel is not null) ExpCurrentLabel.Text = ((int)MathF.Round(currentMax * f, MidpointRounding.ToEven)).ToString();
    }

    public void SetBeforeExp(int lv, float f)
    {
        filling = false;
        if (LvLabel is not null) LvLabel.Text = lv.ToString();
        SetExpBar(f);
        if (ForeColorAdd is not null) ForeColorAdd.Alpha = 0;
    }

    public void SetExpGet(int n)
    {
        if (ExpLabel is not null) ExpLabel.Text = "Exp +" + n;
    }

    public void PlayExpAnimation(DuplicateSettlement s)
    {
        settlement = s;
        showOver = false;
        currentPer = s.beforeExpPer;
        SetCurrentLv(s.beforeLv);
        SetExpBar(s.beforeExpPer);
        filling = true;
        if (ForeColorAdd is not null) ForeColorAdd.Alpha = 1;
    }

    public void ShowImmediately(DuplicateSettlement s)
    {
        settlement = s;
        SetCurrentLv(s.afterLv);
        SetExpBar(s.afterExpPer);
        showOver = true;
        filling = false;
        if (ForeColorAdd is not null) ForeColorAdd.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        if (!filling || settlement is not { } s) return;
        currentPer += Time.DeltaTime * FILL_SPEED;
        // Tested before the wrap below, so the last level stops at its fraction. From level 3 at
        // 0.8 to level 4 at 0.3, the bar runs about 0.2 s, restarts at 0, then runs 0.3 s.
        if (currentLv == s.afterLv && currentPer >= s.afterExpPer)
        {
            currentPer = s.afterExpPer;
            showOver = true;
            filling = false;
            if (FillOverAnim is not null) BattleGlobalData.PlayOrlinAnimations(FillOverAnim);
            // filling is already false here, so a handler that starts another animation is not
            // stopped by this frame.
            BattleResultAddCounterCtrller.Fire(ref OnFinish);
            SetExpBar(currentPer);
            return;
        }
        if (currentPer > 1)
        {
            // The excess over 1 is dropped; each new level starts empty.
            currentPer = 0;
            SetCurrentLv(currentLv + 1);
            // Handlers already see the new level in currentLv.
            UI.Util.DelegateX.InvokeSafely(LevelupCallBack);
        }
        SetExpBar(currentPer);
    }
}
