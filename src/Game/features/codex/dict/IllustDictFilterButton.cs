namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>A button of the filter panel: the filter it chooses and the sprite of its words.</summary>
public sealed class IllustDictFilterButton : Component
{
    public Sprite? FilterButtonIcon;
    public Button? Press;
    public IllustDictBaseController.Filter FilterType;

    /// <summary>Each tab's five filters have their words numbered 0 to 4.</summary>
    public void RefreshIcon()
    {
        if (FilterButtonIcon is null) return;
        var type = (int)FilterType;
        var name = type switch
        {
            >= 1 and <= 5 => "IllustDict4_button_text_filter_mireler0" + (type - 1),
            >= 7 and <= 11 => "IllustDict4_button_text_filter_gear0" + (type - 7),
            >= 13 and <= 17 => "IllustDict4_button_text_filter_skill0" + (type - 13),
            _ => null,
        };
        if (name is not null) FilterButtonIcon.SpriteName = name;
    }
}
