using System.Numerics;
using Engine;
using Orlin.ProjectMirel.Features.Login;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample phone</c>: the remembered-account login panel on the left and the phone-binding panel on the
/// right, made from their built-in templates, for the window smoke test.
/// </summary>
static class PhoneScene
{
    public const string Name = "PhoneAccounts";
    public const string Sample = "phone";
    public const float Offset = 290;

    public static void Register(EngineHost host)
    {
        PhoneAccountTemplates.Register(host.Templates);
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    static void Build()
    {
        var root = UiRoot.Create();
        root.Camera.ClearColor = new Color(0.06f, 0.07f, 0.10f);
        Show<accountctr>(root.Object, PhoneAccountTemplates.LogInPanel, -Offset);
        Show<BoundPhoneCtr>(root.Object, PhoneAccountTemplates.BoundPhonePanel, Offset);
    }

    static void Show<T>(SceneObject parent, string template, float x) where T : OrlinUIBase
    {
        var o = SceneObject.Instantiate(BuiltInResources.Load<SceneObject>(template)!, parent);
        o.SetLayerRecursively(parent.Layer);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        o.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1);
        // Side by side, neither veil may cover the other dialog; the background stands in for them.
        o.Children.First(c => c.Name == PhoneAccountTemplates.VeilName).SetActive(false);
        o.GetComponent<T>()!.EnterScreen();
    }
}
