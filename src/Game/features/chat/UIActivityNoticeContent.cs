namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>
/// One notice of the plain board: its title, its text, the separator under the text and a touch area as tall as
/// both, so the board's table stacks the blocks by their real height. Template "ActivityNoticeContent" of "uimainscene".
/// </summary>
public sealed class UIActivityNoticeContent : OrlinUIBase
{
    public const string TemplateName = "ActivityNoticeContent";
    /// <summary>The block's width, the board's text column.</summary>
    public const float BlockWidth = 466;

    public Label? lbTitle, lbContent;
    public Sprite? spEmptySeperator;
    public BoxCollider? bcCollider;

    public void SetData(string title, string content)
    {
        Object.SetActive(true);
        if (lbTitle is not null) lbTitle.Text = title;
        if (lbContent is not null)
        {
            lbContent.Text = Utility.ReplaceLine(content);
            var bottom = lbContent.Transform.LocalPosition.Y - lbContent.Height;
            if (spEmptySeperator is not null)
                spEmptySeperator.Transform.LocalPosition = spEmptySeperator.Transform.LocalPosition with { Y = bottom };
            var a = bottom - 5;
            if (bcCollider is not null) (bcCollider.Center, bcCollider.Size) = (new Vector2(0, a * 0.5f), new Vector2(BlockWidth, -a));
        }
    }
}
