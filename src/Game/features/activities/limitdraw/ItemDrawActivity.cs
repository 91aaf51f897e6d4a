/*
 * Fills one list row in either of two ways, and builds the rank text shared by a bracket's label
 * and its tip. SetByPlayerList hides the look button; SetByAward shows it and binds a tip to it,
 * which OnDestroy unbinds.
 */
namespace Orlin.ProjectMirel.Features.Activities.LimitDraw;

/// <summary>A row of the limited draw's lists: a ranked player with his score, or a reward bracket with its tip.</summary>
public sealed class ItemDrawActivity : Component
{
    public const string TipFormat = "第{0}名可获得：";

    public Label? lbIndex, lbName, lbScore;
    public EventListener? eventLook;
    TipTriger? mTriger;

    public void SetByPlayerList(int index, string name, int score)
    {
        if (lbIndex is not null) lbIndex.Text = Utility.F("{0}", index);
        if (lbName is not null) lbName.Text = name;
        if (lbScore is not null) lbScore.Text = Utility.F("{0}", score);
        eventLook?.Object.SetActive(false);
    }

    public void SetByAward(int indexFrom, int indexTo, string text)
    {
        var ranks = RankText(indexFrom, indexTo);
        if (lbIndex is not null) lbIndex.Text = ranks;
        if (lbName is not null) lbName.Text = text;
        if (eventLook is null) return;
        eventLook.Object.SetActive(true);
        // A refill must release the earlier trigger first, or the old tip would stay bound to the
        // same button.
        mTriger?.UnBindEvent();
        var look = eventLook;
        mTriger = new AutoTipTriger(look, () => new TipData
        {
            text = Utility.F(TipFormat, ranks) + "\n" + text, parenet = look.Transform, offsetX = -30, Align = Aligment.RIGHT_CENTER,
        });
        mTriger.BindEvent();
    }

    /// <summary>
    /// The bounds may come in either order: 10 and 4 give "4-10", while 3 and 3 give "3".
    /// </summary>
    public static string RankText(int from, int to) => from == to ? Utility.F("{0}", from) : Utility.F("{0}-{1}", Math.Min(from, to), Math.Max(from, to));

    protected override void OnDestroy() => mTriger?.UnBindEvent();
}
