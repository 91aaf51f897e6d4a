/*
 * Keeps at most one tooltip bubble alive and remembers the text it shows, so a repeated request
 * returns the open bubble instead of rebuilding it. Both PopupTip forms go the same way: they
 * check the switch, compare the request with the open bubble, have Open replace it with a fresh
 * copy of the template, and have Show activate and fill that copy. CloseTip clears the bubble and
 * its text together.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Tips;

/// <summary>The single tooltip bubble, created once by the global manager: opens, replaces and closes it.</summary>
public sealed class TipManager
{
    static ResourcesManager? Resources => ResourcesManager.Current;

    /// <summary>The global manager's TipManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static TipManager? Current => ClientSession.Current.Find<TipManager>();

    public const string TemplateName = "UITipsPopup";
    public const string TemplateCategory = "uicommon";
    const string Category = "UI";

    UITipsPopup? mTip;
    string? mText;
    bool mIsTipEnable = true;

    public UITipsPopup? CurrentTip => mTip;

    /// <summary>Switching tips off closes the open one; while off nothing opens.</summary>
    public bool TipEnabe
    {
        get => mIsTipEnable;
        set
        {
            mIsTipEnable = value;
            if (!value) CloseTip();
        }
    }

    public UITipsPopup? PopupTip(TipData? data)
    {
        // Null data leaves an open tip as it is and returns it; while tips are off the result is
        // null, because the switch has already closed the tip.
        if (!mIsTipEnable || data is null) return mTip;
        if (IsOpenFor(data.parenet, data.text)) return mTip;
        var tip = Open(data.parenet, data.offsetX, data.offsetY);
        if (tip is null) return null;
        // Alignment and font size must be set before Show, because SetTipText measures and aligns
        // the bubble at once.
        tip.SetTipAnchor(data.Align);
        tip.SetFontSize(data.fontSize);
        if (data.setAnchorAsParent)
        {
            if (SceneObject.Find(UIPaths.Anchor) is { } anchor)
            {
                // Keeping the world position holds the bubble where the offsets under its first
                // parent put it; the scale is reset afterwards because the move may have changed
                // it.
                tip.Transform.SetParent(anchor.Transform, true);
                tip.Transform.LocalScale = System.Numerics.Vector3.One;
            }
            else DebugLog.LogError("TipManager::PopupTip cannot find " + UIPaths.Anchor, Category);
        }
        return Show(tip, data.text ?? "", data.maxCharPerLine);
    }

    /// <summary>The older form: the template's alignment and font size, kept under the parent, the default wrap width.</summary>
    public UITipsPopup? PopupTip(Transform? parent, string text, float offsetX, float offsetY)
    {
        if (!mIsTipEnable) return mTip;
        if (IsOpenFor(parent, text)) return mTip;
        var tip = Open(parent, offsetX, offsetY);
        return tip is null ? null : Show(tip, text, -1);
    }

    public void CloseTip()
    {
        if (mTip is not null) EngineObject.Destroy(mTip.Object);
        mTip = null;
        mText = null;
    }

    bool IsOpenFor(Transform? parent, string? text) => mTip is not null && mTip.Transform.Parent == parent && text == mText;

    UITipsPopup? Open(Transform? parent, float offsetX, float offsetY)
    {
        // Closing first also forgets the old text, so if no copy can be made nothing counts as
        // open.
        CloseTip();
        mTip = Resources?.Instance<UITipsPopup>(TemplateName, TemplateCategory, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        if (mTip is null) return null;
        if (parent is not null)
        {
            mTip.Transform.SetParent(parent, false);
            mTip.Object.SetLayerRecursively(parent.Object.Layer);
        }
        mTip.Transform.LocalScale = System.Numerics.Vector3.One;
        mTip.Transform.LocalPosition = new System.Numerics.Vector3(offsetX, offsetY, 0);
        mTip.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return mTip;
    }

    UITipsPopup Show(UITipsPopup tip, string text, int maxCharPerLine)
    {
        tip.Object.SetActive(true);
        tip.SetTipText(text, maxCharPerLine);
        mText = text;
        return tip;
    }
}
