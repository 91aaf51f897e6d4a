namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The toast widget: a label in a frame sized around it, shown while its animation plays. A new toast cuts the running one short.</summary>
public sealed class UIScreenMessage : Component
{
    public OrlinAnimatorTotalCommander? animator;
    public Label? label;
    public Sprite? frame;
    public int width_delta = 30;
    public int height_delta = 30;

    /// <summary>The text shown now.</summary>
    public string Text => label?.Text ?? "";

    public void ShowMessage(string message)
    {
        Stop();
        Object.SetActive(true);
        if (label is not null)
        {
            label.Text = message;
            if (frame is not null)
            {
                frame.Width = label.Width + width_delta;
                frame.Height = label.Height + height_delta;
            }
        }
        OrlinAnimatorX.PlayAllSafely(animator, Stop);
    }

    public void Stop()
    {
        OrlinAnimatorX.StopAllSafely(animator);
        Object.SetActive(false);
        if (label is not null) label.Text = "";
    }
}
