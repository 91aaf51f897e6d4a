/*
 * Opens and closes the shared tooltip in answer to presses or clicks on a listener. The base
 * constructor stores the listener and builder, then calls the subclass's BindEvent, which puts a
 * handler on the listener; from there each event reaches PopupTip or CloseTip, which go to the
 * current TipManager. AutoTipTriger handles no events itself but forwards binding to an inner
 * press or click trigger. Clear ends a trigger's use: it lets go of the listener and builder, so a
 * later BindEvent does nothing.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Tips;

/// <summary>Binds a widget's touch events to a builder of tip data.</summary>
public abstract class TipTriger
{
    static TipManager? Tips => TipManager.Current;

    protected TipDelegate? mDelegate;
    protected EventListener? mTarger;

    protected TipTriger(EventListener? listener, TipDelegate? builder)
    {
        Assert.AssertNotNull(listener);
        Assert.AssertNotNull(builder);
        mTarger = listener;
        mDelegate = builder;
        // This virtual call runs before the subclass constructor's body, so BindEvent can rely
        // only on the fields set above and on what it makes itself.
        BindEvent();
    }

    public abstract void BindEvent();

    public abstract void UnBindEvent();

    public virtual void Clear()
    {
        CloseTip();
        // Unbinding needs the listener, so it comes before the fields are dropped.
        UnBindEvent();
        mDelegate = null;
        mTarger = null;
    }

    /// <summary>
    /// The builder runs anew on each call, and not at all when there is no manager.
    /// </summary>
    public void PopupTip() => Tips?.PopupTip(mDelegate?.Invoke());

    public void CloseTip() => Tips?.CloseTip();
}

/// <summary>A tip while the widget is pressed.</summary>
public sealed class PressTipTriger : TipTriger
{
    Action<SceneObject, bool>? handler;

    public PressTipTriger(EventListener? listener, TipDelegate? builder) : base(listener, builder) { }

    public override void BindEvent()
    {
        if (mTarger is null) return;
        handler ??= OnPress;
        mTarger.OnPressEvent = handler;
    }

    public override void UnBindEvent()
    {
        // Clears the event only while it still holds this trigger's own handler, so another
        // handler put there since stays bound.
        if (mTarger is not null && handler is not null && mTarger.OnPressEvent == handler) mTarger.OnPressEvent = null;
    }

    void OnPress(SceneObject _, bool pressed)
    {
        if (pressed) PopupTip();
        else CloseTip();
    }
}

/// <summary>A tip opened by one click and closed by the next.</summary>
public sealed class ClickTipTriger : TipTriger
{
    Action<SceneObject>? handler;
    bool mIsPopOut;

    public ClickTipTriger(EventListener? listener, TipDelegate? builder) : base(listener, builder) { }

    public override void BindEvent()
    {
        if (mTarger is null) return;
        handler ??= OnClick;
        mTarger.OnClickEvent = handler;
    }

    public override void UnBindEvent()
    {
        if (mTarger is not null && handler is not null && mTarger.OnClickEvent == handler) mTarger.OnClickEvent = null;
    }

    void OnClick(SceneObject _)
    {
        if (mIsPopOut) CloseTip();
        else PopupTip();
        mIsPopOut = !mIsPopOut;
    }
}

/// <summary>The trigger widgets bind: a press trigger, or a click trigger when <see cref="UsingAutoTrigerType"/> says so.</summary>
public sealed class AutoTipTriger : TipTriger
{
    public enum AutoTrigerType
    {
        PressTriger = 0,
        ClickTriger = 1,
    }

    public static AutoTrigerType UsingAutoTrigerType { get; set; } = AutoTrigerType.PressTriger;

    readonly TipTriger mRealTriger;

    /// <summary>
    /// The kind is read once, here; changing UsingAutoTrigerType later affects only triggers made
    /// afterwards.
    /// </summary>
    public AutoTipTriger(EventListener? listener, TipDelegate? builder) : base(listener, builder) =>
        mRealTriger = UsingAutoTrigerType == AutoTrigerType.ClickTriger ? new ClickTipTriger(listener, builder) : new PressTipTriger(listener, builder);

    // The base constructor binds before the real trigger exists; it binds itself.
    public override void BindEvent() => mRealTriger?.BindEvent();

    public override void UnBindEvent() => mRealTriger?.UnBindEvent();

    public override void Clear()
    {
        CloseTip();
        mRealTriger.UnBindEvent();
        mRealTriger.Clear();
        mDelegate = null;
        mTarger = null;
    }
}

/// <summary>The standard tip text of a thing.</summary>
public static class TipTextGenerator
{
    /// <summary>
    /// A null or empty description adds no line break after the name.
    /// </summary>
    public static string CreateThingTipText(Orlin.ProjectMirel.UI.DataModel.Thing thing) =>
        string.IsNullOrEmpty(thing.Desc) ? thing.GetDetailNameColored() : thing.GetDetailNameColored() + "\n" + thing.Desc;
}
