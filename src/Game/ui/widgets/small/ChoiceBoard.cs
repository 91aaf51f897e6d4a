namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>
/// A board of values about a chosen thing: its rows while something is chosen, else one word saying what to choose,
/// so that a screen opened with nothing chosen never shows captions without values.
/// </summary>
public sealed class ChoiceBoard : Component
{
    public SceneObject? Rows;
    public Label? Word;

    public void Show(bool chosen, string word)
    {
        Rows?.SetActive(chosen);
        if (Word is null) return;
        Word.Object.SetActive(!chosen);
        Word.Text = chosen ? "" : word;
    }
}
