namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The player's guard record of the last trial day: the first boss's holder and win rate, the normal and boss stages
/// the player's guards won, the trial coins earned, and his ranks as a guard and as a boss. Its OK closes it and
/// runs <see cref="E_OnOK"/>.
/// </summary>
public sealed class UISmeltJourneyMyReport : OrlinUIBase
{
    public const string TemplateName = "UISmeltJourneyMyReport";
    const string Category = "SmeltJourney";

    /// <summary>One rank line of the record: its content with rank and win rate, and the separator above it.</summary>
    [Serializable]
    public sealed class Row
    {
        public SceneObject? Content, Separator;
        public Label? LblRank, LblWinrate;
    }

    public SceneObject? goNo1, goMe;
    public Label? LblTopPlayer, LblTopWinrate, LblNormalWin, LblSuperWin, LblCoin;
    public Row[] Rows = [];
    public Table? RowTable;
    public EventListener? BtnOK;
    public Action? E_OnOK;

    /// <summary>The spacing of the rows' table by the number of lines shown.</summary>
    static Vector2 Spacing(int lines) => lines switch { 3 => new(0, 10), 4 => new(0, 5), _ => new(0, 2) };

    public const float MeUp = 48;

    public void SetData(TrialRecordProto record)
    {
        if (record.FirstSuperInfo is { } top && (top.PlayerId != 0 || !string.IsNullOrEmpty(top.Name)))
        {
            goNo1?.SetActive(true);
            Set(LblTopPlayer, top.Name ?? "");
            Set(LblTopWinrate, Rate(top.Winning));
        }
        else
        {
            goNo1?.SetActive(false);
            if (goMe is not null) goMe.Transform.LocalPosition += new Vector3(0, MeUp, 0);
        }
        Set(LblNormalWin, record.NormalWin.ToString(CultureInfo.InvariantCulture));
        Set(LblSuperWin, record.SuperWin.ToString(CultureInfo.InvariantCulture));
        Set(LblCoin, record.TrialCoin.ToString(CultureInfo.InvariantCulture));
        var shown = 0;
        foreach (var (row, held) in Rows.Zip(new[] { record.AsSuperSatgeInfo, record.AsNormalStageInfo }))
        {
            // The wire always carries both rows; one with no win rate is a place the player did not hold.
            var stage = string.IsNullOrEmpty(held?.Winning) ? null : held;
            row.Content?.SetActive(stage is not null);
            row.Separator?.SetActive(stage is not null);
            if (stage is null) continue;
            shown++;
            Set(row.LblRank, (stage.Ranking + 1).ToString(CultureInfo.InvariantCulture));
            Set(row.LblWinrate, Rate(stage.Winning));
        }
        if (RowTable is null) return;
        RowTable.Padding = Spacing(3 + shown);
        RowTable.Reposition();
    }

    /// <summary>Percentages written as the game writes them, the sign right after the digits.</summary>
    static readonly NumberFormatInfo Percent = new() { PercentPositivePattern = 1, PercentNegativePattern = 1 };

    /// <summary>A win rate as a percentage; a text that is no number shows as none won, and is noted.</summary>
    static string Rate(string? winning)
    {
        try
        {
            return Utility.ToDouble(winning ?? "").ToString("P0", Percent);
        }
        catch (FormatException e)
        {
            Log.Info(Category, $"the guard record's win rate \"{winning}\" is no number, shown as 0: {e.Message}");
            return 0.0.ToString("P0", Percent);
        }
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void DoInit()
    {
        if (BtnOK is not null) BtnOK.OnClickEvent = _ => GlobalManager.Instance?.FloatingBoardManager?.CloseFloatingBoard(() => DelegateX.InvokeSafely(E_OnOK));
    }

    protected override void DoDispose()
    {
        if (BtnOK is not null) BtnOK.OnClickEvent = null;
        E_OnOK = null;
    }
}

/// <summary>The reminder that the player guards today's tower: as a guard, as a boss, or as both.</summary>
public sealed class UISmeltJourneyRemind : OrlinUIBase
{
    public const string TemplateName = "UISmeltJourneyRemind";
    public const string Both = "您今日同时被选中作为", And = "和", Chosen = "恭喜您被选中作为今日", Expect = "期待您的表现呦~";
    public const int Width = 650, Height = 435;

    public Label? lblText1, lblText2, lblText3, lblText4;
    public SceneObject? s1, s2, s3;
    public EventListener? EnsureButton;
    public Action? E_OnClose;

    /// <summary>1 for a guard, 2 for a boss, 3 for both.</summary>
    public void SetData(int flags)
    {
        foreach (var o in new[] { lblText1?.Object, lblText2?.Object, lblText3?.Object, s1, s2, s3 }) o?.SetActive(false);
        Show(lblText4, Expect);
        if (flags == 3)
        {
            Show(lblText2, Both);
            Show(lblText3, And);
            s3?.SetActive(true);
        }
        else if (flags is 1 or 2)
        {
            Show(lblText1, Chosen);
            (flags == 2 ? s2 : s1)?.SetActive(true);
        }
    }

    static void Show(Label? label, string text)
    {
        if (label is null) return;
        label.Object.SetActive(true);
        label.Text = text;
    }

    protected override void DoInit()
    {
        if (EnsureButton is not null) EnsureButton.OnClickEvent = _ => GlobalManager.Instance?.FloatingBoardManager?.CloseFloatingBoard(() => DelegateX.InvokeSafely(E_OnClose));
    }

    protected override void DoDispose()
    {
        if (EnsureButton is not null) EnsureButton.OnClickEvent = null;
        E_OnClose = null;
    }
}
