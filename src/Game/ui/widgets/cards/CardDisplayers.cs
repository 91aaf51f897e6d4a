using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.UI.Widgets.Cards;

/// <summary>The card icon of the formation screens, also shown by the friends' dialogs, the card bag's popups and the battle's result.</summary>
public static class CardDisplayers
{
    public const int CardSize = 90;

    /// <summary>
    /// A card icon: frame, portrait placeholder, profession, level, captain badge, restraint arrows, support icon and
    /// red dot, each overlay hidden until asked for.
    /// </summary>
    public static T CardDisplayer<T>(SceneObject parent, string name, int depth, int size = CardSize) where T : UIAeCardDisplayer, new()
    {
        var o = new SceneObject(name, parent);
        var displayer = o.AddComponent<T>();
        displayer.Portrait = Sprite(o, "Portrait", "EmptySlot", size - 8, size - 8, depth);
        displayer.Frame = Sprite(o, "Frame", "", size, size, depth + 2);
        displayer.Frame.Kind = SpriteKind.Sliced;
        displayer.Profession = Sprite(o, "Profession", "", 26, 26, depth + 3, -size / 2f + 14, size / 2f - 14);
        var level = new SceneObject("Level", o);
        level.Transform.LocalPosition = new Vector3(0, -size / 2f + 12, 0);
        var indicator = level.AddComponent<UIAeCardLevelIndicator>();
        indicator.LevelTitle = Label(level, "LevelTitle", "", 14, depth + 4, -12, 0);
        indicator.LevelNumber = Label(level, "LevelNumber", "", UiTheme.TinySize, depth + 4, 14, 0);
        displayer.LvIndicator = indicator;
        // The captain badge sits on the top edge at the art's own size, so its column number reads clear of the red dot.
        displayer.Leader = Overlay(o, "LeaderBadge", "Leader", UIAeCardDisplayer.CaptainActive[0], 58, 22, depth + 5, 2, size / 2f + 8);
        displayer.Up = Overlay(o, "Up", "Arrow", "Arrow_Up", 24, 24, depth + 5, size / 2f - 10, 0);
        displayer.Down = Overlay(o, "Down", "Arrow", "Arrow_Down", 24, 24, depth + 5, size / 2f - 10, 0);
        // A restraint arrow pops in when it is shown.
        foreach (var arrow in new[] { displayer.Up, displayer.Down }) OrlinScalingAnimator.GrowIn(arrow.Object, 0.3f, 0.25f, Curves.Polyline((0, 0), (0.7f, 1.15f), (1, 1)));
        displayer.IconSupport = Overlay(o, "IconSupport", "TypeSpec", UIAeCardDisplayer.AssistantActive, 40, 20, depth + 5, -size / 2f + 20, -size / 2f + 28);
        var dot = Sprite(o, "RedDot", "RedDot", 20, 20, depth + 6, size / 2f - 6, size / 2f - 6);
        dot.Object.SetActive(false);
        displayer.RedDot = dot.Object;
        return displayer;
    }

    static OrlinAnimatorTotalCommander Overlay(SceneObject parent, string name, string child, string sprite, int w, int h, int depth, float x, float y)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        Sprite(o, child, sprite, w, h, depth);
        var commander = o.AddComponent<OrlinAnimatorTotalCommander>();
        o.SetActive(false);
        return commander;
    }
}
