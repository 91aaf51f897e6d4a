namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>The skill bag's sort popup: four sorts into <see cref="Luggage.skillFilter"/>.</summary>
public sealed class UISkillFilterPopup() : UIFilterPopupBase(4)
{
    static Me Me => Me.Ins;

    protected override int SortCount => (int)Luggage.SkillFilter._NUM;

    protected override void SetSort(int value) => Me.Luggage.skillFilter = (Luggage.SkillFilter)value;
}
