namespace Orlin.ProjectMirel.Features.Login;

/// <summary>A login stage's own version label ("版本号: title.sub") and its login button, shown once the body types are read.</summary>
public sealed class UISlLoginStage : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public Label? lbVersion;
    public Button? btnLogin;
    bool bStart;

    protected override void OnCreate()
    {
        var globals = Global;
        lbVersion?.Text = string.Format(CultureInfo.InvariantCulture, "版本号: {0}.{1}", globals?.version_title ?? "", globals?.version_sub ?? "");
        btnLogin?.Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (bStart || !CharactersSkeletonDataList.Initialized) return;
        bStart = true;
        btnLogin?.Object.SetActive(true);
    }
}
