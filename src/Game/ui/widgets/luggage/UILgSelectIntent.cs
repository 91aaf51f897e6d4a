namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// What the intents of the single-pick panels share: the panel's three answers, and a pick that puts the holding into
/// the hero's slot once the server agrees (at once when the slot already holds it), then closes the picker. A refusal
/// or a lost reply shows the unknown-error text and closes it all the same.
/// </summary>
public abstract class UILgSelectIntent<TSelector, TRow, THolding>(string panelName) : OrlinUIIntent
    where TSelector : UILgSelector<TRow, THolding> where TRow : UILgDisplayer where THolding : ItemHolding
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public const string UnknownErrorText = "当前操作产生未知错误";

    protected TSelector? Selector => Panel<TSelector>();

    /// <summary>Whether the slot already holds the picked holding.</summary>
    protected abstract bool Wears(THolding picked);

    /// <summary>Puts the holding into the hero's slot in the client's model.</summary>
    protected abstract void PutOn(THolding picked);

    /// <summary>The request that puts the holding on, and whether its reply agreed.</summary>
    protected abstract (Operation Request, Func<bool> Agreed) EquipRequest(THolding picked);

    /// <summary>The server agreed to the pick.</summary>
    protected virtual void Equipped(THolding picked) => PutOn(picked);

    protected void BindAnswers(TSelector panel)
    {
        panel.OnSelect = Pick;
        panel.OnReturn = IntentStack.GoBack;
        panel.OnHomePage = IntentStack.GoHome;
    }

    void Pick(THolding picked)
    {
        if (Wears(picked))
        {
            PutOn(picked);
            IntentStack.GoBack();
            return;
        }
        var (request, agreed) = EquipRequest(picked);
        request.Do(_ =>
        {
            if (agreed()) Equipped(picked);
            else Boards?.ShowMessage(UnknownErrorText, null, null);
            IntentStack.GoBack();
        }, null);
    }

    public override void ClearPanelData()
    {
        if (Selector is { } panel)
        {
            panel.OnSelect = null;
            panel.OnReturn = panel.OnHomePage = null;
        }
        base.ClearPanelData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(panelName);
}
