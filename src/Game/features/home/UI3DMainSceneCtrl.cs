namespace Orlin.ProjectMirel.Features.Home;

/// <summary>A switch of the 3D home stage's layout: the character scroller comes and goes, the background stays.</summary>
public sealed class UI3DMainSceneCtrl : Component
{
    public SceneObject? characterScroller { get; set; }

    public SceneObject? background { get; set; }

    public void ActiveMainScene()
    {
        characterScroller?.SetActive(true);
        background?.SetActive(true);
    }

    public void DeactiveMainScene()
    {
        characterScroller?.SetActive(false);
        background?.SetActive(true);
    }
}
