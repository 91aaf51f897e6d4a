using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>The card draw's lesson (stage 26): it follows a single diamond draw that brought a purple hero.</summary>
public sealed partial class Squander
{
    public const int DrawLesson = 26;

    /// <summary>Whether the last single diamond draw brought a purple hero.</summary>
    public bool IsTutorial26PurpleDrawn { get; private set; }

    public void IsTutorial26Meet(IEnumerable<ItemChangeProto> heroes) =>
        IsTutorial26PurpleDrawn = heroes.Any(h => h.Type == ItemChangeProto.ItemType.Hero && HeroConfig.TryGet(h.Id)?.Rarity == ERarity.Purple);

    /// <summary>Tells the server the draw lesson is behind the player.</summary>
    public void DrawCardAgainSoFinish26()
    {
        if (IsStageFinished(DrawLesson)) return;
        Progress |= 1u << (DrawLesson - 1);
        GlobalManager.Instance?.NetManager?.SendMessage(new C2SNewStagesStepReq { StepId = DrawLesson });
    }
}
