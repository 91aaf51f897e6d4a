namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// The VIP level buttons and the chosen level's text. Each child named "…_N" is the button of level N; a level
/// without a button is skipped. The arrows show while there are buttons above or below the view.
/// </summary>
public sealed class VipDetailBtnListCtrller : Component
{
    static TextTemplateManager? TextTemplates => TextTemplateManager.Instance;

    public const int ButtonCount = 17;
    public const float ScrollPerLevel = 0.0625f;

    public SceneObject? btnsRoot, topArrow, bottomArrow;
    public ScrollView? btnsScrollView, contentScrollView;
    public Label? contentTitleLv, contentText;

    public VipDetailBtnCtrller?[] btnArray { get; } = new VipDetailBtnCtrller?[ButtonCount];

    public int SelectedLevel { get; private set; } = -1;

    float? _wantedScroll;

    protected override void OnCreate()
    {
        if (btnsRoot is null) return;
        foreach (var child in btnsRoot.Children)
        {
            var parts = child.Name.Split('_');
            if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) || level is < 0 or >= ButtonCount) continue;
            if (child.GetComponent<VipDetailBtnCtrller>() is not { } button) continue;
            btnArray[level] = button;
            if (button.lbLevel is not null) button.lbLevel.Text = "VIP" + level.ToString(CultureInfo.InvariantCulture);
            if (button.button is not null) button.button.OnClickEvent = _ => Select(level);
        }
    }

    protected override void OnUpdate()
    {
        if (_wantedScroll is { } wanted)
        {
            btnsScrollView?.SetDragAmount(0, wanted);
            _wantedScroll = null;
        }
        var position = ScrollPosition;
        topArrow?.SetActive(position > 0.04f);
        bottomArrow?.SetActive(position < 0.96f);
    }

    /// <summary>Where the buttons' view stands, 0 at the top and 1 at the bottom.</summary>
    public float ScrollPosition => btnsScrollView?.DragAmount.Y ?? 0;

    /// <summary>
    /// Scrolls the buttons' view at the list's next frame on screen: the screen sets it while still hidden, where the
    /// buttons have no size to scroll by.
    /// </summary>
    public void ScrollTo(float position) => _wantedScroll = Math.Clamp(position, 0, 1);

    public void Select(int level)
    {
        for (var i = 0; i < btnArray.Length; i++) btnArray[i]?.SetSelected(i == level);
        SelectedLevel = level;
        if (contentTitleLv is not null) contentTitleLv.Text = level.ToString(CultureInfo.InvariantCulture);
        if (contentText is not null)
        {
            var text = TextTemplates?.GetString(string.Create(CultureInfo.InvariantCulture, $"vip{level}_desc")) ?? "";
            contentText.Text = "[000000]" + text.Replace("\\n", "\n", StringComparison.Ordinal) + "[-]";
        }
        contentScrollView?.ResetPosition();
    }
}
