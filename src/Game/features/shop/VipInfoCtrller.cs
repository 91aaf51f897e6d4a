/*
 * Fills the VIP block's labels and bar from the player's level, the crystals bought so far and the
 * level templates. SetData reads everything afresh and subscribes to nothing, so it has to be
 * called again after a purchase or a level change. Labels and sprites that are not set are
 * skipped.
 */
namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The VIP block: the level, the crystals still to charge for the next one and the bar of the way there.</summary>
public sealed class VipInfoCtrller : Component
{
    static Me Me => Me.Ins;
    static VIPLevelTemplateManager? VIPLevelTemplates => VIPLevelTemplateManager.Instance;

    public Label? currentLv, nextLv, nextCharge, lbProgress;
    public Sprite? spFill;
    public SceneObject? wordObject;

    public void SetData()
    {
        if (Me.PlayerInfo is not { } player)
        {
            DebugLog.LogError("Me.Ins.PlayerInfo == null", "UI");
            return;
        }
        var level = Me.VIPLevel;
        var levels = VIPLevelTemplates;
        var charged = player.BuyCrystal;
        if (level >= VIP.MaxVipLevel)
        {
            // Without a template for the top level the charged sum stands on both sides, so the
            // bar's text still reads as full.
            var top = levels?.GetVIPLevelTemplate(level)?.Money ?? charged;
            wordObject?.SetActive(false);
            SetText(lbProgress, top + "/" + top);
            if (spFill is not null) spFill.FillAmount = 1;
        }
        else
        {
            var from = levels?.GetVIPLevelTemplate(level)?.Money ?? 0;
            var to = levels?.GetVIPLevelTemplate(level + 1)?.Money ?? from;
            wordObject?.SetActive(true);
            SetText(nextLv, (level + 1).ToString(CultureInfo.InvariantCulture));
            SetText(nextCharge, (to - charged).ToString(CultureInfo.InvariantCulture));
            SetText(lbProgress, (charged - from) + "/" + (to - from));
            // With thresholds 100 and 300 and 150 charged, the text is 50/200 and the fill 0.25. A
            // missing next template makes both thresholds equal, and the check then fills the bar
            // instead of dividing by zero.
            if (spFill is not null) spFill.FillAmount = to > from ? (float)(charged - from) / (to - from) : 1;
        }
        SetText(currentLv, level.ToString(CultureInfo.InvariantCulture));
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
