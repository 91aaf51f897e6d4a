namespace Orlin.ProjectMirel.UI.Widgets.Preview;

/// <summary>One reward bracket of a preview: its title, the rewards with their names under them, and other rewards.</summary>
public sealed class ItemShopAward : Component
{
    public const string TemplateName = "ItemShopAward";
    const float NameY = -68;

    public Label? lbTitle, lbOhterAward;
    public Grid? gdList;
    public SceneObject? Line2, Line3, LineEnd;

    public void SetData(ShopAwardData bracket)
    {
        if (lbTitle is not null) lbTitle.Text = bracket.GetTitleString();
        if (lbOhterAward is not null) lbOhterAward.Text = bracket.AwardOhterText;
        if (gdList is null) return;
        foreach (var child in gdList.Object.Children.ToList()) EngineObject.DestroyImmediate(child);
        foreach (var reward in bracket.AwardList)
        {
            if (UILoader.Load<UniIcon>(UniIcon.TemplateName, UniIcon.TemplateCategory, gdList.Object) is not { } icon) continue;
            icon.Set(reward.AwardTh);
            icon.ShowNum(reward.AwardTh.Count > 1);
            icon.ShowHeroStars(true);
            icon.UnbindTipTriger();
            // The black name stands on a light plate so that it reads on the dark board.
            UiKit.Sprite(icon.Object, "NamePlate", "AccSign4_popupBG12", 104, 24, icon.BaseWidgetDepth + 3, 0, NameY, sliced: true);
            var name = UiKit.Label(icon.Object, "Name", reward.Name, UiTheme.NoteSize, icon.BaseWidgetDepth + 4, 0, NameY, color: Color.Black);
            name.Width = 100;
            name.Height = 20;
        }
        gdList.Reposition();
        var h = BlockHeight(bracket.AwardList.Count, gdList.MaxPerLine, gdList.CellHeight, Line2?.Transform.LocalPosition.Y ?? 0);
        if (!string.IsNullOrEmpty(bracket.AwardOhterText))
        {
            Line3?.SetActive(true);
            setY(Line3, -130 - h);
            setY(LineEnd, -130 - h - 25);
        }
        else
        {
            Line3?.SetActive(false);
            setY(LineEnd, -105 - h);
        }
    }

    /// <summary>The grid's height in rows of its cells, plus the line above it; a grid without a line limit is one row.</summary>
    public static float BlockHeight(int count, int perLine, float cellHeight, float line2Y)
    {
        var rows = count == 0 ? 0 : perLine <= 0 ? 1 : count / perLine + (count % perLine == 0 ? 0 : 1);
        return cellHeight * rows + line2Y;
    }

    public static void setY(SceneObject? o, float y)
    {
        if (o is null) return;
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
