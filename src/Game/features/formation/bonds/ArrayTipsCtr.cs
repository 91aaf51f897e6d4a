namespace Orlin.ProjectMirel.Features.Formation.Bonds;

/// <summary>The confirmation tip of the bond positions: the cost, the opening condition and which position it is.</summary>
public sealed class ArrayTipsCtr : Component
{
    public Button? Confirm { get; set; }
    public Button? Cancel { get; set; }
    public Button? Help { get; set; }
    public Button? CloseHelp { get; set; }
    public Label? tips { get; set; }
    public Label? tips1 { get; set; }
    public Label? tips2 { get; set; }
    public SceneObject? HelpTip { get; set; }

    public void Init(string DiamondsCount, string tips1Des, Action? Back)
    {
        if (tips is not null) tips.Text = DiamondsCount;
        if (tips1 is not null) tips1.Text = tips1Des;
        if (tips2 is not null) tips2.Text = PositionName(tips1Des);
        if (Confirm is not null)
            Confirm.OnClickEvent = _ =>
            {
                DelegateX.InvokeSafely(Back);
                EngineObject.Destroy(Object);
            };
        if (Cancel is not null) Cancel.OnClickEvent = _ => Object.SetActive(false);
        if (Help is not null) Help.OnClickEvent = _ => HelpTip?.SetActive(true);
        if (CloseHelp is not null) CloseHelp.OnClickEvent = _ => HelpTip?.SetActive(false);
    }

    /// <summary>The position a condition text names; the last match wins, so "VIP10" is position 3.</summary>
    public static string PositionName(string condition)
    {
        var name = "";
        if (condition.Contains("VIP3", StringComparison.Ordinal)) name = "羁绊位1";
        if (condition.Contains("VIP6", StringComparison.Ordinal)) name = "羁绊位2";
        if (condition.Contains("VIP10", StringComparison.Ordinal)) name = "羁绊位3";
        return name;
    }
}
