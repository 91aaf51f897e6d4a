using Engine;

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
        templates.Register(MainSceneDirectory + "/UICoupon", UICoupon.Build);
        templates.Register(MainSceneDirectory + "/UISystemSetting", UISystemSettings.Build);
        templates.Register(MainSceneDirectory + "/" + UIPlayerInfo.Template, UIPlayerInfoTemplate.Build);
        templates.Register(MainSceneDirectory + "/" + UISelectPortra.Template, UISelectPortra.Build);
        templates.Register(MainSceneDirectory + "/UIPortraItem", UIPortraItem.Build);
        templates.Register(MainSceneDirectory + "/" + UIAccSign.Template, UIAccSign.Build);
        templates.Register(MainSceneDirectory + "/" + UIAccSignItem.Template, UIAccSignItem.Build);
        templates.Register(NameYouDirectory + "/" + UINameChange.Template, UINameChange.Build);
        templates.Register(ChangeBackground.ResourcePath, ChangeBackground.Build);
    }
}
