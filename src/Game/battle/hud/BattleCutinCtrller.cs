/*
 * Shows a banner next to a fighter for a limited time. PlayCutin places and activates it and
 * starts its animators; OnUpdate counts the time and deactivates the object. A call while it is
 * showing starts the time again.
 */
using Orlin.ProjectMirel.Battle.Manager;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>A cut-in banner beside a fighter that plays its animators and hides itself after the configured time.</summary>
public sealed class BattleCutinCtrller : Component
{
    /// <summary>
    /// Moves the banner towards the middle: a left fighter at x -300 gives -120, a right one at 300
    /// gives 120.
    /// </summary>
    public const float xOffset = 180, yOffset = 120;

    public TextureWidget? Image;
    public SceneObject? AnimNode;
    public float cutinTime = 3;
    float timer;
    bool playing;

    public bool Playing => playing;

    protected override void OnStart() => cutinTime = ConfigTools.GetClientConfigData("CutInEffectLastTime");

    public void PlayCutin(int fighterId)
    {
        playing = true;
        timer = 0;
        Object.SetActive(true);
        // If the fighter or its scene object isn't found, the banner still plays, at its last
        // position.
        if (BattleManager.Instance.FindBattleHeroInfoByFighterId(fighterId) is { HeroObject: { } fighter } info)
        {
            var at = fighter.Transform.Position;
            Object.Transform.LocalPosition = new Vector3(at.X + (info.IsLeft ? xOffset : -xOffset), at.Y + yOffset, 0);
        }
        if (AnimNode is not null) BattleGlobalData.PlayOrlinAnimations(AnimNode);
    }

    /// <summary>The banner keeps the picture its template gives it.</summary>
    public void SetTexture(Texture? texture) { }

    protected override void OnUpdate()
    {
        if (!playing) return;
        timer += Time.DeltaTime;
        if (timer <= cutinTime) return;
        playing = false;
        Object.SetActive(false);
    }
}
