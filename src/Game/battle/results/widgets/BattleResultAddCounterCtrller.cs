namespace Orlin.ProjectMirel.Battle.Results.Widgets;

/// <summary>A number that counts up from 0 to its total in one second, shown as "+n".</summary>
public sealed class BattleResultAddCounterCtrller : Component
{
    public const float FILL_PRECENT_SPEED = 1.0f;

    public Label? NumberLabel;
    /// <summary>Fires once when the count reaches its total; cleared before it is called.</summary>
    public Action? OnFinish;
    public int totalMoney;
    public int moneyNum;
    public bool moneyAdding;
    public float addPercent;

    public void HideLabel()
    {
        if (NumberLabel is not null) NumberLabel.Color = Color.White.WithAlpha(0);
    }

    public void PlayAddAnimator(int n)
    {
        NumberLabel?.Object.SetActive(true);
        totalMoney = n;
        addPercent = 0;
        moneyAdding = true;
        if (NumberLabel is not null) NumberLabel.Text = "";
    }

    public void ShowImmediately(int n)
    {
        NumberLabel?.Object.SetActive(true);
        moneyAdding = false;
        if (NumberLabel is not null) NumberLabel.Text = "+" + n;
    }

    protected override void OnUpdate()
    {
        if (!moneyAdding) return;
        addPercent += Time.DeltaTime * FILL_PRECENT_SPEED;
        var done = addPercent > 1;
        if (done) addPercent = 1;
        moneyNum = (int)(addPercent * totalMoney);
        if (NumberLabel is not null) NumberLabel.Text = "+" + moneyNum;
        if (!done) return;
        moneyAdding = false;
        Fire(ref OnFinish);
    }

    /// <summary>Clears a one-shot event before calling it.</summary>
    internal static void Fire(ref Action? once)
    {
        var call = once;
        once = null;
        UI.Util.DelegateX.InvokeSafely(call);
    }
}
