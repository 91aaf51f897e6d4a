/*
 * Draws the player's send button and forwards its tap to the action the screen last handed over.
 * Set first restores a common base (rank shown, collider on, narrow size, extras hidden), then the
 * chosen mode overrides parts of it, so a look does not inherit the running or disabled extras of
 * the one before. OnStart binds one click handler that reads the action field at the tap, and
 * OnDestroy unbinds it.
 */
namespace Orlin.ProjectMirel.Features.Arena.RedPack;

using Mode = Orlin.ProjectMirel.Features.Arena.RedPack.UIArRedPackDisplayer.Mode;

/// <summary>The send button of the player's own red packet, in one of four looks: send, send using crystal, disabled, or running while his packet is out.</summary>
public sealed class UIArRedPackDeliveryBtn : Component
{
    /// <summary>
    /// An empty text name makes Faces hide the text sprite, as happens in the running look.
    /// </summary>
    public const string TxtInnate = "UIPvPRPTxtSend", TxtCrystal = "UIPvPRPBtnSendUsingCrystal", TxtDisable = "UIPvPRPTxtSendGray", TxtDeliveried = "";
    public const string BtnInnate = "UIPVPBtnRefresh", BtnCrystal = "UIPVPBtnRefresh", BtnDisable = "GenericRightAlignedBlueDisable", BtnDeliveried = "UIPvPRPBtnRunning";

    public Button? DeliveryBtn;
    public Sprite? Btn, BtnTxt, LastTitle, RunningSlot, OutofBoundary;
    public Label? LastRank, RunningCount;
    public Vector2 Narrow = new(184, 72);
    public Vector2 Deliveried = new(154, 112);

    /// <summary>
    /// Replaced by each Set call; the screen passes null for the disabled and running looks, so a
    /// tap then has nothing to run.
    /// </summary>
    Action? action;

    public Mode Look { get; private set; }

    protected override void OnStart()
    {
        if (DeliveryBtn is not null) DeliveryBtn.OnClickEvent = _ => DelegateX.InvokeSafely(action);
    }

    protected override void OnDestroy()
    {
        if (DeliveryBtn is not null) DeliveryBtn.OnClickEvent = null;
    }

    public void Set(Mode mode, int lastRank, int sent, int total, Action? onTap)
    {
        Look = mode;
        action = onTap;
        RunningSlot?.Object.SetActive(false);
        if (RunningCount is not null) RunningCount.Text = "";
        LastTitle?.Object.SetActive(true);
        // Ranks count from 1, so 0 or the screen's initial -1 blanks the number and hides its
        // title.
        if (lastRank < 1)
        {
            Write(LastRank, "");
            LastTitle?.Object.SetActive(false);
        }
        else Write(LastRank, lastRank.ToString(CultureInfo.InvariantCulture));
        Collider(true);
        OutofBoundary?.Object.SetActive(false);
        Size(Narrow);
        switch (mode)
        {
            case Mode.Innate: Faces(TxtInnate, BtnInnate); break;
            case Mode.Crystal: Faces(TxtCrystal, BtnCrystal); break;
            case Mode.Disable:
                Faces(TxtDisable, BtnDisable);
                Collider(false);
                OutofBoundary?.Object.SetActive(true);
                // The title comes back here even for a rank below 1, which hid it above; the
                // number stays blank.
                LastTitle?.Object.SetActive(true);
                Write(LastRank, "");
                break;
            case Mode.Deliveried:
                Faces(TxtDeliveried, BtnDeliveried);
                Size(Deliveried);
                RunningSlot?.Object.SetActive(true);
                Write(RunningCount, sent.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture));
                LastTitle?.Object.SetActive(false);
                Write(LastRank, "");
                break;
        }
    }

    void Faces(string text, string face)
    {
        if (BtnTxt is not null)
        {
            BtnTxt.Object.SetActive(text.Length > 0);
            if (text.Length > 0)
            {
                // The name has to change before MakePixelPerfect, which sizes the sprite to the
                // picture set at that moment.
                BtnTxt.SpriteName = text;
                BtnTxt.MakePixelPerfect();
            }
        }
        if (Btn is not null) Btn.SpriteName = face;
    }

    void Size(Vector2 size)
    {
        if (Btn is null) return;
        (Btn.Width, Btn.Height) = ((int)size.X, (int)size.Y);
    }

    void Collider(bool on)
    {
        if (DeliveryBtn?.GetComponent<BoxCollider>() is { } collider) collider.Enabled = on;
    }

    static void Write(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
