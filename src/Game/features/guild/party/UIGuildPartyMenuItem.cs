/*
 * Shows one party tier in either of two forms, chosen by the single argument of Set. On the menu
 * it writes the opener's contribution and the price; on the running party it finds the tier's
 * place in the template table to pick the dish, and shows the item bonus if there is one. Widgets
 * that a form lacks are null and are skipped.
 */
namespace Orlin.ProjectMirel.Features.Guild.Party;

/// <summary>One party tier: the energy every member gets, and on the menu its price and the opener's contribution, on the running party its dish and bonus.</summary>
public sealed class UIGuildPartyMenuItem : Component
{
    static Orlin.ProjectMirel.Config.GuildPartyTemplateManager? GuildPartyTemplates => Orlin.ProjectMirel.Config.GuildPartyTemplateManager.Instance;

    /// <summary>
    /// These three arrays run in parallel, in the order of the party template table; a new tier
    /// needs an entry in each.
    /// </summary>
    public string[] TitleSprites = ["rice_font", "Sukiyaki_font", "sashimi_font"];
    public string[] IconSprites = ["rice", "Sukiyaki", "sashimi"];
    // The title plates are blank ribbons: the dish's name is written on them.
    public static readonly string[] DishNames = ["家常便饭", "寿喜锅", "刺身拼盘"];
    public Label? LbJL, LbHYD, LbCrystal, TitleCaption;
    public Sprite? Title, Icon, Line;
    public Button? OpenBtn;
    public SceneObject? Obtained;
    /// <summary>
    /// Local heights of the energy line on the running party, without and with an item bonus.
    /// </summary>
    public float PositionUp = -68, PositionDown = -85;

    public GuildPartyTemplate? Row { get; private set; }

    public void Set(bool single, bool showButton, GuildPartyTemplate? row, Action<GuildPartyTemplate>? onClick)
    {
        // A null row changes nothing, so the last tier shown stays.
        if (row is null) return;
        Row = row;
        // The button and the "already taken" mark exclude each other.
        OpenBtn?.Object.SetActive(showButton);
        Obtained?.SetActive(!showButton);
        // The bracketed codes colour the text: black for the sentence, red for the number, and [-]
        // returns to the colour before.
        Set(LbJL, Utility.F("[000000]每位成员可获得[ff0000]{0}[-]点体力", row.Max));
        if (single)
        {
            // The dish was built with the look of tier 0, so the row's own index corrects it here.
            // An unknown row gives -1, and the bounds checks then keep the present look.
            var index = GuildPartyTemplates?.IndexOf(row) ?? -1;
            if (index >= 0 && index < TitleSprites.Length) Title?.SpriteName = TitleSprites[index];
            if (index >= 0 && index < DishNames.Length) Set(TitleCaption, DishNames[index]);
            if (index >= 0 && index < IconSprites.Length) Icon?.SpriteName = IconSprites[index];
            // A bonus with a count of 0 is treated as no bonus, which hides the line and empties
            // the label.
            var bonus = row.ItemBonus is { Count: not 0 } b ? b : null;
            Line?.Enabled = bonus is not null;
            Set(LbHYD, bonus is null ? "" : (ThingsFactory.CreateThing((Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType)bonus.Type, bonus.Id)?.Name ?? "") + "+" + bonus.Count);
            if (LbJL is not null)
            {
                var p = LbJL.Transform.LocalPosition;
                // Only Y changes: -68 without a bonus, -85 with one.
                LbJL.Transform.LocalPosition = p with { Y = bonus is null ? PositionUp : PositionDown };
            }
        }
        else
        {
            Set(LbHYD, Utility.F("贡献+{0}", row.PresidentContribution));
            Set(LbCrystal, row.Money.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // The handler captures this row and replaces the earlier one, so a click passes on the
        // tier last set.
        if (OpenBtn is not null) OpenBtn.OnClickEvent = _ => DelegateX.InvokeSafely(onClick, row);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
