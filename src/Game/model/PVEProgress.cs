/*
 * Holds chapter and level state and keeps it in step with the level table. ReloadFromProto
 * rebuilds it from a server message and DuplicationComplete records a single result; both then run
 * RefreshCurDuplications, which drops unstarred levels, gets the newly reachable ones from
 * OpenNextDuplication and shifts the bookmarks. Map positions and default selections are derived
 * from those bookmarks, so they are updated only after the refresh. CurPVEType decides which
 * difficulty's bookmarks, selection and map position the current-level members read.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The player's progress through the campaign or the activity dungeons: the open and cleared levels, today's
/// attempts, the chapter reward flags and the map's bookmarks per difficulty. A duplication id is chapter id × 100
/// + index; a chapter id is difficulty × 100 + chapter number.
/// </summary>
public sealed class PVEProgress
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;
    static ChapterTemplateManager? ChapterTemplates => ChapterTemplateManager.Instance;

    public enum PVEType
    {
        /// <summary>
        /// These values index the two-slot arrays below, so they must stay 0 and 1.
        /// </summary>
        Normal = 0,
        Hero = 1,
    }

    const string Category = "UIPVE";
    const int FirstDuplication = 10101;
    const int FirstEliteDuplication = 20101;

    /// <summary>
    /// A chapter whose levels were all removed by a refresh keeps its entry here, with an empty
    /// LevelInfo.
    /// </summary>
    readonly Dictionary<int, PVEChapter> _chapterList = [];
    /// <summary>
    /// Selection and progress point at the same level after a refresh; the CurSelectionData setter
    /// then moves the selection alone.
    /// </summary>
    readonly PVELevel?[] _selectionData = new PVELevel?[2];
    readonly PVELevel?[] _progressData = new PVELevel?[2];
    readonly float[] _mapProgress = new float[2];

    /// <summary>Bookmarks: [0] previous open area, [1] current open area, [2] previous open level, [3] current open level, [4] last selected level.</summary>
    readonly int[] _normalDefaultDuplicationRecord = new int[5];
    readonly int[] _heroDefaultDuplicationRecord = new int[5];

    ChapterType _chapterType;

    public IReadOnlyDictionary<int, PVEChapter> ChapterList => _chapterList;
    public Dictionary<int, int> DuplicationDailyTimes { get; } = [];
    public Dictionary<int, int> DuplicationDailyBuyTimes { get; } = [];
    public int FreeSweepUsedCount { get; set; }
    public PVEType CurPVEType { get; set; }

    /// <summary>A boss battle has just opened a new hero chapter; the map shows it once.</summary>
    public bool isEliteOpen { get; set; }

    static CfgProtoDuplication Table => Config.DuplicateDesc;

    int[] Record => CurPVEType == PVEType.Hero ? _heroDefaultDuplicationRecord : _normalDefaultDuplicationRecord;

    bool IsActivity => _chapterType == ChapterType.Activity;

    public void ReloadFromProto(QuestProto q, ChapterType chapterType)
    {
        // Set before any chapter is built, because new chapters and levels are stamped with it.
        // The bookmarks are not cleared, so the refresh can still compare the new area and level
        // with those held before the reload.
        _chapterType = chapterType;
        _chapterList.Clear();
        DuplicationDailyTimes.Clear();
        DuplicationDailyBuyTimes.Clear();
        FreeSweepUsedCount = q.FreeSweepUsedCount;
        // Filled before the level loop, which copies each level's attempts from it; a level
        // without a daily entry gets 0.
        foreach (var daily in q.DailyTimes)
        {
            DuplicationDailyTimes[daily.DuplicateId] = daily.Times;
            DuplicationDailyBuyTimes[daily.DuplicateId] = daily.BuyLimitTimes;
        }
        DebugLog.Log("Quest Length = " + q.Duplicates.Count, Category);
        foreach (var d in q.Duplicates)
        {
            DebugLog.Log("Quest Duplication Id: " + d.DuplicateId + ", Star = " + d.Star, Category);
            CfgProtoDuplication.ParseDuplicationId(d.DuplicateId, out var chapterId, out var index);
            GetOrCreateChapter(chapterId).SetData(index, d.Star, d.DuplicateId, DuplicationDailyTimes.GetValueOrDefault(d.DuplicateId), true,
                d.IsTaskFirstFinish, d.IsTaskPickAlready);
        }
        // Runs after the levels, since rewards for a chapter that none of them created are
        // skipped. Boxes 0, 1 and 2 are tested with masks 1, 2 and 4.
        foreach (var reward in q.ChapterRewards)
        {
            if (!_chapterList.TryGetValue(reward.ChapterId, out var chapter)) continue;
            for (var box = 0; box < 3; box++) chapter.ChapterRewardFlag[box] = Utility.HasFlag(reward.Flag, 1 << box);
        }
        if (q.Duplicates.Count == 0)
        {
            // With no levels sent, 10101 is split into chapter 101 and index 1. The seeded level
            // has no stars, so the refresh below removes it again, but the entry for chapter 101
            // remains.
            CfgProtoDuplication.ParseDuplicationId(FirstDuplication, out var chapterId, out var index);
            GetOrCreateChapter(chapterId).SetData(index, 0, FirstDuplication, DuplicationDailyTimes.GetValueOrDefault(FirstDuplication), past: false, taskFirstFinish: false, taskPicked: false);
        }
        // The refresh must come first: the map positions read the area in slot 1 and the default
        // selection copies the level in slot 3, both written there.
        RefreshCurDuplications();
        UpdateMapPosition(PVEType.Normal);
        UpdateMapPosition(PVEType.Hero);
        InitDefaultSelectDuplication();
        CurPVEType = PVEType.Normal;
        // CurPVEType is set just before because CurrentOpenDuplication reads the bookmarks it
        // selects. The id comes from Me.PveProgress when there is one, otherwise from this object.
        SetDefaultDuplication((Me.PveProgress ?? this).CurrentOpenDuplication);
    }

    void UpdateMapPosition(PVEType type)
    {
        var area = (type == PVEType.Hero ? _heroDefaultDuplicationRecord : _normalDefaultDuplicationRecord)[1];
        // Areas count from 1, so area 3 uses index 2 and gives -1760. Area 0 means none is known
        // and leaves the map where it was.
        if (area > 0) _mapProgress[(int)type] = AreaSide(area - 1);
    }

    /// <summary>The map's x position of each area (index = area - 1), shared by every map.</summary>
    public static readonly float[] AreaSides = [0, -870, -1760, -2630, -3490, -4430, -5370, -6410];

    /// <summary>How many chapters each area holds.</summary>
    public static readonly int[] AreaChapters = [5, 5, 7, 6, 7, 8, 5, 5];

    /// <summary>The world map's chapter icons, one per chapter place counted from 100.</summary>
    public const string ChapterIconPrefix = "chapter_icon_";

    static float AreaSide(int index)
    {
        var sides = AreaSides;
        // Clamping keeps an area beyond the list at the last position, -6410, instead of failing
        // on the index.
        return sides[Math.Clamp(index, 0, sides.Length - 1)];
    }

    /// <summary>The chapter in place of the one of its id.</summary>
    public void PutChapter(PVEChapter chapter) => _chapterList[chapter.ChapterId] = chapter;

    PVEChapter GetOrCreateChapter(int chapterId)
    {
        if (!_chapterList.TryGetValue(chapterId, out var chapter))
            _chapterList[chapterId] = chapter = new PVEChapter(_chapterType) { ChapterId = chapterId };
        return chapter;
    }

    /// <summary>The level's stars only ever rise; clearing it may open its followers.</summary>
    public void DuplicationComplete(int duplicationId, int star, bool taskFirstFinish)
    {
        var level = GetOrCreateLevel(duplicationId);
        // A replay with 1 star after a 3-star clear keeps 3. A result of 0 on an unstarred level
        // closes it, and the refresh then removes it and reopens it only if its prerequisites
        // hold.
        level.Star = Math.Max(level.Star, star);
        level.bAccess = level.bPast = level.Star > 0;
        level.IsTaskFirstFinish = taskFirstFinish;
        RefreshCurDuplications();
        UpdateMapPosition(PVEUtil.IsNormal(duplicationId) ? PVEType.Normal : PVEType.Hero);
    }

    /// <summary>Keeps the starred open levels, opens their followers and moves the current levels and bookmarks.</summary>
    public void RefreshCurDuplications()
    {
        foreach (var chapter in _chapterList.Values)
        {
            foreach (var level in chapter.LevelInfo.Values) level.bSelected = false;
            // The keys are copied to a list first, because removing entries while enumerating the
            // same dictionary would throw. Levels opened earlier but still unstarred go too, and
            // OpenNextDuplication builds them anew.
            foreach (var index in chapter.LevelInfo.Where(e => !(e.Value.Star >= 1 && e.Value.bAccess)).Select(e => e.Key).ToList())
                chapter.LevelInfo.Remove(index);
        }
        Array.Clear(_selectionData);
        Array.Clear(_progressData);

        PVELevel? normal = null, elite = null;
        bool normalMarked = false, eliteMarked = false;
        // The whole list is complete before any level is opened here. The highest id becomes the
        // current level of its difficulty: with 10105 and 10201 both opened, the normal one is
        // 10201.
        foreach (var level in OpenNextDuplication(false))
        {
            level.bAccess = true;
            var isNormal = level.DuplicationId < 20000;
            if (isNormal && (normal is null || level.DuplicationId > normal.DuplicationId)) normal = level;
            if (!isNormal && (elite is null || level.DuplicationId > elite.DuplicationId)) elite = level;
            if (isNormal && !normalMarked) level.bSelected = normalMarked = true;
            if (!isNormal && !eliteMarked) level.bSelected = eliteMarked = true;
            if (level.DuplicationId == FirstEliteDuplication) _heroDefaultDuplicationRecord[4] = FirstEliteDuplication;
        }
        // Nothing normal was opened, as when all normal levels are starred or the progress is for
        // activities, so the last normal level serves as the current one.
        if (normal is null)
        {
            normal = GetOrCreateLevel(CfgProtoDuplication.LastNormalDuplication);
            normal.bSelected = true;
        }
        _selectionData[(int)PVEType.Normal] = _progressData[(int)PVEType.Normal] = normal;
        _selectionData[(int)PVEType.Hero] = _progressData[(int)PVEType.Hero] = elite;

        var n = _normalDefaultDuplicationRecord;
        // Old values move to the previous slots before being overwritten. Going from 10105 to
        // 10201 leaves 10105 in slot 2 and 10201 in slot 3; a second refresh without change makes
        // both equal.
        n[0] = n[1];
        // Activity progress keeps its area, so slots 0 and 1 are equal and no area switch is
        // reported.
        if (!IsActivity) n[1] = AreaOf(normal.DuplicationId);
        n[2] = n[3];
        n[3] = normal.DuplicationId;
        var h = _heroDefaultDuplicationRecord;
        // Without a newly opened hero level the previous slots are left alone, and the hero
        // selection and progress are null.
        if (elite is not null)
        {
            h[0] = h[1];
            h[1] = AreaOf(elite.DuplicationId);
            h[2] = h[3];
            h[3] = elite.DuplicationId;
            DebugLog.Log(" >> DuplicationId : " + elite.DuplicationId, Category);
        }
        foreach (var chapter in _chapterList.Values)
            DebugLog.Log("PVEChapter Info: ChapterId = " + chapter.ChapterId + ", Access = " + chapter.bAccess + ", New = " + chapter.bNew + ", Star = " + chapter.Star, Category);

        // Looks only at chapter ids 201 to 299; the default of 0 keeps Max from throwing when
        // there are none.
        var highest = _chapterList.Keys.Where(id => id is >= 201 and <= 299).DefaultIfEmpty(0).Max();
        if (highest > 0 && _chapterList[highest].LevelInfo.Count > 0)
        {
            // The level with the highest index in the last hero chapter overrides slots 1 and 3,
            // even if no hero level was just opened. The count check above is needed because an
            // emptied chapter may still be listed.
            var last = _chapterList[highest].LevelInfo.MaxBy(e => e.Key).Value;
            h[1] = AreaOf(last.DuplicationId);
            h[3] = last.DuplicationId;
        }
    }

    /// <summary>
    /// An id missing from the table gives 0, which UpdateMapPosition and IsAreaSwitch read as no
    /// area.
    /// </summary>
    static int AreaOf(int duplicationId) => Table.GetDuplicationInfo(duplicationId)?.AreaId ?? 0;

    /// <summary>
    /// Opens, closed for now, every unknown level of the table whose prerequisites are all open and (unless
    /// <paramref name="includeZeroStar"/>) starred. Activity progress opens nothing.
    /// </summary>
    public List<PVELevel> OpenNextDuplication(bool includeZeroStar)
    {
        var opened = new List<PVELevel>();
        if (IsActivity) return opened;
        foreach (var row in Table.DuplicationDic.Values)
        {
            if (GetByDuplicationId(row.Id) is not null) continue;
            // A row with no prerequisites passes at once, since All is true for an empty list.
            var ready = (row.PreIds ?? []).All(pre => GetByDuplicationId(pre) is { bAccess: true } l && (includeZeroStar || l.Star >= 1));
            if (!ready) continue;
            var level = GetOrCreateLevel(row.Id);
            // New levels start open by default. Closing them keeps a level added in this pass from
            // satisfying a later row's prerequisite when zero stars are accepted;
            // RefreshCurDuplications opens them afterwards.
            level.bAccess = false;
            opened.Add(level);
            DebugLog.Log("OpenNextDuplication include_zero_star = " + includeZeroStar + ", Id = " + row.Id, Category);
        }
        return opened;
    }

    /// <summary>
    /// Empties the day's counters only, so later lookups fall back to 0; chapters, stars and
    /// bookmarks stay.
    /// </summary>
    public void CleanSecondDayData()
    {
        DuplicationDailyTimes.Clear();
        DuplicationDailyBuyTimes.Clear();
        FreeSweepUsedCount = 0;
    }

    public PVELevel? GetByDuplicationId(int duplicationId)
    {
        CfgProtoDuplication.ParseDuplicationId(duplicationId, out var chapterId, out var index);
        return _chapterList.TryGetValue(chapterId, out var chapter) && chapter.LevelInfo.TryGetValue(index, out var level) ? level : null;
    }

    public PVELevel GetOrCreateLevel(int duplicationId)
    {
        CfgProtoDuplication.ParseDuplicationId(duplicationId, out var chapterId, out var index);
        var chapter = GetOrCreateChapter(chapterId);
        // A created level is open, unstarred and uncleared until the caller changes it, and its
        // attempts are a copy of the daily count at this moment.
        if (!chapter.LevelInfo.TryGetValue(index, out var level))
            chapter.LevelInfo.Add(index, level = new PVELevel(_chapterType)
            {
                DuplicationId = duplicationId, Time = DuplicationDailyTimes.GetValueOrDefault(duplicationId),
            });
        return level;
    }

    /// <summary>A level to show without adding it: the known one, or a detached one (closed when its chapter is unknown).</summary>
    public PVELevel? GetOrCreateTempLevel(int duplicationId)
    {
        // An id the table lacks gives null. A known level is returned as the stored object itself,
        // so changing it changes the progress; a detached one has no such effect.
        if (Table.GetDuplicationInfo(duplicationId) is null) return null;
        CfgProtoDuplication.ParseDuplicationId(duplicationId, out var chapterId, out var index);
        if (!_chapterList.TryGetValue(chapterId, out var chapter))
            return new PVELevel(_chapterType) { DuplicationId = duplicationId, bAccess = false };
        return chapter.LevelInfo.TryGetValue(index, out var level)
            ? level
            : new PVELevel(_chapterType) { DuplicationId = duplicationId, Time = DuplicationDailyTimes.GetValueOrDefault(duplicationId) };
    }

    /// <summary>A current level is never reported as cleared.</summary>
    public bool isPastLevel(int duplicationId)
    {
        // Checked first because the fallback to the last normal level can make a cleared level
        // current.
        if (_progressData.Any(l => l?.DuplicationId == duplicationId)) return false;
        return GetByDuplicationId(duplicationId)?.bPast ?? false;
    }

    /// <summary>
    /// Tests for the entry alone, so a chapter with no levels left still counts.
    /// </summary>
    public bool CanAccessChapter(int chapterId) => _chapterList.ContainsKey(chapterId);

    public bool CheckLevelEnough(int chapterId, out int openLevel)
    {
        openLevel = 0;
        // Without a template the result is false and openLevel stays 0; otherwise openLevel is
        // filled in even when the player's level is too low.
        if (ChapterTemplates?.TryGetItemTemplate(chapterId) is not { } row) return false;
        openLevel = row.OpenLevel;
        return Me.PlayerInfo.Level >= openLevel;
    }

    /// <summary>Whether one of the chapter's three star rewards is earned and not yet claimed.</summary>
    public bool HasClaimableReward(int chapterId)
    {
        if (_chapterList.GetValueOrDefault(chapterId) is not { } chapter || ChapterTemplates?.TryGetItemTemplate(chapterId) is not { } row) return false;
        var stars = GetChapterTotalStars(chapterId);
        var flags = chapter.ChapterRewardFlag;
        // Each box pairs its own condition with its own flag: clearing for box 0, star totals for
        // boxes 1 and 2. A claimed box does not hide another that is still waiting.
        return (chapter.bAllPast && !flags[0]) || (stars >= row.Bonus2Star && !flags[1]) || (stars >= row.Bonus3Star && !flags[2]);
    }

    public int GetChapterTotalStars(int chapterId) =>
        _chapterList.TryGetValue(chapterId, out var chapter) ? chapter.LevelInfo.Values.Where(l => l.bAccess).Sum(l => l.Star) : 0;

    /// <summary>
    /// Integer division takes the difficulty from the id, so 203 gives 2. The dictionary is new,
    /// but its chapters are the stored objects.
    /// </summary>
    public Dictionary<int, PVEChapter> GetDuplicationByDifficulty(DifficultyEnum difficulty) =>
        _chapterList.Where(e => e.Key / 100 == (int)difficulty).ToDictionary(e => e.Key, e => e.Value);

    public PVELevel? CurSelectionData
    {
        get => _selectionData[(int)CurPVEType];
        set
        {
            DebugLog.Log("Change Selection Data: " + _selectionData[(int)PVEType.Normal]?.DuplicationId + ", " + value?.DuplicationId, "None");
            // The old mark is cleared before the new one is set, so assigning the same level again
            // leaves it marked. Null just clears the selection.
            if (_selectionData[(int)CurPVEType] is { } old) old.bSelected = false;
            _selectionData[(int)CurPVEType] = value;
            if (value is not null) value.bSelected = true;
        }
    }

    public PVELevel? CurProgressData => _progressData[(int)CurPVEType];

    /// <summary>
    /// A previous area of 0 means none was recorded yet, so the first refresh reports no switch.
    /// CloseAreaSwitch ends it by making both slots equal.
    /// </summary>
    public bool IsAreaSwitch => Record[0] != 0 && Record[0] != Record[1];

    public void CloseAreaSwitch() => Record[0] = Record[1];

    public bool IsDuplicationSwitch => CurPVEType == PVEType.Hero ? CheckEliteDupOpen() : CheckNormalDupOpen();

    public bool CheckEliteDupOpen() => MovedChapter(_heroDefaultDuplicationRecord);

    public bool CheckNormalDupOpen() => MovedChapter(_normalDefaultDuplicationRecord);

    /// <summary>
    /// Dividing by 100 drops the level index: 10105 to 10201 compares 101 with 102 and reports a
    /// move, while 10104 to 10105 does not.
    /// </summary>
    static bool MovedChapter(int[] r) => r[2] != 0 && r[2] / 100 != r[3] / 100;

    public void CloseDupSwitch() => Record[2] = Record[3];

    public int PreOpenArea => Record[0] == 0 ? 1 : Record[0];
    public int CurrentOpenArea => Record[1];
    public int CurrentOpenAreaNormal => _normalDefaultDuplicationRecord[1];
    /// <summary>
    /// Falls back to the current level when no previous one is recorded.
    /// </summary>
    public int PreOpenDuplication => Record[2] == 0 ? Record[3] : Record[2];
    public int CurrentOpenDuplication => Record[3];
    public int CurrentOpenNormDuplication => _normalDefaultDuplicationRecord[3];
    public int CurrentOpenHeroDuplication => _heroDefaultDuplicationRecord[3];
    public int LastSelectDuplication => Record[4];
    public int LastSelectDuplicationAreaId => Record[4] < 1 ? 0 : AreaOf(Record[4]);

    /// <summary>
    /// Area 2 becomes index 1 and x -870; with no bookmark, area 0 is raised to index 0 and x 0.
    /// </summary>
    public Vector3 LastSelectDuplicationPosition => new(AreaSide(Math.Max(LastSelectDuplicationAreaId - 1, 0)), 0, 0);
    public Vector3 CurOpenDuplicationPosition => new(AreaSide(Math.Max(CurrentOpenArea - 1, 0)), 0, 0);
    public Vector3 CurDupPosition => new(_mapProgress[(int)CurPVEType], 0, 0);

    public void SetDupPosition(float x) => _mapProgress[(int)CurPVEType] = x;

    /// <summary>An id outside both difficulties is reported and ignored.</summary>
    public void SetDefaultDuplication(int duplicationId)
    {
        // The division yields the difficulty: 10101 gives 1 and 20101 gives 2. The bookmark
        // follows the id's own difficulty, whatever CurPVEType is.
        Assert.AssertTrue(duplicationId / 10000 is 1 or 2);
        if (PVEUtil.IsNormal(duplicationId)) _normalDefaultDuplicationRecord[4] = duplicationId;
        else if (PVEUtil.IsHero(duplicationId)) _heroDefaultDuplicationRecord[4] = duplicationId;
    }

    /// <summary>
    /// Replaces the last selected level of both difficulties with the current open one, so slot 3
    /// must already be filled.
    /// </summary>
    public void InitDefaultSelectDuplication()
    {
        _normalDefaultDuplicationRecord[4] = _normalDefaultDuplicationRecord[3];
        _heroDefaultDuplicationRecord[4] = _heroDefaultDuplicationRecord[3];
    }

    /// <summary>
    /// Clears the marks only; CurSelectionData still returns the same level.
    /// </summary>
    public void ClearAllSelect(PVEChapter chapter)
    {
        foreach (var level in chapter.LevelInfo.Values) level.bSelected = false;
    }
}
