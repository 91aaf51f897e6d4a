/*
 * Stands the board up for one step of the lesson, all within StandUp. The mode picks the caption,
 * the hole's centre and size, and the finger's place; Clamp then adjusts the centre, and a slab
 * mesh with that hole goes to the click collider. The order matters: Clamp needs the half sizes of
 * the slab, and the mesh needs the centre that Clamp leaves behind.
 */
using Orlin.ProjectMirel.Battle.Results;
using Orlin.ProjectMirel.Features.Tutorial.Stage;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// The tutorial's board over a battle result panel while the add-a-friend lesson runs: a mask whose hole lies on the
/// button the step asks for, with the finger on it and a caption telling the player what to do.
/// </summary>
public sealed class GuidanceBoard : Component
{
    public const string TemplateName = ResultPanels.GuidanceBoardTemplate;
    /// <summary>
    /// The slab's full size. Its halves, 4800 and 3200, are the limits the hole's centre is clamped
    /// to.
    /// </summary>
    public const int ValidWidth = 9600, ValidHeight = 6400;

    public enum Mode
    {
        Completed = 0,
        AddFriend = 1,
    }

    public OrlinAnimatorTotalCommander? Anim;
    public MeshCollider? MC;
    public Label? caption;
    public Transform? Finger;

    public Vector2 CenterPoint;
    public float ViewPortWidth = 480, ViewPortHeight = 320;
    float halfValidWidth, halfValidHeight, halfViewPortWidth, halfViewPortHeight;

    public Mode Shown { get; private set; }

    public void StandUp(Mode mode)
    {
        Shown = mode;
        Object.SetActive(true);
        Anim?.ResetAll();
        Anim?.PlayAll(null);
        if (caption is not null) caption.Text = mode == Mode.AddFriend ? "加个好友吧" : "战斗胜利！点击继续";
        switch (mode)
        {
            // Before the anchor shift this hole spans x 380 to 460 and y -300 to -220.
            case Mode.Completed:
                (CenterPoint, ViewPortWidth, ViewPortHeight) = (new Vector2(420, -260), 80, 80);
                break;
            // Centre (130, -150) with size 160 by 80 gives a hole from x 50 to 210 and y -190 to
            // -110; the finger's place at (130, -155) lies inside it.
            case Mode.AddFriend:
                (CenterPoint, ViewPortWidth, ViewPortHeight) = (new Vector2(130, -150), 160, 80);
                break;
        }
        (halfValidWidth, halfValidHeight) = (ValidWidth / 2f, ValidHeight / 2f);
        (halfViewPortWidth, halfViewPortHeight) = (ViewPortWidth / 2, ViewPortHeight / 2);
        switch (mode)
        {
            case Mode.AddFriend:
                Finger?.LocalPosition = new Vector3(130, -155, 0);
                Clamp(false);
                break;
            case Mode.Completed:
                // Moves the finger sideways from where it stands, while Clamp(true) passes the
                // hole's own X through the same forced AnchorFix.
                Finger?.LocalPosition += new Vector3(Stimulate.AnchorFix(force: true, 0, fromBattleScene: true), 0, 0);
                Clamp(true);
                break;
        }
        // Half mode is off, so the slab reaches from -4800 to 4800 in x and takes clicks on both
        // sides of the hole.
        MC?.sharedMesh = Squander.CreateMesh(false, halfValidWidth, halfValidHeight, CenterPoint, halfViewPortWidth, halfViewPortHeight);
    }

    /// <summary>The hole's corners before any clamping or shift.</summary>
    public RectF Hole => new(CenterPoint.X - halfViewPortWidth, CenterPoint.Y - halfViewPortHeight, halfViewPortWidth * 2, halfViewPortHeight * 2);

    /// <summary>
    /// X goes through AnchorFix first and is clamped afterwards, so a shifted centre still lies
    /// within the slab; Y is only clamped. The half sizes of the hole were taken before this call,
    /// which holds because both modes' sizes are well within the limits.
    /// </summary>
    void Clamp(bool force)
    {
        ViewPortWidth = Math.Clamp(ViewPortWidth, 0, ValidWidth);
        ViewPortHeight = Math.Clamp(ViewPortHeight, 0, ValidHeight);
        var x = Math.Clamp(Stimulate.AnchorFix(force, CenterPoint.X, true), -halfValidWidth, halfValidWidth);
        CenterPoint = new Vector2(x, Math.Clamp(CenterPoint.Y, -halfValidHeight, halfValidHeight));
    }
}
