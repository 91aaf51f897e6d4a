namespace Orlin.ProjectMirel.Core;

/// <summary>
/// The scene changes the house below the root asks for, and which scene state it is in; the scene manager is kept
/// here by the global manager as it is made.
/// </summary>
public interface ISceneChanger
{
    static ISceneChanger? Current => ClientSession.Current.Find<ISceneChanger>();

    void EnterLoginScene();

    void EnterMainStage(bool newUser);

    /// <summary>The first tutorial battle's scene is the current state.</summary>
    bool InGuidanceScene { get; }

    /// <summary>The main scene (the home screen and the screens over it) is the current state.</summary>
    bool InMainScene { get; }
}
