namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>One gear on its own: the portrait, level out of the maximum, main value and, when worn, who wears it.</summary>
public sealed class UIGearDisplayer : OrlinUIBase
{
    public UILuggagePortrait? GearPortrait;
    public Label? GearLevel, GearMajorBufValue, UserTxt;
    public SceneObject? UserRoot;

    public GearHolding? Gear { get; private set; }

    public void SetData(GearHolding? gear)
    {
        Gear = gear;
        GearPortrait?.Set(gear?.Item);
        if (gear is null) return;
        if (GearLevel is not null) GearLevel.Text = gear.Level + "/" + gear.MaxLevel;
        if (GearMajorBufValue is not null) GearMajorBufValue.Text = "+" + gear.MajorValue;
        UserRoot?.SetActive(gear.User is not null);
        if (gear.User is { } user && UserTxt is not null)
            UserTxt.Text = RarityX.StringColor[(int)(user.Config?.Rarity ?? ERarity.White)] + user.Config?.Name + "[-]" + ModelConfig.Tr("equipment_equiped");
    }

    protected override void DoPrepare() => GearPortrait?.Prepare();
}
