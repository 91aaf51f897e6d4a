/*
 * Shows the text held in Sentence in a scroll view. DoInit copies it into the label, so the opener
 * sets Sentence before preparing the panel; Close ends the panel and, if ActiveFigures holds,
 * brings the arena's figures back.
 */
namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The arena's (or the red packets') rules in a scrolling label over the screen.</summary>
public sealed class UIArRulesDisplayer : OrlinUIBase
{
    public Button? closeBtn;
    public Label? rulesLabel;
    public ScrollView? scrollView;
    public Panel? Panel;
    public string Sentence = "";
    public bool ActiveFigures = true;

    protected override void DoInit()
    {
        // One above the nearest panel found up the hierarchy: depth 5 there gives 6 here.
        if (Panel is not null && Object.GetComponentInParent<Panel>() is { } above) Panel.Depth = above.Depth + 1;
        if (rulesLabel is not null)
        {
            rulesLabel.Text = Sentence;
            // Measured after the text is set, so that the collider takes the label's size for this
            // text.
            if (rulesLabel.GetComponent<BoxCollider>() is { } collider) collider.Size = new System.Numerics.Vector2(rulesLabel.Width, rulesLabel.Height);
        }
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => Close();
        Defer.Frames(1, () =>
        {
            // A frame has passed since DoInit, in which the panel may have been destroyed.
            if (IsDestroyed || scrollView is null) return;
            scrollView.DisableDragIfFits = true;
            scrollView.ResetPosition();
        });
    }

    public void Close()
    {
        if (ActiveFigures) UIArena.Arena?.ActivateFunnyRenderers(true);
        Destroy(onDestroyed: null, playEffects: false, blockScreen: false);
    }

    protected override void DoDispose()
    {
        if (rulesLabel is not null) rulesLabel.Text = "";
        if (closeBtn is not null) closeBtn.OnClickEvent = null;
    }
}
