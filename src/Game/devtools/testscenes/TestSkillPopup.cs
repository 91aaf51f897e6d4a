namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Holds a skill popup and a skill id for a developer to look at; it does nothing itself.</summary>
public sealed class TestSkillPopup : Component
{
    public UISkillPopup? UI;
    public int SkillID = 130121;
}

/// <summary>Marks a scene for moving interface objects by hand; it does nothing itself.</summary>
public sealed class TestUIObjectMoving : Component;

/// <summary>Marks a scene of automatic recovery contents; it does nothing itself.</summary>
public sealed class TestAutoRecoveryContent : Component;

/// <summary>Prepares a scene that needs the tables: the data paths, then every table, forced.</summary>
public sealed class TestUIKv2 : Component
{
    public TestUIKv2()
    {
        Common.Initiaize();
        Config.ConfigManager.Instance.Initial(true);
    }
}
