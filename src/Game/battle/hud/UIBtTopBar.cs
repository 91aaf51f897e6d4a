/*
 * Shows one side's fighters at the top of the HUD and counts down its teams. Prepare collects the
 * heads into slots, AddFighter binds the next slot to a fighter's record and files it under the
 * fighter's id, and CheckTopHeads then shows the heads in use; later events find their head by
 * that id. Each head polls its shared record every frame, so HP changes need no call, while
 * deaths, buffs and animations are pushed in. Buff calls pass from bar to head to the head's buff
 * list, which makes one icon for each buff id.
 */
using Orlin.ProjectMirel.Battle.Manager;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// A side's top bar: three heads for the side's fighting fighters of the round, which read the fighters' HUD records,
/// and the counter of the side's remaining teams.
/// </summary>
public sealed class UIBtTopBar : Component
{
    public const float TeamTextDelay = 0.5f;

    public SceneObject? heroRoot;
    /// <summary>
    /// Slots in filling order; a slot stays null when no child of the root matched it.
    /// </summary>
    public UIBtTopHeroCtrller[] heros = new UIBtTopHeroCtrller[3];
    /// <summary>
    /// Heads in use by fighter id. Events reach a head only through this map, so a fighter must be
    /// added first.
    /// </summary>
    public readonly Dictionary<int, UIBtTopHeroCtrller> heroDic = [];
    /// <summary>
    /// The next slot to fill, from 0 to 3, where 3 means that the bar is full.
    /// </summary>
    int currentIndex;
    public OrlinAnimatorTotalCommander? lightChangeAnim, lightDieAnim;
    public Label? lightCounter;
    int activeTeamNum;

    public int ActiveTeamNum => activeTeamNum;

    /// <summary>Takes the heads among the root's children: the one whose name ends in 0 is the last, 2 the first.</summary>
    public void Prepare()
    {
        currentIndex = 0;
        heros = new UIBtTopHeroCtrller[3];
        foreach (var child in heroRoot?.Children ?? [])
        {
            child.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            // The last character is mapped backwards: a child named "Head2" goes to slot 0 and is
            // filled first, "Head0" goes to slot 2. Other endings and empty names give -1 and are
            // skipped.
            var slot = child.Name.Length == 0 ? -1 : child.Name[^1] switch { '0' => 2, '1' => 1, '2' => 0, _ => -1 };
            if (slot >= 0 && child.GetComponent<UIBtTopHeroCtrller>() is { } head) heros[slot] = head;
        }
        foreach (var head in heros) head?.ResetLeaderIcon();
        heroDic.Clear();
    }

    /// <summary>
    /// Needs Prepare to have filled the slots. A fourth fighter is logged and dropped. When an id
    /// is added twice the later head takes over the map entry, and the earlier one no longer
    /// receives events.
    /// </summary>
    public void AddFighter(UIBtFighterInfo info)
    {
        if (currentIndex > 2)
        {
            DebugLog.LogError("Heads full! fighter: " + info.FighterId, "Battle");
            return;
        }
        var head = heros[currentIndex];
        if (head is null) return;
        head.SetHeroInfo(info);
        if (heroDic.ContainsKey(info.FighterId)) DebugLog.LogWarning("heroDic already contains " + info.FighterId, "Battle");
        heroDic[info.FighterId] = head;
        currentIndex++;
    }

    public void CheckTopHeads()
    {
        // Hiding every head before showing the mapped ones leaves unused slots hidden, so this
        // belongs after the round's AddFighter calls.
        foreach (var head in heros) head?.Object.SetActive(false);
        foreach (var head in heroDic.Values) head.Object.SetActive(true);
        if (heroRoot?.GetComponent<Grid>() is { } grid)
        {
            grid.Enabled = true;
            grid.Reposition();
        }
    }

    /// <summary>
    /// Frees the slots for the next fighters but leaves the heads visible and bound to their last
    /// records until they are bound again or CheckTopHeads hides them.
    /// </summary>
    public void ClearFighters()
    {
        currentIndex = 0;
        heroDic.Clear();
        foreach (var head in heros) head?.ClearBuffs();
    }

    /// <summary>
    /// An unknown id is ignored without a log, unlike in the buff and animation calls.
    /// </summary>
    public void FighterDie(int fighterId)
    {
        if (heroDic.TryGetValue(fighterId, out var head)) head.FighterDie();
    }

    public void AddBuff(int fighterId, int buffId)
    {
        if (heroDic.TryGetValue(fighterId, out var head)) head.AddBuff(buffId);
        else DebugLog.LogError("Add buff " + buffId + " to fighter " + fighterId + " head fail!", "Battle");
    }

    public void RemoveBuff(int fighterId, int buffId)
    {
        if (heroDic.TryGetValue(fighterId, out var head)) head.RemoveBuff(buffId);
        else DebugLog.LogError("Remove buff " + buffId + " to fighter " + fighterId + " head fail!", "Battle");
    }

    public void PlayHeadInAnim(int fighterId, float delay)
    {
        if (heroDic.TryGetValue(fighterId, out var head)) head.PlayInAnim(delay);
        else DebugLog.LogError("PlayHeadInAnim fail!", "Battle");
    }

    public void PlayLeaderIconAnim(int fighterId)
    {
        if (heroDic.TryGetValue(fighterId, out var head)) head.PlayLeaderIconAnim();
        else DebugLog.LogError("PlayLeaderIconAnim fail!", "Battle");
    }

    public void PlaySupportIconAnim(int fighterId)
    {
        if (heroDic.TryGetValue(fighterId, out var head)) head.PlaySupportIconAnim();
        else DebugLog.LogError("PlaySupportIconAnim fail!", "Battle");
    }

    public void ResetHeadInAnim()
    {
        foreach (var head in heroDic.Values) head.ResetInAnim();
    }

    /// <summary>
    /// Reads as the teams still left, since InavtiveCurrentTeam lowers the same field. Setting it
    /// writes the text at once and resets both light animators, which undoes what earlier losses
    /// played.
    /// </summary>
    public int TotalTeamNum
    {
        get => activeTeamNum;
        set
        {
            activeTeamNum = value;
            if (lightCounter is not null) lightCounter.Text = Text(value);
            lightChangeAnim?.ResetAll();
            lightDieAnim?.ResetAll();
        }
    }

    /// <summary>One team of the side is gone; false when none was left.</summary>
    public bool InavtiveCurrentTeam()
    {
        if (activeTeamNum < 1) return false;
        // The count before the loss picks the animation: going from 2 to 1 plays lightChangeAnim,
        // going from 1 to 0 plays lightDieAnim.
        var was = activeTeamNum--;
        (was == 1 ? lightDieAnim : lightChangeAnim)?.PlayAll(null);
        // The delayed text uses this copy, so a second loss within the half second can't change
        // the number that the first one writes.
        var now = activeTeamNum;
        Defer.Seconds(TeamTextDelay, () =>
        {
            // The label may have been destroyed during the delay, so it is checked again here.
            if (lightCounter is { IsDestroyed: false }) lightCounter.Text = Text(now);
        });
        return true;
    }

    static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// One head of a top bar: the fighter's picture in the frame of its rarity (or boss or monster), its profession, the
/// HP bar in its side's colour, the leader and support marks, its buffs, a pulse while its HP is low and a cross at death.
/// </summary>
public sealed class UIBtTopHeroCtrller : Component
{
    /// <summary>
    /// The member names are part of the bar's sprite names, as in "HeadHpBar_Red", so renaming one
    /// changes which sprite is asked for.
    /// </summary>
    public enum BarStyle
    {
        Red = 0,
        Blue = 1,
        Green = 2,
        Count = 3,
    }

    public const float LowHp = 0.25f;
    static readonly Color DeadTint = new(0.4f, 0.4f, 0.4f, 1);

    public SceneObject? inOrlinAnimation;
    public SceneObject? Root;
    public UIBtBar? hpBar;
    public UIBtTopBuffCtrller? buffCtrller;
    public Sprite? HeadFrame;
    public OrlinWidgetAlphaAnimator? WarningAnim;
    public SceneObject? XAnim;
    public SceneObject? LeaderIcon, SupportIcon;
    public Sprite? ProfessionIcon;
    public TextureWidget? HeadIcon;
    public UIBtFighterInfo? heroInfo;
    /// <summary>
    /// Set by FighterDie and cleared by Init; while it is set, OnUpdate can't start the low-HP
    /// pulse again.
    /// </summary>
    bool dead;
    public Color BlueMiddleColor = Color.FromBytes(98, 98, 255);
    public Color RedMiddleColor = Color.FromBytes(112, 17, 74);
    public Color GreenMiddleColor = Color.FromBytes(98, 98, 255);

    public bool Dead => dead;

    public BarStyle Style { get; private set; }

    /// <summary>
    /// Undoes what FighterDie left behind, so that a head can be bound to another fighter.
    /// </summary>
    public void Init()
    {
        dead = false;
        if (WarningAnim is not null)
        {
            WarningAnim.Stop();
            // Stopping may leave the widget partway through a pulse, so its alpha is set to 0
            // here.
            if (WarningAnim.Target.GetComponent<Widget>() is { } pulse) pulse.Alpha = 0;
        }
        if (HeadIcon is not null) HeadIcon.Color = Color.White;
        XAnim?.SetActive(false);
        ResetLeaderIcon();
    }

    public void ResetLeaderIcon()
    {
        if (LeaderIcon is not null) BattleGlobalData.ResetOrlinAnimations(LeaderIcon);
    }

    public void SetHeroInfo(UIBtFighterInfo info)
    {
        Init();
        // The record is kept by reference, which is how OnUpdate sees HP written to it later.
        heroInfo = info;
        var id = info.HeroId;
        GlobalManager.Instance?.BundleManager?.SetUITexture(HeadIcon, "icon_heroes", ConfigTools.GetHeadIcon(id), null);
        if (hpBar is not null)
        {
            hpBar.Min = 0;
            hpBar.Max = info.maxHP;
            hpBar.Value = info.hp;
        }
        // The profession comes from the battle manager's fighter, not from the record; without a
        // match the icon keeps its present sprite.
        if (BattleManager.Instance.FindBattleHeroInfoByFighterId(info.FighterId) is { } fighter && ProfessionIcon is not null)
            ProfessionIcon.SpriteName = ConfigTools.GetHeroProSpriteName((MirelProfession)fighter.Profession);
        if (FrameSprite(info) is { } frame && HeadFrame is not null) HeadFrame.SpriteName = frame;
        var report = GlobalManager.Instance?.BattleReportManager?.battleReport;
        // Without a report the fighter counts as a left-side one that is no passer, so the bar is
        // blue, or red when the player's side is the right.
        var left = true;
        var passer = false;
        if (report is null)
        {
            DebugLog.LogWarning("No battle report!", "Battle");
            LeaderIcon?.SetActive(false);
            SupportIcon?.SetActive(false);
        }
        else
        {
            LeaderIcon?.SetActive(report.IsLeader(info.FighterId));
            SupportIcon?.SetActive(report.HasSupportTeammate(info.FighterId));
            left = report.IsLeft(info.FighterId);
            passer = report.IsPasser(info.FighterId);
        }
        // True when the fighter is on the player's side: left while MySideIsRight is false, or
        // right while it is true. An opponent is red even when it is a passer.
        var mine = left != BattleGlobalData.MySideIsRight;
        Style = !mine ? BarStyle.Red : passer ? BarStyle.Green : BarStyle.Blue;
        if (Style == BarStyle.Green) DebugLog.Log(Utility.F("{0} is passer", Object.Name), "Battle");
        foreach (var child in hpBar?.Object.Children ?? [])
        {
            // Only these two children are restyled. Both get the sprite of the style, and "Middle"
            // is tinted as well.
            if (child.Name is not ("Foreground" or "Middle") || child.GetComponent<Sprite>() is not { } sprite) continue;
            sprite.SpriteName = "HeadHpBar_" + Style;
            if (child.Name == "Middle") sprite.Color = Style switch { BarStyle.Red => RedMiddleColor, BarStyle.Green => GreenMiddleColor, _ => BlueMiddleColor };
        }
    }

    /// <summary>The head frame's sprite: a hero's by its rarity, "HeadFrame_boss" for a boss of the report, else "HeadFrame_enmy".</summary>
    static string? FrameSprite(UIBtFighterInfo info)
    {
        // Non-heroes are settled first, so rarity is looked up for heroes only. A missing report
        // manager counts as not a boss.
        if (!ConfigTools.IsHero(info.HeroId))
            return GlobalManager.Instance?.BattleReportManager?.GetBossFighterIds().Contains(info.FighterId) == true ? "HeadFrame_boss" : "HeadFrame_enmy";
        switch (ConfigTools.GetHeroRarity(info.HeroId))
        {
            case 1: return "HeadFrame_gray";
            case 2: return "HeadFrame_green";
            case 3: return "HeadFrame_blue";
            case 4: return "HeadFrame_purple";
            case 5 or 6: return "HeadFrame_orange";
            default:
                DebugLog.LogError("Unknow hero rarity: " + info.HeroId, "Battle");
                // Null tells SetHeroInfo to leave the frame's sprite as it is.
                return null;
        }
    }

    public bool Pulsing => WarningAnim?.IsPlaying == true;

    protected override void OnUpdate()
    {
        if (heroInfo is null) return;
        if (hpBar is not null)
        {
            hpBar.Max = heroInfo.maxHP;
            hpBar.Value = heroInfo.hp;
        }
        // The added 0.001 avoids dividing by zero and tips the exact quarter under the limit: 25
        // of 100 gives about 0.2499975 and pulses. The IsPlaying check keeps a running pulse from
        // being restarted each frame.
        if (!dead && heroInfo.hp / (heroInfo.maxHP + 0.001f) < LowHp && WarningAnim is { IsPlaying: false } pulse) pulse.Play();
    }

    public void FighterDie()
    {
        dead = true;
        ClearBuffs();
        if (WarningAnim is not null)
        {
            WarningAnim.Stop();
            if (WarningAnim.Target.GetComponent<Widget>() is { } pulse) pulse.Alpha = 0;
        }
        if (HeadIcon is not null) HeadIcon.Color = DeadTint;
        if (XAnim is null) return;
        // Init left the cross inactive, so it is activated before its animations are played.
        XAnim.SetActive(true);
        BattleGlobalData.PlayOrlinAnimations(XAnim);
    }

    public void ClearBuffs() => buffCtrller?.ClearBuffs();

    public void AddBuff(int buffId) => buffCtrller?.AddBuff(buffId);

    public void RemoveBuff(int buffId) => buffCtrller?.RemoveBuff(buffId);

    public void PlayInAnim(float delay)
    {
        if (inOrlinAnimation is null) return;
        // The delay is set before playing so that it applies to this run.
        BattleGlobalData.SetOrlinAnimationsDelay(inOrlinAnimation, delay);
        BattleGlobalData.PlayOrlinAnimations(inOrlinAnimation);
    }

    public void ResetInAnim()
    {
        if (inOrlinAnimation is not null) BattleGlobalData.ResetOrlinAnimations(inOrlinAnimation);
    }

    public void PlayLeaderIconAnim()
    {
        if (LeaderIcon is not null) BattleGlobalData.PlayOrlinAnimations(LeaderIcon);
    }

    public void PlaySupportIconAnim()
    {
        if (SupportIcon is not null) BattleGlobalData.PlayOrlinAnimations(SupportIcon);
    }
}

/// <summary>The HP text of a head, "current/max", written after the frame's other work and only when it changes.</summary>
public sealed class UIBtTopHpBarCtrller : Component
{
    public UIBtBar? progress;
    public Label? hpText;

    /// <summary>
    /// The numbers and text last written, compared each frame to skip needless string building;
    /// _text is null until the first write.
    /// </summary>
    int _value;
    int _max;
    string? _text;

    protected override void OnLateUpdate()
    {
        if (progress is null || hpText is null) return;
        // The casts drop fractions, so 99.9 of 100 shows as "99/100" and a fighter with 0.5 HP
        // left shows 0.
        var (value, max) = ((int)progress.Value, (int)progress.Max);
        // The text is made again only when a number, or the label's text, has changed since it was written.
        if (_text is not null && value == _value && max == _max && hpText.Text == _text) return;
        (_value, _max) = (value, max);
        _text = value + "/" + max;
        hpText.Text = _text;
    }
}

/// <summary>The buff icons of a head, laid out by its grid.</summary>
public sealed class UIBtTopBuffCtrller : Component
{
    public const string TemplateName = "BattleHeadBuff";

    /// <summary>
    /// One icon for each buff id; adding an id again is logged and changes nothing, so buffs don't
    /// stack here.
    /// </summary>
    public readonly Dictionary<int, SceneObject> buffDic = [];

    public void AddBuff(int buffId)
    {
        if (buffDic.ContainsKey(buffId))
        {
            DebugLog.LogWarning("Head buff " + buffId + " already exists!", "Battle");
            return;
        }
        // If no icon can be made the id is not recorded, and a later RemoveBuff for it only logs a
        // warning.
        if (BattleGlobalData.MakeBattleObject(TemplateName, BattleHudTemplates.ResourceType) is not { } icon) return;
        icon.SetParent(Object, false);
        icon.Transform.Position = System.Numerics.Vector3.Zero;
        icon.Transform.LocalScale = System.Numerics.Vector3.One;
        icon.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        icon.SetLayerRecursively(Object.Layer);
        icon.GetComponent<UIBtTopOneBuff>()?.SetBuff(buffId);
        buffDic[buffId] = icon;
        Reposition();
    }

    public void RemoveBuff(int buffId)
    {
        if (!buffDic.Remove(buffId, out var icon))
        {
            DebugLog.LogWarning("Remove head buff " + buffId + " failed!", "Battle");
            return;
        }
        BattleGlobalData.DestroyMirelObject(icon);
        Reposition();
    }

    /// <summary>
    /// Clears by the object's children rather than by the map, so the object should hold nothing
    /// but buff icons.
    /// </summary>
    public void ClearBuffs()
    {
        buffDic.Clear();
        BattleGlobalData.DestoryMirelChildren(Object);
    }

    void Reposition() => GetComponent<Grid>()?.Reposition();
}

/// <summary>One buff icon: the frame of the buff's rarity (the second digit of its id) round the buff's icon.</summary>
public sealed class UIBtTopOneBuff : Component
{
    public Sprite? frame;
    public TextureWidget? icon;

    /// <summary>
    /// Buff 1305 has '3' as its second digit and gets "FrameBlue". A one-digit id has no second
    /// digit, so it is logged and gets "FrameWhite", as does a digit above 5.
    /// </summary>
    public static string FrameOf(int buffId)
    {
        var digits = buffId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rarity = digits.Length > 1 ? digits[1] : ' ';
        switch (rarity)
        {
            case '0' or '1': return "FrameWhite";
            case '2': return "FrameGreen";
            case '3': return "FrameBlue";
            case '4': return "FramePurple";
            case '5': return "FrameGolden";
            default:
                DebugLog.LogError("Unknow buff rarity! ratiry: " + rarity + " buffId: " + buffId, "Battle");
                return "FrameWhite";
        }
    }

    public void SetBuff(int buffId)
    {
        // The frame is set before the icon is looked up, so a buff without an icon still shows its
        // rarity.
        if (frame is not null) frame.SpriteName = FrameOf(buffId);
        var name = ConfigTools.GetBuffIcon(buffId);
        if (string.IsNullOrEmpty(name))
        {
            DebugLog.LogError("Buff no icon! " + buffId, "Battle");
            return;
        }
        GlobalManager.Instance?.BundleManager?.SetUITexture(icon, "icon_skills", name, null);
    }
}
