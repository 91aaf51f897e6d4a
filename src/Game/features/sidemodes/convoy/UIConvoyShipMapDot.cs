namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>A ship's dot on the small map: the player's own (or once own) ships in one colour, the others in another.</summary>
public sealed class UIConvoyShipMapDot : OrlinUIBase
{
    public const string SelfDot = "Convoy4_shipdot_self", EnemyDot = "Convoy4_shipdot_enemy";

    public Sprite? DotSprite;
    public int playerID, shipID;
    public float realSpeed, dataSpeed, realDistance, dataDistance;
    public bool shipCreatedByMe;

    /// <summary>Where the dot is along its lane, exactly; it is drawn at the nearest whole unit (see <see cref="SeaPlace"/>).</summary>
    public float SailedX { get; private set; }

    public void SailTo(float x) => SailedX = SeaPlace.Put(Transform, x);

    public void SetData(int player, int ship, float real, float data, float realLength, float dataLength, bool createdByMe)
    {
        (playerID, shipID, realSpeed, dataSpeed, realDistance, dataDistance, shipCreatedByMe) = (player, ship, real, data, realLength, dataLength, createdByMe);
        if (DotSprite is not null) DotSprite.SpriteName = player == Me.Ins.ID || createdByMe ? SelfDot : EnemyDot;
    }
}
