using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "TheTutorialsConfig".</summary>
[ProtoContract]
public class TheTutorialTemplate : IGeneratorObject
{
    /// <summary>Tutorial stage the step belongs to.</summary>
    [ProtoMember(1)] public int Stage;
    /// <summary>Name of the tutorial state of the step.</summary>
    [ProtoMember(2)] public string? StateID;
    [ProtoMember(3)] public int[]? RectCenterPoints;
    [ProtoMember(4)] public int[]? RectWidthHeights;
    [ProtoMember(5)] public int NPCRequired;
    /// <summary>Decimal id of the guide character's dialog row.</summary>
    [ProtoMember(6)] public string? NPCId;
    [ProtoMember(7)] public int NPCEM;
    /// <summary>2 = the guide stands on the right.</summary>
    [ProtoMember(8)] public int NPCFlip;
    [ProtoMember(9)] public int[]? NPCPositions;
    [ProtoMember(10)] public int FingerRequired;
    [ProtoMember(11)] public int FingerDirection;
    [ProtoMember(12)] public int FingerAnimatedType;
    [ProtoMember(13)] public int FingerDeferFrames;
    [ProtoMember(14)] public int[]? FingerPositions;
    [ProtoMember(15)] public int DialogRequired;
    [ProtoMember(16)] public int Arrow;
    /// <summary>Not 0 = the step shows the guide's drawing board.</summary>
    [ProtoMember(17)] public int PowerPoint;
    [ProtoMember(18)] public string? DialogSentence;

    public virtual void Init()
    {
    }

    public static TheTutorialTemplate[] Load() => Load<TheTutorialTemplate>();

    public static T[] Load<T>() where T : TheTutorialTemplate, new() => GeneratorUtility.Load<T>("TheTutorialsConfig", "TheTutorials");
}
