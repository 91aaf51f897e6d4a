namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// A level label over a fill bar that can run from one level and fraction to another, a level at most per frame,
/// raising <see cref="OnLevelUp"/> for every level passed and <see cref="OnFinish"/> once at the end.
/// </summary>
public sealed class UIProgressBarCtrller : Component
{
    public const float ANIMATE_SPEED_PER_S = 3.0f;

    public Sprite? Foreground;
    public Sprite? ForeColorAdd;
    public Label? LvLabel;
    public Label? ExpLabel;

    public Action<int, float>? OnLevelUp { get; set; }
    public Action? OnFinish { get; set; }

    bool mAnimating;
    int mCurrentLv = 1;
    float mCurrentPer;
    int mTargetLv = 1;
    float mTargetPer;

    public bool Animating => mAnimating;
    public int CurrentLevel => mCurrentLv;
    public float CurrentFraction => mCurrentPer;

    /// <summary>Whole levels in the current value roll over into the level; the rest is the fraction of the maximum.
    /// A maximum of 0 or less gives a full bar at the level.</summary>
    public static float RollOver(ref int level, ref int current, int maximum)
    {
        if (maximum <= 0) return 1f;
        if (current > maximum)
        {
            level += current / maximum;
            current %= maximum;
        }
        return current / (float)maximum;
    }

    public void SetExp(int level, int current, int maximum)
    {
        var fraction = RollOver(ref level, ref current, maximum);
        SetExp(level, fraction);
    }

    public void AnimateTo(int level, int current, int maximum)
    {
        var fraction = RollOver(ref level, ref current, maximum);
        AnimateTo(level, fraction);
    }

    /// <summary>Shows the state at once; a running animation stops without its callbacks.</summary>
    public void SetExp(int level, float fraction)
    {
        mAnimating = false;
        mCurrentLv = level;
        mCurrentPer = Math.Min(fraction, 1f);
        SetLevelText(level);
        Fill(mCurrentPer);
        if (ForeColorAdd is not null) ForeColorAdd.Alpha = 0;
    }

    /// <summary>Runs from the state shown to the target; ignored while an animation runs.</summary>
    public void AnimateTo(int level, float fraction)
    {
        if (mAnimating) return;
        mTargetLv = level;
        mTargetPer = Math.Min(fraction, 1f);
        mAnimating = true;
        Fill(mTargetPer);
        SetLevelText(mCurrentLv);
        if (ForeColorAdd is not null) ForeColorAdd.Alpha = 1;
    }

    public void ShowImmediately()
    {
        if (!mAnimating) return;
        SetLevelText(mTargetLv);
        Fill(mTargetPer);
        mAnimating = false;
        mCurrentLv = mTargetLv;
        mCurrentPer = mTargetPer;
        if (ForeColorAdd is not null) ForeColorAdd.Alpha = 0;
        Finish();
    }

    protected override void OnUpdate()
    {
        if (!mAnimating) return;
        mCurrentPer += Time.DeltaTime * ANIMATE_SPEED_PER_S;
        if (mCurrentLv < mTargetLv)
        {
            if (mCurrentPer >= 1f)
            {
                mCurrentLv++;
                mCurrentPer -= 1f;
                DelegateX.InvokeSafely(OnLevelUp, mCurrentLv, mCurrentPer);
            }
        }
        else if (mCurrentLv == mTargetLv)
        {
            if (mCurrentPer >= mTargetPer)
            {
                mCurrentPer = mTargetPer;
                mAnimating = false;
                Finish();
            }
        }
        else mAnimating = false;
        Fill(mCurrentPer);
    }

    void Finish()
    {
        var finish = OnFinish;
        OnFinish = null;
        OnLevelUp = null;
        DelegateX.InvokeSafely(finish);
    }

    void SetLevelText(int level)
    {
        if (LvLabel is not null) LvLabel.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void Fill(float fraction)
    {
        if (Foreground is not null) Foreground.FillAmount = fraction;
        if (ForeColorAdd is not null) ForeColorAdd.FillAmount = fraction;
    }
}
