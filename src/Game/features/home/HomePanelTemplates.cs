using Orlin.ProjectMirel.Features.Home.Coupon;
using Orlin.ProjectMirel.Features.Home.Naming;
using Orlin.ProjectMirel.Features.Home.Portrait;
using Orlin.ProjectMirel.Features.Home.Profile;
using Orlin.ProjectMirel.Features.Home.Settings;
using Orlin.ProjectMirel.Features.Home.SignIn;
using Orlin.ProjectMirel.Features.Home.Skins;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The built-in templates of the home screen's panels, registered under the resource directories that Preference/BuildTarget.xml
/// gives their bundles ("uimainscene", "uinameyou"), and the skin chooser under its own path.
/// </summary>
public static class HomePanelTemplates
{
    public const string MainSceneDirectory = "UIMainScene";
    public const string NameYouDirectory = "UINameYou";

    public static void Register(Templates templates)
    {
        void Register(string path, Func<SceneObject> build) => templates.Register(path, () => OnInterfaceLayer(build()));
        Register(MainSceneDirectory + "/UICoupon", UICoupon.Build);
        Register(MainSceneDirectory + "/UISystemSetting", UISystemSettings.Build);
        Register(MainSceneDirectory + "/" + UIPlayerInfo.Template, UIPlayerInfoTemplate.Build);
        Register(MainSceneDirectory + "/" + UISelectPortra.Template, UISelectPortra.Build);
        Register(MainSceneDirectory + "/UIPortraItem", UIPortraItem.Build);
        Register(MainSceneDirectory + "/" + UIAccSign.Template, UIAccSign.Build);
        Register(MainSceneDirectory + "/" + UIAccSignItem.Template, UIAccSignItem.Build);
        Register(NameYouDirectory + "/" + UINameChange.Template, UINameChange.Build);
        Register(ChangeBackground.ResourcePath, ChangeBackground.Build);
    }

    /// <summary>The panels draw with the interface's camera, whichever parent they are put under.</summary>
    static SceneObject OnInterfaceLayer(SceneObject root)
    {
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }
}
