/*
 * Fades a dark overlay by changing the alpha of its material colour. SetBlack only counts requests
 * and picks the direction, while OnUpdate moves the alpha frame by frame and writes it out. Each
 * SetBlack(true) needs one matching SetBlack(false), or the count does not return to zero.
 */
namespace Orlin.ProjectMirel.Battle.Scene;

/// <summary>Darkens the battle background while skills ask for it; nested requests keep it dark until the last release.</summary>
public sealed class BattleBgEffectCtrller : Component
{
    public const float BLACK_TARGET_ALPHA = 0.7f;
    /// <summary>
    /// Alpha per second: a full fade from 0 to 0.7 takes 0.35 seconds.
    /// </summary>
    public const float FADE_SPEED = 2f;

    /// <summary>The overlay whose material colour is faded.</summary>
    public SceneObject? BackBlack;

    bool blackShow;
    bool fadeIn;
    bool fadeOut;
    Color blackColor = new(1, 1, 1, 0);
    int showCounter;

    public float Alpha => blackColor.A;

    public int ShowCounter => showCounter;

    protected override void OnCreate() => InitData();

    public void InitData()
    {
        blackShow = fadeIn = fadeOut = false;
        blackColor = new Color(1, 1, 1, 0);
        showCounter = 0;
        BackBlack?.SetActive(true);
        WriteColor();
    }

    public void SetBlack(bool show)
    {
        if (show)
        {
            showCounter++;
            blackShow = true;
            fadeIn = true;
            fadeOut = false;
            return;
        }
        showCounter--;
        // After two requests the first release leaves the count at 1 and the background dark; the
        // second starts the fade out from the current alpha.
        if (showCounter != 0) return;
        fadeIn = false;
        fadeOut = true;
    }

    protected override void OnUpdate()
    {
        if (!blackShow) return;
        var a = blackColor.A;
        if (fadeIn)
        {
            if (a < BLACK_TARGET_ALPHA) a += FADE_SPEED * Time.DeltaTime;
            if (a >= BLACK_TARGET_ALPHA)
            {
                a = BLACK_TARGET_ALPHA;
                fadeIn = false;
            }
        }
        else if (fadeOut)
        {
            if (a > 0) a -= FADE_SPEED * Time.DeltaTime;
            // Snaps the last 0.01 to zero, then clearing blackShow stops the updates until the
            // next request.
            if (a <= 0.01f)
            {
                a = 0;
                fadeOut = false;
                blackShow = false;
            }
        }
        blackColor = new Color(blackColor.R, blackColor.G, blackColor.B, a);
        WriteColor();
    }

    void WriteColor()
    {
        if (BackBlack?.GetComponent<MeshRenderer>() is { Materials: [var material, ..] }) material.Color = blackColor;
    }
}
