namespace Orlin.ProjectMirel.Features.Cultivation.Refiner;

/// <summary>
/// The attribute half of the stand-alone refine panel and of its downgrade popup: the major attribute now and after,
/// and each of the two minor slots with its type and value now and after, its empty word and its question mark.
/// </summary>
[Serializable]
public sealed class RefineAttributeView
{
    public Sprite? OrgMajorBufIcon, OrgMajorBufTxt, RefineMajorBufIcon, RefineMajorBufTxt;
    public Label? OrgMajorBufNumber, RefineMajorBufNumber;
    public Label?[] OrgMinorBufNumber = new Label?[2], OrgMinorBufEmpty = new Label?[2], RefineMinorBufNumber = new Label?[2];
    public Sprite?[] OrgMinorBufTxt = new Sprite?[2], RefineMinorBufTxt = new Sprite?[2], OrgMinorBufQuestion = new Sprite?[2];

    public void Clear()
    {
        foreach (var label in new[] { OrgMajorBufNumber, RefineMajorBufNumber }.Concat(OrgMinorBufNumber).Concat(OrgMinorBufEmpty).Concat(RefineMinorBufNumber))
            label?.Text = "";
        foreach (var sprite in new[] { OrgMajorBufIcon, OrgMajorBufTxt, RefineMajorBufIcon, RefineMajorBufTxt }.Concat(OrgMinorBufTxt).Concat(RefineMinorBufTxt).Concat(OrgMinorBufQuestion))
            sprite?.Object.SetActive(false);
    }

    public static void Show(Sprite? sprite, string name)
    {
        if (sprite is null) return;
        sprite.SpriteName = name;
        sprite.Object.SetActive(true);
    }

    public void ShowMajor(GearHolding gear, bool after)
    {
        var type = gear.Gear?.MajorBuf.AttrType ?? EAttrType.Attack;
        Show(OrgMajorBufIcon, "UICEIcon" + type);
        Show(OrgMajorBufTxt, "LgGear" + type);
        OrgMajorBufNumber?.Text = gear.MajorValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!after) return;
        Show(RefineMajorBufIcon, "UICEIcon" + type);
        Show(RefineMajorBufTxt, "LgGear" + type);
    }

    /// <summary>A slot's present attribute, or "无" for an empty one; the question mark as asked.</summary>
    public void ShowMinor(int slot, EAttrType type, int value, bool question)
    {
        if (type == EAttrType.None)
        {
            OrgMinorBufEmpty[slot]?.Text = "无";
            OrgMinorBufNumber[slot]?.Text = "";
        }
        else
        {
            OrgMinorBufEmpty[slot]?.Text = "";
            Show(OrgMinorBufTxt[slot], "UICETxt" + type);
            OrgMinorBufNumber[slot]?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        OrgMinorBufQuestion[slot]?.Object.SetActive(question);
    }

    /// <summary>The slot's value after the step, or nothing.</summary>
    public void ShowAfter(int slot, EAttrType type, int value)
    {
        RefineMinorBufTxt[slot]?.Object.SetActive(false);
        RefineMinorBufNumber[slot]?.Text = "";
        if (type == EAttrType.None) return;
        Show(RefineMinorBufTxt[slot], "UICETxt" + type);
        RefineMinorBufNumber[slot]?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static (EAttrType Type, int Value) Minor(GearHolding gear, int slot) => slot == 0 ? (gear.MinorBuf1, gear.MinorBuf1Value) : (gear.MinorBuf2, gear.MinorBuf2Value);
}
