/*
 * Adds sprites and clicks to the inherited tint. State changes go through SetState, where the base
 * class starts the colour tween and this class then picks the matching sprite; OnInit takes the
 * widget's starting sprite as the normal one. Whether a click is accepted depends on the
 * BoxCollider as well as on the component's own Enabled flag.
 */
namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>The fixed tint with a sprite per state and click callbacks, which run only while the button is enabled.</summary>
public class UIButtonFixed : UIButtonColorFixed, IClickHandler
{
    /// <summary>The button whose click callbacks are running.</summary>
    public static UIButtonFixed? current;

    public bool dragHighlight;
    public string hoverSprite = "";
    public string pressedSprite = "";
    public string disabledSprite = "";
    public bool pixelSnap;
    public List<Action<SceneObject>> onClick = [];
    string mNormalSprite = "";
    Sprite? mSprite;

    /// <summary>Enabled with an enabled collider; writing it switches the collider (and shows normal or disabled), or the component without one.</summary>
    public override bool isEnabled
    {
        get => Enabled && GetComponent<BoxCollider>() is { Enabled: true };
        set
        {
            if (GetComponent<BoxCollider>() is { } collider)
            {
                collider.Enabled = value;
                SetState(value ? State.Normal : State.Disabled, false);
            }
            else Enabled = value;
        }
    }

    public string normalSprite
    {
        get
        {
            if (!mInitDone) OnInit();
            return mNormalSprite;
        }
        set
        {
            mNormalSprite = value;
            if (mState == State.Normal) SetSprite(value);
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        mSprite = mWidget as Sprite;
        if (mSprite is not null) mNormalSprite = mSprite.SpriteName;
    }

    protected override void OnEnable()
    {
        // Replaces the base method, which does not look at the collider: a button whose collider
        // is off or missing takes the disabled look at once, without a tween.
        if (!isEnabled)
        {
            SetState(State.Disabled, true);
            return;
        }
        if (mInitDone) SetState(IsOver(Object) ? State.Hover : State.Normal, false);
    }

    public override void OnDragOver(PointerEvent e, bool entered)
    {
        // Without dragHighlight, a drag changes the look only if its press belongs to this
        // button's object.
        if (dragHighlight || e.Pressed == Object) base.OnDragOver(e, entered);
    }

    public void OnClick(PointerEvent e)
    {
        if (!isEnabled) return;
        current = this;
        try
        {
            // Loops over a copy, so a callback may add or remove callbacks without breaking the
            // loop; such changes count from the next click.
            foreach (var callback in onClick.ToList()) Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(callback, Object);
        }
        finally
        {
            current = null;
        }
    }

    public override void SetState(State state, bool instant)
    {
        // Compared before the base call, which overwrites mState. That call may also run OnInit,
        // so the sprite fields are read after it.
        var changed = state != mState;
        base.SetState(state, instant);
        if (!changed) return;
        SetSprite(state switch
        {
            State.Hover => hoverSprite,
            State.Pressed => pressedSprite,
            State.Disabled => disabledSprite,
            _ => mNormalSprite,
        });
    }

    void SetSprite(string name)
    {
        // An empty name keeps the sprite now showing, so a state without its own sprite changes
        // the colour alone.
        if (mSprite is null || string.IsNullOrEmpty(name) || mSprite.SpriteName == name) return;
        mSprite.SpriteName = name;
        if (pixelSnap) mSprite.MakePixelPerfect();
    }
}
