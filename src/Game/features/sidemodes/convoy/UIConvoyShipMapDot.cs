namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>A ship's dot on the small map: the player's own (or once own) ships in one colour, the others in another.</summary>
public sealed class UIConvoyShipMapDot : OrlinUIBase
{
    public const string SelfDot = "Convoy4_shipdot_self", EnemyDot = "Convoy4_shipdot_enemy";

    public Sprite? DotSprite;
    public int playerID, shipID;
    public float realSpeed, dataSpeed, realDistance, dataDistance;
    public bool shipCreatedByMe;

    public void SetData(int player, int ship, float real, float data, float realLength, float dataLength, bool createdByMe)
    {
        (playerID, shipID, realSpeed, dataSpeed, realDistance, dataDistance, shipCreatedByMe) = (player, ship, real, data, realLength, dataLength, createdByMe);
        if (DotSprite is not null) DotSprite.SpriteName = player == Me.Ins.ID || createdByMe ? SelfDot : EnemyDot;
    }
}
