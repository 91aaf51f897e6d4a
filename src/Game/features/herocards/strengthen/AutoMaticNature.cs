/*
 * Lets the player set up a batch nurture and sends it as a single NurtureOp. Open must run after
 * the toggles are assigned: it collects the advanced ones, restores saved choices and wires the
 * buttons. The type and times rows decide which group and prices show. OnNatureClick checks pills,
 * kept results, crystals and changes in that order, saves the choices, sends the request, and on
 * the reply calls Response and destroys the popup. Toggle order is shared state, since both the
 * saved strings and the request bytes go by position.
 */
using NurtureType = Orlin.ProjectMirel.Protocol.C2SHeroNurtureReq.NurtureType;

namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The one-click nurture popup: 10, 20 or 50 rounds of normal or advanced nurture with the conditions of the
/// result to keep, in one request. The last choices are kept in the player preferences, written only when sent.
/// </summary>
public sealed class AutoMaticNature : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const int GroupIdType = 2018, GroupIDTimes = 2019;
    /// <summary>
    /// Type and times are stored as a toggle index, the other three as a string of 1 and 0 by
    /// toggle position. Reordering toggles would make old saved choices land on the wrong ones.
    /// </summary>
    public const string TypeKey = "NatureSelectionType", TimesKey = "NatureSelectionTimes", Keep = "NatureSelection1", NormalKey = "NatureSelection2", AdvancedKey = "NatureSelection3";
    public const string NoKeepText = "没有选择任何要保留的培养结果!", NoChangeText = "没有勾选任何属性加减量!";
    /// <summary>
    /// Indexed by Rounds, in step with the times toggles; the same figure serves as the pill price
    /// and, for advanced nurture, the crystal price.
    /// </summary>
    static readonly string[] Costs = ["100", "200", "500"];

    public Toggle?[] SelectionsNatureType = new Toggle?[2];
    public Toggle?[] SelectionsNatureTimes = new Toggle?[3];
    public Toggle?[] SelectionsNatureLimit = new Toggle?[12];
    public Toggle?[] SelectionsNatureLimit1 = new Toggle?[12];
    public Toggle?[] SelectionsNatureLimit2 = [];
    public SceneObject? Group1, Groun2, DiamondObj;
    public Label? XianDou, Diamond;
    public Button? NatureButton, CLoseButton;

    public Hero? Card { get; set; }
    public Action<object?>? Response { get; set; }

    /// <summary>
    /// Pills held when the popup opened; it is not read again before the check in OnNatureClick.
    /// </summary>
    int xiandouCounter;

    /// <summary>Gathers the advanced toggles from the groups "G1" to "G8", restores the saved choices and wires the popup.</summary>
    public void Open()
    {
        if (Groun2 is not null)
        {
            // This runs before the restore below, which needs the filled array. Inactive toggles
            // are included, and the order G1 to G8 fixes each toggle's position in the saved
            // string and the request.
            var found = new List<Toggle?>();
            for (var g = 1; g <= 8; g++)
                if (Groun2.Transform.Find("G" + g)?.Object is { } group) found.AddRange(group.GetComponentsInChildren<Toggle>(true));
            SelectionsNatureLimit2 = [.. found];
            Groun2.SetActive(false);
        }
        Restore(SelectionsNatureType, GroupIdType, PlayerPrefs.GetString(TypeKey));
        Restore(SelectionsNatureTimes, GroupIDTimes, PlayerPrefs.GetString(TimesKey));
        RestoreTicks(SelectionsNatureLimit, PlayerPrefs.GetString(Keep));
        RestoreTicks(SelectionsNatureLimit1, PlayerPrefs.GetString(NormalKey));
        RestoreTicks(SelectionsNatureLimit2, PlayerPrefs.GetString(AdvancedKey));
        OneOf(SelectionsNatureType, OnSelectTypeChange);
        OneOf(SelectionsNatureTimes, OnSelectTimesChange);
        if (NatureButton is not null) NatureButton.OnClickEvent = _ => OnNatureClick();
        if (CLoseButton is not null) CLoseButton.OnClickEvent = _ => OnCloseClick();
        xiandouCounter = UICardNurture.PillsHeld();
        // The restore sets toggles without notifying, so groups and prices are brought in line by
        // hand.
        OnSelectTypeChange();
        OnSelectTimesChange();
    }

    /// <summary>
    /// Turns on the saved index and turns the others off. With two toggles, "1" selects the second,
    /// while "2", "-1", an empty or an unreadable value falls back to the first.
    /// </summary>
    static void Restore(Toggle?[] toggles, int group, string? saved)
    {
        var index = int.TryParse(saved, out var i) && i >= 0 && i < toggles.Length ? i : 0;
        for (var k = 0; k < toggles.Length; k++)
        {
            if (toggles[k] is not { } t) continue;
            t.Group = group;
            t.Set(k == index, false);
        }
    }

    /// <summary>Exactly one toggle of the row is on, also in the frame the popup was made (before its toggles join their group).</summary>
    static void OneOf(Toggle?[] toggles, Action changed)
    {
        foreach (var t in toggles)
        {
            if (t is null) continue;
            t.OnChange = (self, on) =>
            {
                if (!on) return;
                // The others are switched off silently, so their handlers do not run and the
                // change is reported once.
                foreach (var other in toggles)
                    if (other is not null && other != self) other.Set(value: false, notify: false);
                changed();
            };
        }
    }

    /// <summary>
    /// Stops at the shorter of the two: "101" sets the first three toggles on, off, on and leaves
    /// the rest as they were. With nothing saved, all keep their current state.
    /// </summary>
    static void RestoreTicks(Toggle?[] toggles, string? saved)
    {
        if (string.IsNullOrEmpty(saved)) return;
        for (var k = 0; k < toggles.Length && k < saved.Length; k++) toggles[k]?.Set(saved[k] == '1', false);
    }

    bool Advanced => SelectionsNatureType.Length > 1 && SelectionsNatureType[1]?.Value == true;

    /// <summary>
    /// Index of the chosen times toggle, not the number of rounds: the third toggle gives 2, and
    /// none on gives 0.
    /// </summary>
    int Rounds => Math.Max(0, Array.FindIndex(SelectionsNatureTimes, t => t?.Value == true));

    public void OnSelectTypeChange()
    {
        Group1?.SetActive(!Advanced);
        Groun2?.SetActive(Advanced);
        DiamondObj?.SetActive(Advanced);
    }

    public void OnSelectTimesChange()
    {
        if (XianDou is not null) XianDou.Text = Costs[Rounds];
        if (Diamond is not null) Diamond.Text = Costs[Rounds];
    }

    /// <summary>One byte per toggle: 1 ticked, 0 not.</summary>
    public static byte[] Encode(Toggle?[] toggles) => [.. toggles.Select(t => t?.Value == true ? (byte)1 : (byte)0)];

    static string Chars(Toggle?[] toggles) => new([.. toggles.Select(t => t?.Value == true ? '1' : '0')]);

    /// <summary>
    /// Normal nurture maps to 4, 5, 6 and advanced to 7, 8, 9 by times index, so advanced with the
    /// third toggle gives 7 + 2 = 9. The protocol enum must keep these values in this order.
    /// </summary>
    public static NurtureType RequestType(bool advanced, int rounds) => (NurtureType)((advanced ? 7 : 4) + rounds);

    public void OnNatureClick()
    {
        // The price is parsed back from the label, so its text must stay a plain integer; a
        // thousands separator would make the parse throw.
        if (xiandouCounter < int.Parse(XianDou?.Text ?? Costs[Rounds], System.Globalization.CultureInfo.InvariantCulture))
        {
            UICardStrengthen.Toast(UICardNurture.NoPillText);
            return;
        }
        if (Response is null) return;
        var keep = Encode(SelectionsNatureLimit);
        if (!keep.Contains((byte)1))
        {
            UICardStrengthen.Toast(NoKeepText);
            return;
        }
        var source = Advanced ? SelectionsNatureLimit2 : SelectionsNatureLimit1;
        var changes = Encode(source);
        if (Advanced && Me.PlayerInfo.Crystal < int.Parse(Diamond?.Text ?? Costs[Rounds], System.Globalization.CultureInfo.InvariantCulture))
        {
            UICardStrengthen.Toast(UICardNurture.NoCrystalText);
            return;
        }
        if (!changes.Contains((byte)1))
        {
            UICardStrengthen.Toast(NoChangeText);
            return;
        }
        // Reached only after every check has passed. Both change groups are saved, though just the
        // visible one is sent, so the hidden group's ticks survive too.
        PlayerPrefs.SetString(TypeKey, Advanced ? "1" : "0");
        PlayerPrefs.SetString(TimesKey, Rounds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PlayerPrefs.SetString(Keep, Chars(SelectionsNatureLimit));
        PlayerPrefs.SetString(NormalKey, Chars(SelectionsNatureLimit1));
        PlayerPrefs.SetString(AdvancedKey, Chars(SelectionsNatureLimit2));
        // Held in a local so that the reply reaches the handler that was set when the request went
        // out, even if Response changes meanwhile.
        var response = Response;
        new NurtureOp(RequestType(Advanced, Rounds), Card?.LocalID ?? 0, keep, changes).Do(reply =>
        {
            response(reply);
            EngineObject.Destroy(Object);
        }, null);
    }

    public void OnCloseClick() => EngineObject.Destroy(Object);
}
