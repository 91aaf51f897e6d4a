namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>A button that shows one of three child objects for normal, selected and disabled; a disabled one takes no clicks.</summary>
public class OrlinUIToggleButton : OrlinUIBase
{
    public enum EState
    {
        Normal = 0,
        Selected = 1,
        Disabled = 2,
    }

    EState state;

    public SceneObject? Normal;
    public SceneObject? Selected;
    public SceneObject? Disabled;

    /// <summary>Writing prepares the button first, then applies a new state.</summary>
    public EState ButtonState
    {
        get => state;
        set
        {
            Prepare();
            if (value != state) Apply(value);
        }
    }

    protected override void DoInit() => Assert.AssertNotNull(Normal);

    protected override void DoPrepare() => Apply(EState.Normal);

    void Apply(EState s)
    {
        state = s;
        Normal?.SetActive(s == EState.Normal);
        Selected?.SetActive(s == EState.Selected);
        Disabled?.SetActive(s == EState.Disabled);
        if (GetComponent<BoxCollider>() is { } collider) collider.Enabled = s != EState.Disabled;
    }
}
