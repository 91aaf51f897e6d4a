using Engine;

/// <summary>The battle's static constants and speed.</summary>
public static partial class BattleGlobalData
{
    public const string SpeedPreference = "BattleSpeedup";

    // Overwritten by the client-data table when the configuration loads.
    public static int MOVESPEED_HERO_WALK = 150;
    public static int MOVESPEED_HERO_RUN = 300;
    public static float Support_Help_Emote_Time;
    public static int SKIP_VIP_LEVEL;
    public static int SKIP_TEAM_LEVEL;
    public static int SKIP_WAIT_TIME;

    public static int savedSpeed { get; set; } = 1;

    /// <summary>The player's level as the last won campaign settlement reported it.</summary>
    public static int CurrentPlayerLevel { get; set; }

    public static bool IsStandaloneMode { get; set; }

    /// <summary>The account level that opens double speed.</summary>
    public static int SpeedupLevel { get; set; }

    /// <summary>Puts a pooled object under the parent on the parent's layer, at local position zero and scale one.</summary>
    public static void InitPoolObject(SceneObject obj, SceneObject parent)
    {
        obj.SetParent(parent, false);
        obj.SetLayerRecursively(parent.Layer);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>Destroys every child of the object, last to first.</summary>
    public static void SystemDestoryChildren(SceneObject obj)
    {
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--) EngineObject.Destroy(children[i]);
    }

    /// <summary>The saved battle speed; 1 below the level that opens double speed.</summary>
    public static void ReadSavedSpeed()
    {
        var level = Orlin.ProjectMirel.UI.DataModel.Me.Ins.PlayerInfo.Level;
        savedSpeed = level < SpeedupLevel ? 1 : PlayerPrefs.GetInt(SpeedPreference, 1);
    }
}
