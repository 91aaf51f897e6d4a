namespace Orlin.ProjectMirel.UI.Framework.Text;

/// <summary>
/// Reveals the label on its object one character at a time, pausing four times as long after a line feed, "!", "."
/// or "?"; disables itself once the whole text shows.
/// </summary>
public sealed class MirelTypewriter : Component
{
    public int charsPerSecond = 10;
    public Label? mLabel;
    public string mText = "";
    public int mOffset;
    public float mNextChar;
    bool _prepared;

    public void SetText(string? text) => mText = string.IsNullOrEmpty(text) ? "" : text;

    /// <summary>Replaces every typewriter on the object and below it by one revealing the text at 15 characters a second.</summary>
    public static MirelTypewriter ReActivateTypeWriter(string? text, SceneObject obj)
    {
        RemoveTypeWriter(obj);
        var writer = obj.AddComponent<MirelTypewriter>();
        writer.SetText(text);
        writer.charsPerSecond = 15;
        return writer;
    }

    public static void RemoveTypeWriter(SceneObject? obj)
    {
        if (obj is null) return;
        foreach (var writer in obj.GetComponentsInChildren<MirelTypewriter>(includeInactive: true)) DestroyImmediate(writer);
    }

    protected override void OnLateUpdate()
    {
        if (!_prepared)
        {
            _prepared = true;
            mLabel = GetComponent<Label>();
            if (mLabel is not null) mLabel.SupportMarkup = false;
        }
        if (mLabel is null || mOffset >= mText.Length)
        {
            mText = "";
            mLabel = null;
            mOffset = 0;
            mNextChar = 0;
            Enabled = false;
            return;
        }
        var now = (float)Time.TimeSinceStart;
        if (mNextChar > now) return;
        if (charsPerSecond < 2) charsPerSecond = 1;
        var delay = 1f / charsPerSecond;
        if (mText[mOffset] is '\n' or '!' or '.' or '?') delay *= 4;
        mNextChar = now + delay;
        mOffset++;
        mLabel.Text = mText[..mOffset];
    }
}
