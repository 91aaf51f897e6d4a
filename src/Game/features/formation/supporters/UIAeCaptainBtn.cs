/*
 * Switches a button between lit and greyed from a single argument: SetBtn takes the action, and
 * null means greyed. The click handler, the enabled flag and the caption sprite change at once,
 * the background sprite one frame later.
 */
namespace Orlin.ProjectMirel.Features.Formation.Supporters;

/// <summary>The editor's set-as-captain button: lit with an action, greyed without one.</summary>
public sealed class UIAeCaptainBtn : Engine.Component
{
    public const string GenericRightAlignedBlue = "GenericRightAlignedBlue";
    public const string GenericRightAlignedDisable = "GenericRightAlignedBlueDisable";
    public const string SetAsLeaderTxt = "ArrayTxtSetAsLeader";
    public const string SetAsLeaderGrayTxt = "ArrayTxtSetAsLeaderGray";
    public const string Background = "Background";
    public const string Text = "Text";

    public Button? button { get; set; }
    public Sprite? background { get; set; }
    public Sprite? text { get; set; }

    public bool IsActive { get; private set; }

    public void SetBtn(Action? onClick)
    {
        IsActive = onClick is not null;
        if (button is not null)
        {
            button.OnClickEvent = onClick is null ? null : _ => DelegateX.InvokeSafely(onClick);
            button.IsEnabled = onClick is not null;
        }
        if (text is not null) text.SpriteName = onClick is null ? SetAsLeaderGrayTxt : SetAsLeaderTxt;
        var look = onClick is null ? GenericRightAlignedDisable : GenericRightAlignedBlue;
        // The look is picked at the call but written a frame later. The component may be destroyed
        // in between, hence the check inside the callback.
        Defer.Frames(1, () =>
        {
            if (!IsDestroyed && background is not null) background.SpriteName = look;
        });
    }
}
