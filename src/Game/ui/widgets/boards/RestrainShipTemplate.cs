using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// The built-in class-restraint chart: a board titled "职业克制" with the four professions around a circle, an arrow
/// from each to the one it beats (heavy sword over light sword over fighter over mage over heavy sword, as the
/// restraint table has it), the close button at "windows_top/frame_border/button" and a pop-in on "animation".
/// </summary>
public static class RestrainShipTemplate
{
    static readonly EHeroProfession[] Cycle = [EHeroProfession.HeavySwordsman, EHeroProfession.LightSwordsman, EHeroProfession.Fighter, EHeroProfession.Mage];
    static readonly string[] Names = ["重剑士", "轻剑士", "格斗家", "魔导士"];
    static readonly string[] Arrows = ["Arrow_Right", "Arrow_Down", "Arrow_Left", "Arrow_Up"];

    public static void Register(Templates templates) => templates.Register(FloatingBoardManager.RestrainShipPath, () =>
    {
        var root = Build();
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    });

    static SceneObject Build()
    {
        var root = new SceneObject("1002_4");
        var veil = Face(new SceneObject("Veil", root), "Veil", ScreenBlocker.Size, ScreenBlocker.Size, 0);
        veil.Color = new Color(0, 0, 0, 0.55f);
        var (board, _) = PopupTemplates.Board("windows_top", "职业克制", 520, 440);
        board.SetParent(root, false);
        var frame = new SceneObject("frame_border", board);
        var close = UiKit.Icon(frame, "btnClose", "Button_Close", 236, 196, UiTheme.CloseSize);
        // The chart's owner finds its close by the name "button"; the back key by its mark.
        close.AddComponent<BackKeyTarget>();
        EventListener.Get(close).Object.Name = "button";
        // The four professions on the corners of a square, each arrow pointing on to the profession it beats; the
        // hint below the lower names, clear of them.
        var corners = new Vector2[] { new(-110, 70), new(110, 70), new(110, -110), new(-110, -110) };
        for (var i = 0; i < Cycle.Length; i++)
        {
            var at = corners[i];
            Face(new SceneObject(Cycle[i].ToString(), board), Cycle[i] + "Big", 72, 72, 3).Transform.LocalPosition = new Vector3(at.X, at.Y + 14, 0);
            Caption(new SceneObject("Name" + i, board), Names[i], UiTheme.SmallSize, 3).Transform.LocalPosition = new Vector3(at.X, at.Y - 40, 0);
            var next = corners[(i + 1) % corners.Length];
            Face(new SceneObject("Beats" + i, board), Arrows[i], 40, 40, 3).Transform.LocalPosition = new Vector3((at.X + next.X) / 2, (at.Y + next.Y) / 2 - 6, 0);
        }
        Caption(new SceneObject("Hint", board), "箭头所指的职业被克制", UiTheme.CaptionSize, 3).Transform.LocalPosition = new Vector3(0, -192, 0);
        // The pop-in lives on "animation" and scales the board.
        var animation = new SceneObject("animation", root);
        animation.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(animation, 0.85f, 0.18f, Curves.Polyline((0, 0), (0.7f, 1.06f), (1, 1))).Target = board;
        return root;
    }
}
