using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Game.Tests.Features.Cultivation;

/// <summary>The guest logged in with what the bag screens stand on: the interface root, the panel collector and a fresh intent stack.</summary>
static class BagScreens
{
    /// <summary>Returns the stand-in's side of the game connection.</summary>
    public static StandIn.Connection Enter(GameSession session)
    {
        var game = session.EnterGame();
        // The process read its build description before this session's shipped files were in place.
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", SceneObject.Find(UIPaths.Anchor));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        IntentStack.ResetForTests();
        IntentStack.IsActive = true;
        return game;
    }
}
