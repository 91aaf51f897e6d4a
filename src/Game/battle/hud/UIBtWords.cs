using Orlin.ProjectMirel.Battle.Manager;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// The HUD's layer of floating words: every damage, heal and combat text of every fighter is made here. A word that
/// has gone is kept hidden under the layer and shown again as the next word, its kind's animators put it back as a fresh
/// copy would be (a battle shows hundreds of them).
/// </summary>
public sealed class UIBtWordsPlayer : Component
{
    public const string TemplateName = "WordsAnimator";

    readonly Stack<UIBtWordsAnimator> _spare = new();

    public UIBtWordsAnimator? Play(string text, EDmgTextType type, Vector3 pos, bool left)
    {
        var word = TakeSpare();
        if (word is null)
        {
            if (BattleGlobalData.MakeBattleObject(TemplateName, BattleHudTemplates.ResourceType) is not { } made) return null;
            BattleGlobalData.InitPoolObject(made, Object);
            word = made.GetComponent<UIBtWordsAnimator>();
            if (word is null) return null;
        }
        word.Transform.LocalPosition = pos;
        word.Object.Name = text + " (" + type + ")";
        word.Play(text, type, left);
        return word;
    }

    UIBtWordsAnimator? TakeSpare()
    {
        while (_spare.TryPop(out var word))
        {
            if (word.IsDestroyed || word.Object.Parent != Object) continue;
            // Drawn over the words still showing, as a new one is.
            word.Object.SetAsLastSibling();
            word.Object.SetActive(true);
            BattleGlobalData.InitPoolObject(word.Object, Object);
            return word;
        }
        return null;
    }

    /// <summary>A word that has gone: hidden until the next word takes it.</summary>
    internal void Keep(UIBtWordsAnimator word)
    {
        word.Object.SetActive(false);
        _spare.Push(word);
    }

    public void Clear()
    {
        _spare.Clear();
        BattleGlobalData.DestoryMirelChildren(Object);
    }
}

/// <summary>
/// One floating word: the text in the look of its kind, moved by the kind's animators (mirrored in x for a fighter
/// on the right), gone a tenth of a second after its longest animator ends (back to its layer to be shown again,
/// or destroyed when it has none).
/// </summary>
public sealed class UIBtWordsAnimator : Component
{
    public Label? Text;
    public SceneObject? AnimList;
    public SceneObject? heal, crit, normal, text_increase, text_decrease, text_block, text_combo, text_dodge;
    bool playing;
    float timer;
    public float totalTime = 1f;

    public bool Playing => playing;

    public void Play(string text, EDmgTextType type, bool left)
    {
        timer = 0;
        playing = true;
        if (Text is not null) Text.Text = text;
        if (AnimList is not null)
        {
            AnimList.SetActive(true);
            BattleGlobalData.ResetOrlinAnimations(AnimList);
        }
        if (KindObject(type) is not { } kind)
        {
            DebugLog.LogError("Unknow EDmgTextType:" + type, "Battle");
            return;
        }
        UIBtWordsAnimatorData.TryAdd(type, kind);
        if (kind.GetComponent<OrlinMovementAnimator>() is { } move)
        {
            move.InitialPosition = UIBtWordsAnimatorData.GetInitPos(type, left);
            move.TargetPosition = UIBtWordsAnimatorData.GetTargetPos(type, left);
        }
        totalTime = BattleGlobalData.GetOrlinAnimationsLength(kind) + 0.1f;
        BattleGlobalData.PlayOrlinAnimations(kind);
    }

    SceneObject? KindObject(EDmgTextType type) => type switch
    {
        EDmgTextType.heal => heal,
        EDmgTextType.crit => crit,
        EDmgTextType.normal => normal,
        EDmgTextType.text_increase => text_increase,
        EDmgTextType.text_decrease => text_decrease,
        EDmgTextType.text_block => text_block,
        EDmgTextType.text_combo => text_combo,
        EDmgTextType.text_dodge => text_dodge,
        _ => null,
    };

    protected override void OnUpdate()
    {
        if (!playing) return;
        timer += Time.DeltaTime;
        if (timer <= totalTime) return;
        playing = false;
        if (Object.Parent?.GetComponent<UIBtWordsPlayer>() is { } layer) layer.Keep(this);
        else BattleGlobalData.DestroyMirelObject(Object);
    }
}

/// <summary>The movement of each kind of word as the template makes it for a left-side fighter, learned from the first word of the kind.</summary>
public static class UIBtWordsAnimatorData
{
    static readonly Dictionary<EDmgTextType, Vector3> InitPosDic = [];
    static readonly Dictionary<EDmgTextType, Vector3> TargetPosDic = [];

    public static void TryAdd(EDmgTextType type, SceneObject kind)
    {
        if (InitPosDic.ContainsKey(type)) return;
        var move = kind.GetComponent<OrlinMovementAnimator>();
        InitPosDic[type] = move?.InitialPosition ?? Vector3.Zero;
        TargetPosDic[type] = move?.TargetPosition ?? Vector3.Zero;
    }

    public static Vector3 GetInitPos(EDmgTextType type, bool left) => Side(InitPosDic.GetValueOrDefault(type), left);

    public static Vector3 GetTargetPos(EDmgTextType type, bool left) => Side(TargetPosDic.GetValueOrDefault(type), left);

    static Vector3 Side(Vector3 p, bool left) => left ? p : p with { X = -p.X };
}

/// <summary>
/// The duel pad: the spirit bar runs down to its target at 1000 a second, then, when the spirit is gone, the HP bar
/// does; the fighter's HP becomes the duel's HP target and the callback learns whether the duel killed the fighter.
/// </summary>
public sealed class UIBtDuelPadCtrller : Component
{
    public delegate void DuelOverEvent(int fighterId, bool die);

    public Sprite? SpriteBar;
    public Sprite? HpBar;
    public UIBtFighterInfo? FighterInfo;
    bool duelingSpirit;
    bool duelingHp;
    float maxSpirit, maxHp, targetSpirit, targetHp, spirit, hp;
    DuelOverEvent? onDuelOver;

    public bool Dueling => duelingSpirit || duelingHp;

    public void StartDuel(int spiritMax, int spiritChange, int hpMax, int hpChange, DuelOverEvent? callback)
    {
        maxSpirit = spiritMax;
        maxHp = hpMax;
        targetSpirit = Math.Max(0, spiritMax + spiritChange);
        targetHp = Math.Max(0, hpMax + hpChange);
        Fill(SpriteBar, 1);
        Fill(HpBar, 1);
        onDuelOver = callback;
        var id = FighterInfo?.FighterId ?? 0;
        if (HpBar is not null) HpBar.SpriteName = BattleManager.Instance.HeroIsLeft(id) ? "HeadHpBar_Blue" : "HeadHpBar_Red";
        StartDuelSprite();
    }

    public void StartDuelSprite()
    {
        duelingSpirit = true;
        duelingHp = false;
        spirit = maxSpirit;
    }

    public void StartDuelHp()
    {
        duelingSpirit = false;
        duelingHp = true;
        hp = maxHp;
    }

    protected override void OnUpdate()
    {
        var step = Time.DeltaTime * BattleGlobalData.DUEL_BAR_REDUCE_SPEED;
        if (duelingSpirit)
        {
            Fill(SpriteBar, Share(spirit, maxSpirit));
            spirit -= step;
            if (spirit > targetSpirit) return;
            spirit = targetSpirit;
            Fill(SpriteBar, Share(spirit, maxSpirit));
            if (targetSpirit <= 0) StartDuelHp();
            else DuelOver(false);
        }
        else if (duelingHp)
        {
            Fill(HpBar, Share(hp, maxHp));
            hp -= step;
            if (hp > targetHp) return;
            hp = targetHp;
            Fill(HpBar, Share(hp, maxHp));
            DuelOver(targetHp <= 0.0001f);
        }
    }

    public void DuelOver(bool die)
    {
        duelingSpirit = duelingHp = false;
        var id = FighterInfo?.FighterId ?? 0;
        if (FighterInfo is not null) FighterInfo.hp = Math.Clamp(targetHp, 0, Math.Max(0, FighterInfo.maxHP));
        if (die)
        {
            BattleManager.Instance.FighterDieMoment(id);
            Object.SetActive(false);
        }
        var callback = onDuelOver;
        onDuelOver = null;
        callback?.Invoke(id, die);
    }

    static float Share(float value, float max) => max > 0 ? value / max : 0;

    static void Fill(Sprite? bar, float share)
    {
        if (bar is not null) bar.FillAmount = Math.Clamp(share, 0, 1);
    }
}

/// <summary>A fighter's chat bubble: an emote for a second, or a line on the speaker's side, which stays unless it closes by itself.</summary>
public sealed class BattleChatBubble : Component
{
    public const float EmoteTime = 1f, AutoCloseTime = 1.5f;

    public Sprite? emoteSprite;
    public SceneObject? helpSprite, shockSprite;
    public SceneObject? dialogLeft, dialogRight;
    public Label? leftTextLabel, rightTextLabel;

    /// <summary>Each side's mark that the line waits for a tap, shown only while a story's line holds the battle.</summary>
    public SceneObject? tapMarkLeft, tapMarkRight;
    bool showingEmote, showingDialog, autoClose;
    float emoteTimer, dialogTimer;

    public bool ShowingEmote => showingEmote;

    public bool ShowingDialog => showingDialog;

    public void ShowDialog(string text, bool left, bool autoClose)
    {
        this.autoClose = autoClose;
        dialogTimer = 0;
        showingDialog = true;
        dialogLeft?.SetActive(left);
        dialogRight?.SetActive(!left);
        ShowTapMark(false);
        if ((left ? leftTextLabel : rightTextLabel) is { } label) label.Text = text;
        if ((left ? dialogLeft : dialogRight) is { } side) BattleGlobalData.PlayOrlinAnimations(side);
        HideEmote();
    }

    public void ShowEmote(BattleEmoteType type)
    {
        emoteSprite?.Object.SetActive(true);
        helpSprite?.SetActive(false);
        shockSprite?.SetActive(false);
        HideDialogs();
        showingEmote = true;
        emoteTimer = 0;
        switch (type)
        {
            case BattleEmoteType.angry or BattleEmoteType.despise or BattleEmoteType.happy or BattleEmoteType.surprise:
                emoteSprite?.SetSprite("em_" + type);
                break;
            case BattleEmoteType.help or BattleEmoteType.shock:
                emoteSprite?.Object.SetActive(false);
                var shown = type == BattleEmoteType.help ? helpSprite : shockSprite;
                shown?.SetActive(true);
                if (shown is not null) BattleGlobalData.PlayOrlinAnimations(shown);
                break;
            default:
                DebugLog.LogError("Unknow emote!", "Battle");
                break;
        }
        emoteSprite?.MakePixelPerfect();
    }

    protected override void OnUpdate()
    {
        if (showingEmote && (emoteTimer += Time.DeltaTime) > EmoteTime) HideEmote();
        if (showingDialog && autoClose && (dialogTimer += Time.DeltaTime) > AutoCloseTime) HideDialogs();
    }

    public void HideEmote()
    {
        showingEmote = false;
        emoteTimer = 0;
        emoteSprite?.Object.SetActive(false);
        foreach (var o in new[] { helpSprite, shockSprite })
        {
            if (o is null) continue;
            o.SetActive(false);
            BattleGlobalData.ResetOrlinAnimations(o);
        }
    }

    /// <summary>Marks the line shown as waiting for the player's tap, or takes the mark off.</summary>
    public void ShowTapMark(bool show)
    {
        tapMarkLeft?.SetActive(show && dialogLeft?.ActiveSelf == true);
        tapMarkRight?.SetActive(show && dialogRight?.ActiveSelf == true);
        if (show) foreach (var mark in new[] { tapMarkLeft, tapMarkRight }) if (mark is { ActiveSelf: true }) BattleGlobalData.PlayOrlinAnimations(mark);
    }

    public void HideDialogs()
    {
        ShowTapMark(false);
        showingDialog = false;
        dialogTimer = 0;
        dialogLeft?.SetActive(false);
        dialogRight?.SetActive(false);
    }
}
