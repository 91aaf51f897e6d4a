using Engine;
using Widgets;

/// <summary>The tutorial's highlight board over a result panel: its caption tells the player what the step asks.</summary>
public sealed class GuidanceBoard : Component
{
    public const string TemplateName = "GuidanceBoard";

    public enum Mode
    {
        Completed = 0,
        AddFriend = 1,
    }

    public Label? caption;

    public Mode Shown { get; private set; }

    public void StandUp(Mode mode)
    {
        Shown = mode;
        Object.SetActive(true);
        if (caption is not null) caption.Text = mode == Mode.AddFriend ? "加个好友吧" : "战斗胜利！点击继续";
    }
}
