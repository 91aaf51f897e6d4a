namespace Orlin.ProjectMirel.Features.Pve.Activity;

/// <summary>One cell of the lottery board: its covered back, and its face with a prize or the boss once turned.</summary>
public sealed class ItemActivityGuess : Component
{
    public const string TemplateName = "ItemActivityGuess";

    public EventListener? eventClick;
    public UniIcon? Icon;
    public SceneObject? SideA, SideB;
    public OrlinAnimatorTotalCommander? TurnOverItemAnim, TurnOverBattleAnim;
    public Action<int>? E_OnClick;
    public int mIndex = -1;

    public ThingHolding? mData { get; private set; }

    public bool mSideA { get; private set; }

    protected override void OnStart()
    {
        if (eventClick is not null) eventClick.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick, mIndex);
    }

    public void SetIcon(ThingHolding holding)
    {
        mData = holding;
        Icon?.Set(holding);
    }

    public void ShowSide(bool face)
    {
        mSideA = face;
        SideA?.SetActive(face);
        SideB?.SetActive(!face);
        if (!face) return;
        TurnOverItemAnim?.FinishAll();
        TurnOverBattleAnim?.FinishAll();
    }

    /// <summary>Turns the cell over, to the boss or a prize, and runs the action when the turn ends.</summary>
    public void PlayTurnOverAnimation(bool boss, Action done)
    {
        mSideA = !mSideA;
        SideA?.SetActive(mSideA);
        SideB?.SetActive(!mSideA);
        TurnOverItemAnim?.ResetAll();
        TurnOverBattleAnim?.ResetAll();
        var animator = boss ? TurnOverBattleAnim : TurnOverItemAnim;
        if (animator is null) done();
        else animator.PlayAll(done);
    }

    public void Clear()
    {
        mData = null;
        E_OnClick = null;
        Icon?.Clear();
    }
}
