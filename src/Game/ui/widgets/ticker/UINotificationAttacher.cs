namespace Orlin.ProjectMirel.UI.Widgets.Ticker;

/// <summary>
/// Lends the home screen's announcement ticker to the screen it sits on while that screen is shown: the ticker moves
/// under the screen's own strip, smaller, and shows the screen's background; it goes back off screen with the screen.
/// </summary>
public sealed class UINotificationAttacher : OrlinUIBase
{
    public const float BorrowedScale = 0.71428573f;

    public SceneObject? goRoot, goBackground;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;

    static UINotification? Ticker => UINotification.Home;

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        if (Ticker is { } ticker)
        {
            if (goRoot is not null) ticker.Object.SetParent(goRoot, worldPositionStays: false);
            ticker.Transform.LocalPosition = Vector3.Zero;
            ticker.Transform.LocalScale = new Vector3(BorrowedScale, BorrowedScale, 1);
            // Taking it back counts the line started meanwhile as shown once.
            ticker.RunInBackground = false;
            (ticker.goBackground, ticker.anim_in, ticker.anim_out) = (goBackground, anim_in, anim_out);
            ticker.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            if (ticker.showingMessage)
            {
                anim_in?.FinishAll();
                if (goBackground is { } background)
                {
                    background.SetActive(true);
                    UIUtil.SetAlpha(background, 1);
                }
            }
            else
            {
                anim_in?.ResetAll();
                goBackground?.SetActive(false);
            }
        }
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void DoDispose()
    {
        if (Ticker is { } ticker)
        {
            if (SceneObject.Find(UIPaths.Root) is { } root) ticker.Object.SetParent(root, worldPositionStays: false);
            ticker.Transform.LocalPosition = UINotification.Parking;
            ticker.Transform.LocalScale = Vector3.One;
            ticker.RunInBackground = true;
            (ticker.goBackground, ticker.anim_in, ticker.anim_out) = (null, null, null);
        }
        base.DoDispose();
    }
}
