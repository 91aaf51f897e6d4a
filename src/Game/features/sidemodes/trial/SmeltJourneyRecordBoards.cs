namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The guard record the level map shows once the server holds one: the record board, then the reminder when the
/// player guards today's tower, then the record is marked read on the server without waiting for its answer.
/// </summary>
public static class SmeltJourneyRecordBoards
{
    const string Category = "SmeltJourney";

    static FloatingBoardManager? Boards => GlobalManager.Instance?.FloatingBoardManager;

    public static void ShowMyReport(UISmeltJourneryMap map)
    {
        var op = new RequestSmeltJourneyRecordOperation();
        op.Do(_ =>
        {
            if (map.IsGone || op.ACK is not { Code: S2CTrialRecordInfoAck.ResultCode.Success, RecordInfo: { } record }) return;
            if (UILoader.Load<UISmeltJourneyMyReport>(UISmeltJourneyMyReport.TemplateName, UISmeltJourneryMap.ResCategory, null) is not { } board) return;
            board.SetData(record);
            var flags = (record.IsNormalStageNow ? 1 : 0) + (record.IsSuperStageNow ? 2 : 0);
            board.E_OnOK = flags > 0 ? () => ShowRemind(flags) : ClearReport;
            board.Prepare();
            board.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            Boards?.ShowCustomPanel(board.Object, null, 0, 0, () => Boards?.CloseFloatingBoard(ClearReport), true, FloatingBoardManager.SoundEffect.PopupNormal);
        }, null);
    }

    static void ShowRemind(int flags)
    {
        if (UILoader.Load<UISmeltJourneyRemind>(UISmeltJourneyRemind.TemplateName, UISmeltJourneryMap.ResCategory, null) is not { } remind)
        {
            ClearReport();
            return;
        }
        remind.SetData(flags);
        remind.E_OnClose = ClearReport;
        remind.Prepare();
        remind.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        Boards?.ShowCustomPanel(remind.Object, null, UISmeltJourneyRemind.Height, UISmeltJourneyRemind.Width, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    /// <summary>Marks the record read; the model keeps its flag until the next full load.</summary>
    public static void ClearReport()
    {
        Log.Info(Category, "ClearReport");
        new ClearSmeltJourneyRecordOperation().Do(_ => { }, null);
    }
}
