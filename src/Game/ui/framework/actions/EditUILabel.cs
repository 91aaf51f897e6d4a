/*
 * Entry applies the given values in one pass and finishes at once, also when the label is missing,
 * which is only logged.
 */
using StateMachines;

namespace Orlin.ProjectMirel.UI.Framework.Actions;

/// <summary>Sets a label's text, depth, colour and activation on entry, each only when given.</summary>
[ActionCategory("MirelUI")]
public sealed class EditUILabel : StateAction
{
    public Param<Label> target = new();
    public Param<string> text = new();
    public Param<int> depth = new();
    public Param<Color> color = new();
    public Param<bool> isActive = new();

    protected override void OnEnter()
    {
        if (target.Value is { } label)
        {
            // Only an unset parameter is skipped: a given null text empties the label, and a given
            // depth of 0 is applied.
            if (!text.IsNone) label.Text = text.Value ?? "";
            if (!depth.IsNone) label.Depth = depth.Value;
            if (!color.IsNone) label.Color = color.Value;
            if (!isActive.IsNone) label.Object.SetActive(isActive.Value);
        }
        else LogError("no label to edit");
        Finish();
    }
}
