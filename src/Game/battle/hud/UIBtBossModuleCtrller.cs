/*
 * Drives two pooled HUD objects, a warning banner and a boss speech box, each held in a field
 * until its stop method destroys it and clears the field. PlaySpeakAnim fills the box and stores a
 * callback, then OnUpdate counts a delay before clicks are accepted. The first accepted click runs
 * the callback, while the box itself stays until StopSpeakAnim or the next PlaySpeakAnim.
 */
namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>The HUD's boss module: the warning banner before a boss column enters and a boss speech box.</summary>
public sealed class UIBtBossModuleCtrller : Component
{
    public const string WarningTemplate = "Boss_Warning_Anim";
    public const string SpeakTemplate = "Boss_Speak";
    public const float SpeakClickDelay = 0.6f;

    public SceneObject? warningObject, speakObject;
    Action? callBack;
    float timer;
    bool bossSpeaking, canClick;

    public bool CanClick => canClick;

    public void PlayWarningAnim()
    {
        StopWarningAnim();
        warningObject = BattleGlobalData.MakeBattleObject(WarningTemplate, BattleHudTemplates.ResourceType);
        if (warningObject is null) return;
        BattleGlobalData.InitPoolObject(warningObject, Object);
        var scale = warningObject.Transform.LocalScale;
        // Only X is stretched; Y and Z keep the template's scale. With X at 1 and an AdaptorScale
        // of 1.2, X becomes 1.2.
        warningObject.Transform.LocalScale = scale with { X = scale.X * BattleGlobalData.AdaptorScale };
        BattleGlobalData.PlayOrlinAnimations(warningObject);
    }

    public void StopWarningAnim()
    {
        if (warningObject is null) return;
        BattleGlobalData.DestroyMirelObject(warningObject);
        warningObject = null;
    }

    public void PlaySpeakAnim(Texture? bossTexture, Action? callBack)
    {
        StopSpeakAnim();
        speakObject = BattleGlobalData.MakeBattleObject(SpeakTemplate, BattleHudTemplates.ResourceType);
        if (speakObject?.GetComponent<BossSpeakCtrller>() is { } speak)
        {
            BattleGlobalData.InitPoolObject(speakObject, Object);
            EventListener.Get(speakObject).OnClickEvent = _ => OnClick();
            speak.SetImage(bossTexture);
            speak.SetText("Test!!!!");
            speak.StartSpeak();
        }
        this.callBack = callBack;
        bossSpeaking = true;
        // Clicks are refused again for each new speech, so a tap meant for the previous box cannot
        // end this one.
        canClick = false;
        timer = 0;
    }

    public void StopSpeakAnim()
    {
        if (speakObject is null) return;
        BattleGlobalData.DestroyMirelObject(speakObject);
        speakObject = null;
    }

    protected override void OnUpdate()
    {
        if (!bossSpeaking) return;
        timer += Time.DeltaTime;
        // The delay must be exceeded, not just reached: with frames of 0.25 s the timer reads
        // 0.25, 0.5, 0.75, and clicks open on the third frame.
        if (timer <= SpeakClickDelay) return;
        bossSpeaking = false;
        canClick = true;
    }

    public void OnClick()
    {
        if (!canClick) return;
        var call = callBack;
        // Cleared before the call, so a callback that starts another speech keeps the callback it
        // has just stored.
        callBack = null;
        if (call is null) return;
        canClick = false;
        DelegateX.InvokeSafely(call);
    }
}

/// <summary>The boss speech box: its animators, the line and the boss's picture.</summary>
public sealed class BossSpeakCtrller : Component
{
    public SceneObject? animation;
    public Label? dialog;
    public TextureWidget? image;

    public void SetText(string text)
    {
        if (dialog is not null) dialog.Text = text;
    }

    public void SetImage(Texture? texture)
    {
        // Null is logged but still assigned below, so the previous boss's picture does not remain.
        if (texture is null) DebugLog.LogError("Boss texture is null!", "Battle");
        if (image is not null) image.MainTexture = texture;
    }

    public void StartSpeak()
    {
        if (animation is not null) BattleGlobalData.PlayOrlinAnimations(animation);
    }
}
