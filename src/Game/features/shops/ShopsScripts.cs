/// <summary>The month card's purchase board over the home screen, as a recharge of the month card shows it.</summary>
public static class ShopsScripts
{
    public static readonly ScreenScript MonthCard = new("monthcard",
    [
        HomeScripts.Up(),
        ScriptStep.Do("show the month card's purchase board", () =>
        {
            PopupManager.PopupChargeAward(1, false);
            Engine.Log.Info("Script", "sample: monthcard shown");
        }),
        ScriptStep.BoardUp("the month card's board"),
    ]);
}
