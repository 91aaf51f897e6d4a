/*
 * Draws one line of the map and plays back its fight. SetData, SetEmpty and RecoverForm place the
 * figures; ShowBattleResultFromIndex then stores the result and starts the playback, which
 * OnUpdate moves on by calling PlayFight for each kill. When the kills run out, ShowFlag settles
 * marker, points and banner, and FightOverLater reports the end through E_OnFightOver.
 * ShowBattleResultImmediately reaches the same end state with no playback and no such report. The
 * flagType left by SetData decides how ShowFlag treats the second half.
 */
namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

using Status = Orlin.ProjectMirel.Protocol.CrossGuildInfoProto.StatusEnum;
using Result = Orlin.ProjectMirel.Features.Guild.CrossBattle.Model.GuildPkData.LineFightResult;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

/// <summary>
/// One line of the map: five blocks a side, the flag between them, the box that opens the line's detail and its
/// replay button; during a result's playback it plays its kills one step of 1.7 s each, then its flag step.
/// </summary>
public sealed class CrossPkLineCtrller : Component
{
    /// <summary>
    /// Left blocks come first, then the right ones, so the array needs twice COLUMNS entries. With
    /// five columns, index 7 is column 2 on the right; DeadIndex and KillerIndex count the same
    /// way.
    /// </summary>
    public CrossPkOneBlockCtrller[] blocks = [];
    public CrossPkFlagCtrller? Flag;
    public CrossPkLineAnimsCtrller? Anims;
    public Button? zoomBox, replayBtn;
    public Label? leftFighter, rightFighter;

    public Action<int>? E_OnZoom, E_OnReplay, E_OnFightOver;
    public Action<int, int>? E_AddScore;
    public Action<Result>? E_PlayBanner;

    public GuildPkLineFlagType flagType { get; private set; }
    public GuildPkBattleResultLineInfo? result { get; private set; }
    public int playingIndex { get; private set; }
    public bool playing { get; private set; }
    public float playTimer { get; private set; }
    /// <summary>
    /// skipped is set by PlayFight when a kill names an impossible killer, and makes OnUpdate go to
    /// the next kill without waiting out the step.
    /// </summary>
    bool zoomEnabled = true, skipped;
    /// <summary>
    /// The kill last taken up by PlayFight, or -1 when none has been since the playback began.
    /// </summary>
    int lastKill = -1;
    Routine? overTimer;

    /// <summary>The line's number: the figure after the first underscore of its name, up to any second one.</summary>
    public int Line => LineOf(Object.Name);

    /// <summary>
    /// Gives -1 when there is no underscore or no whole number after it: "a_3_b" gives 3, "a" gives
    /// -1. Numbers start at 0, which is why the logs add 1.
    /// </summary>
    public static int LineOf(string name)
    {
        var parts = name.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : -1;
    }

    public void SetData(string left, string right, Status status, GuildPkLineFlagType flag)
    {
        foreach (var b in blocks) b.ResetDeath();
        for (var j = 0; j < GuildPkData.COLUMNS; j++)
        {
            // A form shorter than COLUMNS is filled up with '0': a left form of two characters
            // sets columns 0 and 1 from the text and columns 2 to 4 from '0'.
            blocks[j].SetData(GuildPkData.CharToFillType(j < left.Length ? left[j] : '0'));
            blocks[GuildPkData.COLUMNS + j].SetData(GuildPkData.CharToFillType(j < right.Length ? right[j] : '0'));
        }
        // The given flag is taken over only in the PrevRound2Start status; in other statuses it
        // stays unknown, and ShowFlag then relies on the result's own HasFlag.
        flagType = status == Status.PrevRound2Start ? flag : GuildPkLineFlagType.Unknow;
        Flag?.SetFlag(flagType);
        if (replayBtn is not null) replayBtn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnReplay, Line);
        SetFighters("", "");
    }

    public void SetEmpty()
    {
        foreach (var b in blocks)
        {
            b.ResetDeath();
            b.SetData(CrossPkFillType.Nobody);
        }
        flagType = GuildPkLineFlagType.Unknow;
        Flag?.SetFlag(flagType);
        if (zoomBox is not null) zoomBox.OnClickEvent = null;
    }

    public void SetZoomClickEnable(bool on)
    {
        zoomEnabled = on;
        if (zoomBox is not null) zoomBox.OnClickEvent = on ? _ => DelegateX.InvokeSafely(E_OnZoom, Line) : null;
    }

    public bool ZoomEnabled => zoomEnabled;

    public void SetReplayActive(bool on) => replayBtn?.Object.SetActive(on);

    /// <summary>
    /// Looks at who was placed on the right, not at who is still alive: a death mark leaves Fill
    /// unchanged, so a side whose enemies were all killed is not empty.
    /// </summary>
    public bool enemyEmpty => blocks.Skip(GuildPkData.COLUMNS).All(b => b.Fill != CrossPkFillType.Enemy);

    /// <summary>Shows the line as it stood before this half's fight.</summary>
    public void RecoverForm(GuildPkBattleResultLineInfo? line)
    {
        // A null line leaves the blocks as they are. Otherwise both forms must hold at least
        // COLUMNS entries, since they are not filled up here as in SetData.
        if (line is null) return;
        foreach (var b in blocks) b.ResetDeath();
        for (var j = 0; j < GuildPkData.COLUMNS; j++)
        {
            blocks[j].SetData(GuildPkData.CharToFillType(line.LeftForm[j]));
            blocks[GuildPkData.COLUMNS + j].SetData(GuildPkData.CharToFillType(line.RightForm[j]));
        }
    }

    /// <summary>
    /// Starts at kill k, with the kills before it already shown as deaths. For three kills, k = 2
    /// marks two deaths and animates the third, while k = 3 goes straight to the flag step.
    /// </summary>
    public void ShowBattleResultFromIndex(GuildPkBattleResultLineInfo? line, int k)
    {
        DebugLog.Log("line " + (Line + 1) + " play from " + k, GuildPkData.Category);
        SetZoomClickEnable(false);
        if (line is null)
        {
            DebugLog.LogError("line fight result " + (Line + 1) + " is null!", GuildPkData.Category);
            return;
        }
        // Must be stored before SetBlockDeath and PlayFight, which both read the kills from it.
        result = line;
        SetBlockDeath(k);
        (playingIndex, playing, playTimer, lastKill) = (k, true, 0, -1);
        PlayFight();
    }

    public void ShowBattleResultImmediately(GuildPkBattleResultLineInfo? line)
    {
        SetZoomClickEnable(false);
        if (line is null) return;
        result = line;
        SetBlockDeath(line.Kills.Count);
        // Even without animation this raises E_AddScore, so lines shown at once still count
        // towards the score; only the animations and the banner are left out.
        ShowFlag(false);
        playingIndex = 0;
    }

    /// <summary>Ends the fight animation and shows the first n deaths at once.</summary>
    public void SetBlockDeath(int n)
    {
        Anims?.FinishAnim(CrossPkLineAnimType.fight);
        foreach (var b in blocks) b.SetFightEffectActive(false);
        if (result is null) return;
        // n may exceed the number of kills; the loop stops at whichever ends first.
        for (var i = 0; i < n && i < result.Kills.Count; i++) blocks[result.Kills[i].DeadIndex].PlayDeathImmediately();
    }

    /// <summary>Stops a playback the map no longer shows, with its pending end of line.</summary>
    public void StopPlaying()
    {
        // Both are needed: clearing playing halts the kills, and stopping the routine keeps a line
        // already at its flag step from still raising E_OnFightOver.
        playing = false;
        StopRoutine(overTimer);
        overTimer = null;
    }

    void PlayFight()
    {
        if (result is null) return;
        if (lastKill >= 0 && lastKill < result.Kills.Count) foreach (var b in blocks) b.SetFightEffectActive(false);
        // Past the last kill comes the flag step. OnUpdate has no more to do, and the routine
        // gives the flag and banner one step's time before the end is reported.
        if (playingIndex >= result.Kills.Count)
        {
            playing = false;
            ShowFlag(true);
            var line = Line;
            overTimer = StartRoutine(FightOverLater(line));
            return;
        }
        var kill = result.Kills[playingIndex];
        lastKill = playingIndex;
        int killer;
        // A dead block on the left must have its killer on the right, and the other way round.
        // DeadIndex 1 with KillerIndex 7 gives right column 2, so blocks 1 and 7 light up and the
        // names come from left column 1 and right column 2.
        if (kill.DeadIndex < GuildPkData.COLUMNS)
        {
            var column = kill.KillerIndex - GuildPkData.COLUMNS;
            if (column is < 0 or >= GuildPkData.COLUMNS)
            {
                DebugLog.LogError("right index error: " + column, GuildPkData.Category);
                skipped = true;
                return;
            }
            killer = GuildPkData.COLUMNS + column;
            SetFighters(NameAt(result.LeftNameDic, kill.DeadIndex), NameAt(result.RightNameDic, column));
        }
        else
        {
            if (kill.KillerIndex is < 0 or >= GuildPkData.COLUMNS)
            {
                DebugLog.LogError("left index error: " + kill.KillerIndex, GuildPkData.Category);
                skipped = true;
                return;
            }
            killer = kill.KillerIndex;
            SetFighters(NameAt(result.LeftNameDic, kill.KillerIndex), NameAt(result.RightNameDic, kill.DeadIndex - GuildPkData.COLUMNS));
        }
        blocks[kill.DeadIndex].SetFightEffectActive(true);
        blocks[killer].SetFightEffectActive(true);
        blocks[kill.DeadIndex].PlayDeath();
        playTimer = 0;
        Anims?.PlayAnim(CrossPkLineAnimType.fight);
    }

    System.Collections.IEnumerator FightOverLater(int line)
    {
        yield return Wait.Seconds(GuildPkData.BLOCK_PLAY_TIME);
        // Cleared before the event, because the routine is at its end and StopPlaying has nothing
        // left to cancel.
        overTimer = null;
        DelegateX.InvokeSafely(E_OnFightOver, line);
    }

    static string NameAt(Dictionary<int, string> names, int column) => names.GetValueOrDefault(column, "");

    void SetFighters(string left, string right)
    {
        if (leftFighter is not null) leftFighter.Text = left;
        if (rightFighter is not null) rightFighter.Text = right;
    }

    protected override void OnUpdate()
    {
        if (!playing) return;
        // The step ends on the first update after the timer has passed the limit; PlayFight sets
        // it back to 0 when it shows the next kill.
        if (skipped || playTimer > GuildPkData.BLOCK_PLAY_TIME)
        {
            skipped = false;
            playingIndex++;
            PlayFight();
        }
        else playTimer += Time.DeltaTime;
    }

    /// <summary>The line's end: its flag marker, the points of the half, and with animation the result banner.</summary>
    public void ShowFlag(bool animate)
    {
        if (result is not { } r) return;
        foreach (var b in blocks) b.SetFightEffectActive(false);
        SetFighters("", "");
        Anims?.ResetAnim(CrossPkLineAnimType.fight);
        Flag?.ResetObjects();
        var (normal, flag) = (GuildPkData.NormalScore, GuildPkData.FlagScore);
        Result? banner;
        if (r.IsFirstRound)
        {
            // In the first half a win earns the normal points even if a flag is found. A loss
            // keeps the flag unknown and gives the right side the normal points, unless no enemy
            // was placed there: then nobody scores and the banner is a draw.
            if (r.IsWin)
            {
                Reveal(r.HasFlag, animate);
                E_AddScore?.Invoke(normal, 0);
                banner = Result.win;
            }
            else
            {
                Flag?.SetFlag(GuildPkLineFlagType.Unknow);
                if (animate) Anims?.PlayAnim(CrossPkLineAnimType.keepUnknown);
                if (!enemyEmpty) E_AddScore?.Invoke(0, normal);
                banner = enemyEmpty ? Result.draw : Result.lose;
            }
        }
        else
        {
            // In the second half a flag already known from SetData wins over the result's HasFlag
            // and is shown without the reveal animation.
            var known = flagType != GuildPkLineFlagType.Unknow;
            var holds = known ? flagType == GuildPkLineFlagType.HasFlag : r.HasFlag;
            if (known) Flag?.SetFlag(flagType);
            else Reveal(r.HasFlag, animate);
            // The flag's points go to whichever side wins the line. If the left does not win and
            // no enemy was placed, no points are given, and a draw banner appears only when the
            // flag was still unknown.
            var points = holds ? flag : normal;
            if (r.IsWin)
            {
                E_AddScore?.Invoke(points, 0);
                banner = Result.win;
            }
            else if (enemyEmpty) banner = known ? null : Result.draw;
            else
            {
                E_AddScore?.Invoke(0, points);
                banner = Result.lose;
            }
        }
        if (animate && banner is { } b2) E_PlayBanner?.Invoke(b2);
    }

    /// <summary>
    /// The marker is set in either case, but the reveal animation runs only when there is a flag
    /// and animation is wanted.
    /// </summary>
    void Reveal(bool hasFlag, bool animate)
    {
        Flag?.SetFlag(hasFlag ? GuildPkLineFlagType.HasFlag : GuildPkLineFlagType.NoFlag);
        if (!hasFlag || !animate) return;
        Anims?.PlayAnim(CrossPkLineAnimType.showFlag);
        Flag?.SetScore(GuildPkData.FlagScore);
    }
}
