/*
 * Lets the player pick one entry from a list of texts. FilterButton passes a copy of its options
 * to the current FloatingBoardManager with a callback, then writes the chosen text on its own
 * label and passes the index on. ButtonListPopup clones an inactive template into a grid, stores
 * each button's index in the clone's name and reads it back on a click.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>A title and one text button per non-empty text; a click reports the button's running index.
/// Template "ButtonListPopup" of "uicommon".</summary>
public sealed class ButtonListPopup : Component
{
    public const string TemplateName = "ButtonListPopup";
    public const string TemplateCategory = "uicommon";

    public EventListener? eventClose;
    /// <summary>The template of one button, kept inactive.</summary>
    public SceneObject? DefaultButton;
    public Grid? gdBtnList;
    public Label? lbTitle;
    public Action? E_OnClose;
    public Action<int>? E_OnButtonClick;
    List<string> mBtnTextList = [];

    protected override void OnStart()
    {
        if (eventClose is not null) eventClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    public void SetData(string? title, IEnumerable<string?>? texts)
    {
        mBtnTextList = texts?.Select(t => t ?? "").ToList() ?? [];
        if (lbTitle is not null) lbTitle.Text = title ?? "";
        var index = 0;
        // The index moves on only when a text gets a button: "A", "", "B" give buttons 0 and 1, so
        // B reports 1. Null texts were turned into empty ones above and are skipped the same way.
        foreach (var text in mBtnTextList)
            if (!string.IsNullOrEmpty(text)) AddButton(index++, text);
        gdBtnList?.RepositionLater();
    }

    void AddButton(int index, string text)
    {
        if (DefaultButton is null || gdBtnList is null) return;
        var button = SceneObject.Instantiate(DefaultButton, gdBtnList.Object);
        // The name is the only place the index is kept; OnButton parses it back, so both sides
        // must use the same format and nothing may rename the button.
        button.Name = index.ToString(CultureInfo.InvariantCulture);
        button.Transform.Reset();
        button.SetActive(true);
        foreach (var label in button.GetComponentsInChildren<Label>(true)) label.Text = text;
        EventListener.Get(button).OnClickEvent = OnButton;
    }

    void OnButton(SceneObject button)
    {
        if (int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) DelegateX.InvokeSafely(E_OnButtonClick, index);
    }
}

/// <summary>A label button that opens a button list to choose one of its options.</summary>
public sealed class FilterButton : Component
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public EventListener? eventBtn;
    public Label? lbText;
    public List<string> FilterOptions = [];
    public string TitleHintText = "";
    public Action<int>? E_OnChoosed;

    protected override void OnStart()
    {
        if (eventBtn is not null) eventBtn.OnClickEvent = _ => OpenPopup();
        if (FilterOptions.Count > 0 && lbText is not null) lbText.Text = FilterOptions[0];
    }

    public void OpenPopup()
    {
        if (FilterOptions.Count == 0) return;
        Boards?.ShowButtonListPopup(TitleHintText, [.. FilterOptions], index =>
        {
            // The list is public and may have changed since the popup opened, so the index is
            // checked again before the label uses it; the callback gets the index either way.
            if (lbText is not null && index >= 0 && index < FilterOptions.Count) lbText.Text = FilterOptions[index];
            DelegateX.InvokeSafely(E_OnChoosed, index);
        });
    }
}
